namespace Quorvale.Engine;

/// <summary>What the game may know of a clip.</summary>
public interface IAnimationClip
{
    string Name { get; }

    /// <summary>In seconds, at normal speed.</summary>
    float Length { get; }

    bool Loops { get; }
}

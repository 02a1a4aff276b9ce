namespace Quorvale.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    A,
}

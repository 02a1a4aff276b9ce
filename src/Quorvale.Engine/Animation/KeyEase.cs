namespace Quorvale.Engine;

/// <summary>How a track goes from one key to the next.</summary>
public enum KeyEase
{
    Smooth,
    Linear,
    Step,
}

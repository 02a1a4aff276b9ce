namespace Quorvale.Engine;

/// <summary>How a tween spreads its way over its time.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    InOutSine,

    /// <summary>Overshoots a little and settles back.</summary>
    OutBack,
}

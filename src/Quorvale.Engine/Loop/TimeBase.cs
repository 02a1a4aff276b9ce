namespace Quorvale.Engine;

/// <summary>Which clock a timer, a wait or a tween follows.</summary>
public enum TimeBase
{
    /// <summary>Stands still while <see cref="Time.Scale"/> is 0.</summary>
    Game,
    Unscaled,
}

namespace Quorvale.Engine;

/// <summary>Something whose timers, tweens and tasks end when it does.</summary>
public interface IOwner
{
    bool IsAlive { get; }
}

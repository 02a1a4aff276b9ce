namespace Quorvale.Tests;

/// <summary>Writes down the animation and trigger events of its node.</summary>
public sealed class MotionLog : Component, IAnimationListener, ITriggerListener
{
    public event Action<string>? Heard;

    public List<string> Events { get; } = [];

    public void OnAnimationEvent(string name)
    {
        Events.Add(name);
        Heard?.Invoke(name);
    }

    public void OnTriggerEnter(Body body) => Events.Add("enter");

    public void OnTriggerExit(Body body) => Events.Add("exit");
}

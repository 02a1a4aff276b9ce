namespace Quorvale.Engine;

/// <summary>A component that wants the events of the <see cref="Animator"/> on its node.</summary>
public interface IAnimationListener
{
    void OnAnimationEvent(string name);
}

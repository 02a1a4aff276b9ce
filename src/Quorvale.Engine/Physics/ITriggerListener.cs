namespace Quorvale.Engine;

/// <summary>A component that wants to hear from the <see cref="TriggerZone"/> on its node.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Body body);

    void OnTriggerExit(Body body);
}

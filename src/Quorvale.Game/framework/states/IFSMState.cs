namespace VLMA.Utility;

/// <summary>A state of a <see cref="CommonStateMachine"/>.</summary>
public interface IFSMState
{
    void OnEnter();

    void Tick();

    void OnExit();
}

namespace VLMA.Utility;

/// <summary>A state machine whose transitions belong to a class of state, or to any state.</summary>
public sealed class CommonStateMachine
{
    /// <summary>Transitions that keep firing in a circle would otherwise hang the frame.</summary>
    public const int MaxSwitchesPerTick = 32;

    private readonly Dictionary<Type, List<Transition>> transitions = [];
    private readonly List<Transition> anyTransitions = [];
    private float enterTime;

    public IFSMState? CurrentState { get; private set; }

    public void AddTransition(IFSMState from, IFSMState to, Func<bool> condition)
    {
        transitions.TryAdd(from.GetType(), []);
        transitions[from.GetType()].Add(new Transition(to, condition));
    }

    /// <summary>Adds a transition from every state, which is tried before a state's own.</summary>
    public void AddAnyTransition(IFSMState to, Func<bool> condition) =>
        anyTransitions.Add(new Transition(to, condition));

    /// <summary>Follows the transitions that hold, then ticks the state that they led to.</summary>
    public void Tick()
    {
        for (var i = 0; i < MaxSwitchesPerTick && NextState() is { } next && next != CurrentState; i++)
        {
            ForceSetState(next);
        }

        CurrentState?.Tick();
    }

    public void SetState(IFSMState state)
    {
        if (state != CurrentState)
        {
            ForceSetState(state);
        }
    }

    /// <summary>Leaves the current state and enters this one, even when they are the same.</summary>
    public void ForceSetState(IFSMState state)
    {
        CurrentState?.OnExit();
        CurrentState = state;
        enterTime = Time.Now;
        state.OnEnter();
    }

    /// <summary>Seconds of game time since the last switch.</summary>
    public float GetTimeSinceEnterState() => Time.Now - enterTime;

    private static IFSMState? FirstThatHolds(List<Transition> candidates)
    {
        foreach (var transition in candidates)
        {
            if (transition.Condition())
            {
                return transition.To;
            }
        }

        return null;
    }

    private IFSMState? NextState() =>
        FirstThatHolds(anyTransitions)
        ?? (CurrentState is not null && transitions.TryGetValue(CurrentState.GetType(), out var own)
            ? FirstThatHolds(own)
            : null);

    private readonly record struct Transition(IFSMState To, Func<bool> Condition);
}

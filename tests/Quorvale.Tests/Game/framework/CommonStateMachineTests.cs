/*
 * Checks how one tick of the state machine follows transitions. The states write each enter, tick
 * and exit into a shared list, so the order of calls can be compared.
 */
namespace Quorvale.Tests;

public sealed class CommonStateMachineTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly CommonStateMachine machine = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tick_follows_a_chain_of_transitions_with_those_from_any_state_first()
    {
        var idle = new State<int>("idle", calls);
        var walk = new State<long>("walk", calls);
        var flee = new State<bool>("flee", calls);
        machine.AddTransition(idle, walk, () => true);
        machine.AddTransition(walk, idle, () => true);
        machine.AddTransition(flee, idle, () => true);
        // False in idle, so the chain first goes on to walk. There it comes before the way back to
        // idle and leads to flee, where it matches again and points at flee itself, so the chain
        // ends.
        machine.AddAnyTransition(flee, () => machine.CurrentState != idle);
        machine.SetState(idle);
        game.Wait(seconds: 1);

        machine.Tick();

        Assert.Equal(["enter idle", "exit idle", "enter walk", "exit walk", "enter flee", "tick flee"], calls);
        // A second passed in idle before the tick, so zero shows that entering flee restarted the
        // clock.
        Assert.Equal(0, machine.GetTimeSinceEnterState());
    }

    [Fact]
    public void Transitions_that_fire_in_a_circle_do_not_hang_the_frame()
    {
        var (ping, pong) = (new State<int>("ping", calls), new State<long>("pong", calls));
        // Turns false after 10000 calls, so that without a limit in the machine the test would
        // fail rather than hang.
        machine.AddTransition(ping, pong, () => calls.Count < 10000);
        machine.AddTransition(pong, ping, () => true);
        machine.SetState(ping);

        machine.Tick();

        Assert.Equal(CommonStateMachine.MaxSwitchesPerTick, calls.Count(call => call.StartsWith("exit")));
        // Even when the limit cuts the circle short, the state reached last still gets its tick.
        Assert.StartsWith("tick", calls[^1]);
    }

    // Transitions belong to a class of state, so each state here is closed over a type of its own.
    private sealed class State<T>(string name, List<string> calls) : IFSMState
    {
        public void OnEnter() => calls.Add($"enter {name}");

        public void Tick() => calls.Add($"tick {name}");

        public void OnExit() => calls.Add($"exit {name}");
    }
}

/*
 * Throws when a guest or worker with something to do keeps the same state for too long. Each look
 * gathers those who ought to be making progress and hands them to Expect with a snapshot of their
 * state and a time limit. Two dictionaries carry the snapshots from one look to the next, so Look
 * has to be called repeatedly to find anything.
 */
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>Notices a guest or a worker who has something to get on with and does not.</summary>
public sealed class StallWatch
{
    private const float WalkerSeconds = 15;
    private const float WorkerSeconds = 90;
    private const float WaitingGuestSeconds = 360;

    private Dictionary<Component, (object State, float Since)> seen = [];
    private Dictionary<Component, (object State, float Since)> seenBefore = [];

    public void Look()
    {
        (seenBefore, seen) = (seen, seenBefore);
        // After the swap this holds the look before last. Clearing it means that whoever is not
        // expected in this look is forgotten, and their clock starts afresh next time.
        seen.Clear();
        foreach (var guest in Guests)
        {
            // Tuples compare by value, so a change in any one part counts as progress.
            var state = (guest.Node.Position, guest.CurrentState, guest.NeedToPay, guest.WannaEatID);
            Expect(guest, state, guest.IsArrived ? WaitingGuestSeconds : WalkerSeconds);
        }

        foreach (var post in Built<PorterStation>().Where(HasEmptyDropOff))
        {
            var porter = (Porter)post.NPC;
            Expect(porter, (porter.Node.Position, porter.CurState, porter.CurCarryCount), WorkerSeconds);
        }

        foreach (var post in Built<WaiterStation>().Where(post => post.GetMinDistanceUnit() is not null))
        {
            Expect(post.NPC, (post.NPC.Node.Position, ((Waiter)post.NPC).CurState), WorkerSeconds);
        }

        foreach (var station in Built<ProcessingArea>().Where(IsChefIdling))
        {
            Expect(station.Chef!, station.Chef!.Animator.CurrentState, WorkerSeconds);
        }

        if (HasCashier && Desk.HaveWaitingGuest())
        {
            Expect(Workers.First(worker => worker is Cashier), Desk.GuestQueue.Peek()!.ID, WorkerSeconds);
        }
    }

    private static bool HasEmptyDropOff(PorterStation post) =>
        post.SettleUnitList.Any(unit => unit.IsActive && unit.StockPointDict.Values.Any(
            stock => stock is { Count: 0, Capacity: > 0 }));

    private static bool IsChefIdling(ProcessingArea station) =>
        station is { Chef.IsUnlocked: true, CanStartCycle: true, ProcessingTrigger: not { IsPlayerInTrigger: true } }
        && station.Chef.Animator.CurrentState != Anim.Processing;

    /// <summary>The state must have changed within so many seconds.</summary>
    private void Expect(Component who, object state, float seconds)
    {
        // An equal state keeps its old start time, any other starts at now. A porter unchanged
        // since 100 s passes at 190 s, as 90 is not more than 90, and throws at the next look
        // after that.
        var since = seenBefore.TryGetValue(who, out var last) && last.State.Equals(state) ? last.Since : Time.Now;
        seen[who] = (state, since);
        if (Time.Now - since > seconds)
        {
            var name = who is NPC worker ? worker.ID : who.Node.Name;
            throw new DriverException($"The {who.GetType().Name} '{name}' has been stuck for {seconds} s: {state}.");
        }
    }
}

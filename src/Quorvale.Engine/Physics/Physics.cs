/*
 * Advances bodies and trigger zones by one step. Zones join and leave the list in their own
 * OnEnable and OnDisable, and each remembers which bodies are inside it.
 */
namespace Quorvale.Engine;

/// <summary>Moves the bodies, then tells the zones that they left, then the zones that they entered.</summary>
internal sealed class Physics
{
    private readonly Ground ground = Launch.State<Ground>();
    private readonly CircleMover mover;

    public Physics() => mover = new CircleMover(ground);

    public ActiveList<Body> Bodies { get; } = new();

    public ActiveList<TriggerZone> Zones { get; } = new();

    public void Step(float seconds)
    {
        ground.WatchForChanges();
        foreach (var body in Bodies)
        {
            body.Move(seconds, ground, mover);
        }

        // Exits of all zones precede any entry, so a body crossing between zones leaves one before
        // entering the next.
        foreach (var zone in Zones)
        {
            zone.ReportExits();
        }

        foreach (var body in Bodies)
        {
            foreach (var zone in Zones)
            {
                zone.ReportEntry(body);
            }
        }
    }
}

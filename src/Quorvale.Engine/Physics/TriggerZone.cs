namespace Quorvale.Engine;

/// <summary>
/// Tells the <see cref="ITriggerListener"/>s on its node when a body starts or stops touching it. A zone that is
/// hidden forgets its bodies without a word, and reports them afresh when it is shown again.
/// </summary>
public sealed class TriggerZone : GroundShape
{
    private readonly List<Body> inside = [];

    /// <summary>The layers of the bodies that it notices; all when empty.</summary>
    public int[] Layers { get; set; } = [];

    /// <summary>Whether a body that covers it with its <see cref="Body.Reach"/> counts as on it, or only its feet.</summary>
    public bool CountsReach { get; set; }

    public bool Touches(Body body) =>
        body.IsActive &&
        (Layers.Length == 0 || Layers.Contains(body.Node.Layer)) &&
        DistanceTo(Footprint.Flatten(body.Node.Position), CountsReach ? body.Reach : Vector2.Zero) <= body.Radius;

    /// <summary>
    /// From the zone to the nearest point of a body's reach, looked at a fifth of a unit apart: between two such
    /// points the distance to a convex shape dips by less than a tenth of a unit.
    /// </summary>
    private float DistanceTo(Vector2 feet, Vector2 reach)
    {
        var nearest = Footprint.DistanceTo(feet);
        var steps = (int)MathF.Ceiling(reach.Length() / 0.2f);
        for (var i = 1; i <= steps; i++)
        {
            nearest = Math.Min(nearest, Footprint.DistanceTo(feet + (reach * i / steps)));
        }

        return nearest;
    }

    internal void ReportExits()
    {
        // A listener may hide the zone, which empties the list.
        for (var i = inside.Count - 1; i >= 0 && i < inside.Count; i--)
        {
            var body = inside[i];
            if (!Touches(body))
            {
                inside.RemoveAt(i);
                Node.Notify(body, static (ITriggerListener listener, Body left) => listener.OnTriggerExit(left));
            }
        }
    }

    internal void ReportEntry(Body body)
    {
        if (Touches(body) && !inside.Contains(body))
        {
            inside.Add(body);
            Node.Notify(body, static (ITriggerListener listener, Body came) => listener.OnTriggerEnter(came));
        }
    }

    protected override void OnEnable() => Launch.State<Physics>().Zones.Add(this);

    protected override void OnDisable()
    {
        Launch.State<Physics>().Zones.Remove(this);
        inside.Clear();
    }
}

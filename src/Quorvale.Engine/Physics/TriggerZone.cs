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
        Takes(Footprint.Flatten(body.Node.Position), body.Radius, body.Reach);

    /// <summary>Whether a body of this radius and reach, with its feet here, would be on it.</summary>
    public bool Takes(Vector2 feet, float radius, Vector2 reach) =>
        DistanceTo(feet, CountsReach ? reach : Vector2.Zero) <= radius;

    /// <summary>
    /// The furthest spot from its middle towards a point, to a hundredth of a unit, where such a body is still on it:
    /// from there he pays for it nearest to what lies that way.
    /// </summary>
    public Vector2 FurthestSpotToward(Vector2 point, float radius, Vector2 reach)
    {
        const float Step = 0.01f;
        var way = point - Footprint.Center;
        if (way == Vector2.Zero)
        {
            return point;
        }

        way = Vector2.Normalize(way) * Step;
        var spot = Footprint.Center;
        while (Takes(spot + way, radius, reach))
        {
            spot += way;
        }

        return spot;
    }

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

/// <summary>Spreads its node's children evenly round a closed path, and keeps them moving along it.</summary>
public sealed class BeltLoop : Component
{
    private float length;
    private float travelled;

    /// <summary>The corners, in the node's own space. The last one joins the first.</summary>
    public Vector3[] Path { get; init; } = null!;

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 1;

    protected override void OnCreate()
    {
        length = Enumerable.Range(0, Path.Length).Sum(corner => LegFrom(corner).Length());
        PlacePoints();
    }

    protected override void Update()
    {
        travelled = (travelled + (Speed * Time.Delta)) % length;
        PlacePoints();
    }

    private Vector3 LegFrom(int corner) => Path[(corner + 1) % Path.Length] - Path[corner];

    /// <summary>Walks once along the path, dropping off the points in their order.</summary>
    private void PlacePoints()
    {
        var points = Node.Children;
        var corner = 0;
        var pastCorner = travelled;
        for (var i = 0; i < points.Count; i++)
        {
            while (pastCorner >= LegFrom(corner).Length())
            {
                pastCorner -= LegFrom(corner).Length();
                corner = (corner + 1) % Path.Length;
            }

            points[i].LocalPosition = Path[corner] + (Vector3.Normalize(LegFrom(corner)) * pastCorner);
            pastCorner += length / points.Count;
        }
    }
}

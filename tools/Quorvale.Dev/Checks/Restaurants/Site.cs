namespace Quorvale.Dev;

/// <summary>A restaurant that is open for inspection, with every construction's body in place.</summary>
internal sealed class Site : IDisposable
{
    private const float SampleGap = 0.5f;

    private readonly GameDriver game;
    private readonly Dictionary<Construction, HashSet<Construction>> earlier = [];

    public Site(ContentCatalog content, string id)
    {
        Data = content.Load<RestaurantData>(id);
        content.Load<Scene>(id);
        RecordSource = content.Locate(typeof(RestaurantData), id);
        SceneSource = content.Locate(typeof(Scene), id);
        if (!content.Load<SOCenter>(nameof(SOCenter)).LocalizedRestaurantDict.Values.All(list => list.Contains(id)))
        {
            throw new ContentException(RecordSource, $"{id} is missing from a list of restaurants");
        }

        game = new GameDriver(new DriverOptions(content));
        game.UntilPlayable();
        game.ExpectsFailures = true;
        game.TravelTo(id);
        Constructions = All<Construction>();
        Constructions.ForEach(construction => construction.FunctionObjectContainer.SetActive(true));
    }

    public RestaurantData Data { get; }

    public SourceLocation RecordSource { get; }

    public SourceLocation SceneSource { get; }

    public List<Construction> Constructions { get; }

    public Vector3 Start => Data.Record.initPlayerPos;

    public CashierArea Desk => Constructions.OfType<CashierArea>().Single();

    public bool RecordsMatchScene =>
        Constructions.Select(each => each.ID).Order().SequenceEqual(Data.Constructions.Keys.Order())
        && Constructions.OfType<CashierArea>().Count() == 1;

    /// <summary>What the game complained of while the restaurant was opened.</summary>
    public IEnumerable<ContentError> LoggedErrors =>
        game.Engine.Failures.Select(text => new ContentError(SceneSource, text));

    public static Pathfinder Paths => Launch.State<Pathfinder>();

    public static List<T> All<T>()
        where T : class => ScenePresenter.Instance!.Node.AllInChildren<T>();

    /// <summary>The construction that a part belongs to; null for what is there from the start.</summary>
    public static Construction? OwnerOf(Component part) => part.Node.GetInParents<Construction>();

    /// <summary>A mistake in the floor plan, placed at the line of the scene that put the node there.</summary>
    public ContentError At(Node node, string message)
    {
        var written = node;
        while (written.Source.File != SceneSource.File && written.Parent is { } parent)
        {
            written = parent;
        }

        return new ContentError(written.Source, message);
    }

    public ContentError At(CheckRule rule, Node node, string message) => rule.Tag(At(node, message));

    public ContentError InRecords(string message) => new(RecordSource, message);

    public ContentError InRecords(CheckRule rule, string message) => rule.At(RecordSource, message);

    public ContentError InScene(CheckRule rule, string message) => rule.At(SceneSource, message);

    public Construction? Find(string id) => Constructions.Find(each => each.ID == id);

    /// <summary>Everything that is sure to stand by the time a construction is offered.</summary>
    public HashSet<Construction> Before(Construction construction)
    {
        if (!earlier.TryGetValue(construction, out var found))
        {
            earlier[construction] = found = [];
            foreach (var direct in construction.ConstructionSO!.precedingConstructionIDs.Select(Find).OfType<Construction>())
            {
                found.UnionWith([direct, .. Before(direct)]);
            }
        }

        return found;
    }

    /// <summary>Leaves only the obstacles of these constructions standing, beside the fixed ones.</summary>
    public void Stand(Func<Construction, bool> stands)
    {
        foreach (var obstacle in All<Obstacle>())
        {
            obstacle.Enabled = OwnerOf(obstacle) is not { } owner || stands(owner);
        }
    }

    /// <summary>Points spread over the whole floor, free or not.</summary>
    public static IEnumerable<Vector3> Floor(float gap = SampleGap) =>
        from area in All<WalkArea>().Select(each => each.Footprint)
        from column in Enumerable.Range(0, (int)(area.HalfSize.X * 2 / gap))
        from row in Enumerable.Range(0, (int)(area.HalfSize.Y * 2 / gap))
        let point = area.ToWorld(new Vector2(column + 0.5f, row + 0.5f) * gap - area.HalfSize)
        select new Vector3(point.X, 0, point.Y);

    public static string Spot(Vector3 point) => $"({point.X:0.#}, {point.Z:0.#})";

    public void Dispose() => game.Dispose();
}

using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>
/// Every pad's name reads as its own pad's. Standing where the game stands it, at the side of its pad that the content
/// chose, with its longest text of all the languages in that language's font, a name lies on no other pad or name
/// that can be offered with it, on no mark on the floor that can show with it, and on none of the furniture that it
/// would be read as naming; and every other pad or mark stands at least half as far again from it as its own pad.
/// Whatever the order of building, what can show at once is what one stage can hold: two things of which neither has
/// to come first.
/// </summary>
internal static class NameRules
{
    internal static readonly CheckRule BesideItsPad = new("name-beside-its-pad");
    internal static readonly CheckRule OffOtherPads = new("name-off-other-pads");
    internal static readonly CheckRule OffOtherNames = new("name-off-other-names");
    internal static readonly CheckRule OffFloorMarks = new("name-off-floor-marks");
    internal static readonly CheckRule NearestItsPad = new("name-nearest-its-pad");
    internal static readonly CheckRule OffFurniture = new("name-off-furniture");
    internal static readonly CheckRule ShowsByTheEdge = new("name-shows-by-the-edge");

    private const string StartingPile = "the starting coins";

    /// <summary>Outlines that only touch, edge to edge, do not hide each other.</summary>
    private const float Touching = 1;

    /// <summary>
    /// How many times as far as its own pad any other pad or mark stands from a name: a name barely nearer its own pad
    /// than another's still reads as the other's to a player who glances at it.
    /// </summary>
    private const float Clearly = 1.5f;

    public static IEnumerable<ContentError> Check(Site site)
    {
        var camera = Camera.Main!;
        var boxes = new ScreenBoxes();
        var typesetting = Launch.State<Typesetting>();
        var metrics = typesetting.Metrics;
        using var fonts = new SystemFonts();
        typesetting.Metrics = fonts;
        var offered = site.Constructions.Where(each => !each.IsUnlocked).ToList();
        var shown = offered.ConvertAll(each => each.UnlockTrigger.Node.ActiveSelf);
        var machines = Site.All<ATMPresenter>().Select(each => each.PlayerTrigger.Node).ToList();
        var machinesShown = machines.ConvertAll(each => each.ActiveSelf);
        try
        {
            offered.ForEach(each => each.SetUnlockTriggerActive(true));
            machines.ForEach(each => each.SetActive(true));
            var names = offered.ToDictionary(each => each, each => NameBox(each, camera, boxes, atOtherSide: false));

            // Where a name at the left or right of its pad stands while the side of the screen would cut it; each is
            // then set back where it stands.
            var otherSides = offered
                .Where(each => Label(each).Place is { turns: true } place && place.side != WorldLabel.Mirrored(place).side)
                .ToDictionary(each => each, each => NameBox(each, camera, boxes, atOtherSide: true));
            otherSides.Keys.ToList().ForEach(each => Label(each).PlaceBeside(camera, boxes));
            var scene = new Scenery(
                names,
                otherSides,
                offered.ToDictionary(each => each, each => PadOutline(each, camera, grown: true)),
                Marks(offered, camera),
                Furniture(camera));
            return [.. offered.SelectMany(each => Faults(site, each, scene, camera).Concat(AtTheOtherSide(site, each, scene, camera)))];
        }
        finally
        {
            typesetting.Metrics = metrics;
            offered.ForEach(each => each.SetUnlockTriggerActive(shown[offered.IndexOf(each)]));
            machines.ForEach(each => each.SetActive(machinesShown[machines.IndexOf(each)]));
        }
    }

    private static IEnumerable<ContentError> Faults(Site site, Construction construction, Scenery scene, Camera camera)
    {
        var (box, language) = scene.Names[construction];
        var side = Label(construction).Place.side.ToString().ToLowerInvariant();
        string Says(string what) => $"the name of '{construction.ID}' ({side} its pad, in {language}) {what}";

        if (Lies(box, scene.Pads[construction]))
        {
            yield return site.At(BesideItsPad, construction.Node, Says("lies on its own pad"));
        }

        foreach (var other in scene.Names.Keys.Where(other => CanBeOfferedWith(site, construction, other)))
        {
            if (Lies(box, scene.Pads[other]))
            {
                yield return site.At(OffOtherPads, construction.Node, Says($"lies on the pad of '{other.ID}'"));
            }

            if (scene.Names[other].Parts.Any(part => Lies(box, part)))
            {
                yield return site.At(OffOtherNames, construction.Node, Says($"lies on the name of '{other.ID}'"));
            }
        }

        var own = Separation(box, PadOutline(construction, camera, grown: false));
        foreach (var (owner, isPad, outline, what) in scene.Marks.Where(mark => mark.Owner != construction))
        {
            if (isPad ? !CanBeOfferedWith(site, construction, owner!) : !CanStandWith(site, construction, owner))
            {
                continue;
            }

            // The starting coins lie only until the owner takes them, before he builds anything.
            if (what == StartingPile && site.Before(construction).Count > 0)
            {
                continue;
            }

            if (Lies(box, outline))
            {
                if (!isPad)
                {
                    yield return site.At(OffFloorMarks, construction.Node, Says($"lies on {what}"));
                }
            }
            else if (Separation(box, outline) is var apart and > Touching && apart < own * Clearly)
            {
                yield return site.At(NearestItsPad, construction.Node, Says($"is not clearly nearer to its own pad than to {what}"));
            }
        }

        foreach (var what in FurnitureUnder(site, construction, box, scene))
        {
            yield return site.At(OffFurniture, construction.Node, Says($"lies on {what}, as if it named it"));
        }
    }

    /// <summary>The furniture, not the construction's own, that can stand while it is offered and that a name lies on.</summary>
    private static IEnumerable<string> FurnitureUnder(Site site, Construction construction, Vector2[][] box, Scenery scene)
    {
        var named = ItsOwn(site, construction);
        return scene.Furniture
            .Where(piece => !named.Contains(piece.Owner!) && CanStandWith(site, construction, piece.Owner))
            .Where(piece => Lies(box, piece.Outline))
            .Select(piece => piece.Name)
            .Distinct();
    }

    /// <summary>
    /// Where the side of the screen would cut a name at the left or right of its pad, it stands at the pad's other side:
    /// there too it lies on no pad, name or furniture that it would be read as naming, and stands clearly nearer to its own
    /// pad than to any other.
    /// </summary>
    private static IEnumerable<ContentError> AtTheOtherSide(Site site, Construction construction, Scenery scene, Camera camera)
    {
        if (!scene.OtherSides.TryGetValue(construction, out var placed))
        {
            yield break;
        }

        var (box, language) = placed;
        var side = WorldLabel.Mirrored(Label(construction).Place).side.ToString().ToLowerInvariant();
        string Says(string what) =>
            $"the name of '{construction.ID}' ({side} its pad, in {language}, where the edge of the screen turns it) {what}";

        if (Lies(box, scene.Pads[construction]))
        {
            yield return site.At(ShowsByTheEdge, construction.Node, Says("lies on its own pad"));
        }

        var own = Separation(box, PadOutline(construction, camera, grown: false));
        foreach (var other in scene.Names.Keys.Where(other => CanBeOfferedWith(site, construction, other)))
        {
            var names = scene.Names[other].Parts.Concat(scene.OtherSides.GetValueOrDefault(other).Parts ?? []);
            if (Lies(box, scene.Pads[other]))
            {
                yield return site.At(ShowsByTheEdge, construction.Node, Says($"lies on the pad of '{other.ID}'"));
            }
            else if (names.Any(part => Lies(box, part)))
            {
                yield return site.At(ShowsByTheEdge, construction.Node, Says($"lies on the name of '{other.ID}'"));
            }
            else if (Separation(box, scene.Pads[other]) is var apart and > Touching && apart < own * Clearly)
            {
                yield return site.At(ShowsByTheEdge, construction.Node, Says($"is not clearly nearer to its own pad than to the pad of '{other.ID}'"));
            }
        }

        foreach (var what in FurnitureUnder(site, construction, box, scene))
        {
            yield return site.At(ShowsByTheEdge, construction.Node, Says($"lies on {what}, as if it named it"));
        }
    }

    /// <summary>
    /// What the name draws in every language, set out from the middle of its pad as the game sets it out, and the
    /// language in which it is widest.
    /// </summary>
    private static (Vector2[][] Parts, string Language) NameBox(
        Construction construction, Camera camera, ScreenBoxes boxes, bool atOtherSide)
    {
        var label = Label(construction);

        // Measured as it shows, wherever the camera of the restaurant that was opened leaves it hidden.
        label.Node.Require<OpacityGroup>().Alpha = 1;
        var billboard = label.Node.Require<UnlockTriggerBillboardPresenter>();
        var description = label.Node.Find("Description")!.Require<Label>();
        var (widest, widestLanguage, parts) = (0f, "", new List<Rect>());
        foreach (var language in Enum.GetValues<LocalizationManager.Lang>())
        {
            var table = new TextTable(Assets.Catalog, language);
            description.Text = table.Texts.GetValueOrDefault(construction.ConstructionSO!.build_description_key, "");
            label.Node.AllInChildren<Label>().ForEach(text => text.Font = table.Font);
            billboard.RefreshView(construction.ResidualCoinCount);
            label.PlaceBeside(camera, boxes, atOtherSide);
            var box = boxes.OfPanel(label.Canvas, camera, parts);
            if (box.Width > widest)
            {
                (widest, widestLanguage) = (box.Width, language.ToString());
            }
        }

        return ([.. parts.Select(Corners)], widestLanguage);
    }

    /// <summary>Every mark on the floor, with the construction that brings it or offers it (a pad), if any.</summary>
    private static List<(Construction? Owner, bool IsPad, Vector2[] Outline, string Name)> Marks(
        List<Construction> offered, Camera camera) =>
    [
        .. from mark in Site.All<Canvas>()
           where mark.Space == CanvasSpace.Floor && mark.IsActive && mark.Node.GetInParents<UnlockTriggerPresenter>() is null
           select (BroughtBy(mark.Node), false, Outline(mark, camera),
               mark.Node.GetInParents<PilePresenter>() is null ? $"the mark of {Written(mark.Node)}" : StartingPile),
        .. from construction in offered
           select ((Construction?)construction, true, PadOutline(construction, camera, grown: false), $"the pad of '{construction.ID}'"),
    ];

    /// <summary>
    /// What stands on the floor that a name could be taken to name: the furniture of each construction, the cash machine
    /// and the bin, each of its shapes by itself. People come and go, and the scenery names nothing.
    /// </summary>
    private static List<(Construction? Owner, Vector2[] Outline, string Name)> Furniture(Camera camera)
    {
        var found = new List<(Construction?, Vector2[], string)>();
        foreach (var renderer in Site.All<MeshRenderer>())
        {
            var owner = BroughtBy(renderer.Node);
            var isFurniture = owner is not null
                || renderer.Node.GetInParents<ATMPresenter>() is not null || renderer.Node.GetInParents<TrashCan>() is not null;
            if (!isFurniture || renderer.Mesh is null || !renderer.Node.IsActive
                || renderer.Node.GetInParents<NPC>() is not null || renderer.Node.GetInParents<Thief>() is not null)
            {
                continue;
            }

            var what = owner is not null ? $"the furniture of '{owner.ID}'" : Written(renderer.Node);
            using var geometry = Geometry.Of(renderer.Mesh, Detail.Outline);
            foreach (var piece in geometry.Pieces)
            {
                var (min, max) = (piece.Bounds.Min, piece.Bounds.Max);
                var corners = Enumerable.Range(0, 8).Select(corner => new Vector3(
                    (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z));
                found.Add((owner, Hull(corners.Select(corner =>
                    camera.WorldToScreen(Vector3.Transform(corner, renderer.Node.WorldMatrix)))), what));
            }
        }

        return found;
    }

    /// <summary>The outline on the screen of what a canvas in the world draws.</summary>
    private static Vector2[] Outline(Canvas canvas, Camera camera)
    {
        var graphics = new GraphicList();
        graphics.Add(canvas, showPresses: false);
        var points = new List<Vector2>();
        foreach (var placed in graphics.Items)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var local = placed.Bounds;
                var point = new Vector3(corner % 2 == 0 ? local.X : local.Right, corner < 2 ? local.Y : local.Top, 0);
                points.Add(camera.WorldToScreen(Vector3.Transform(point, placed.Transform)));
            }
        }

        return Hull(points);
    }

    /// <summary>What a pad draws, grown as under the owner or at rest.</summary>
    private static Vector2[] PadOutline(Construction construction, Camera camera, bool grown)
    {
        var pad = Label(construction).beside!;
        var marks = pad.AllInChildren<Canvas>().Where(mark => mark.IsActive).SelectMany(mark => Outline(mark, camera)).ToList();
        var middle = camera.WorldToScreen(pad.Position);
        var scale = (grown ? UnlockTriggerPresenter.OccupiedScale : 1) / pad.LocalScale.X;
        return Hull(marks.Select(point => middle + ((point - middle) * scale)));
    }

    /// <summary>Both can be offered at once: neither has to be built before the other.</summary>
    private static bool CanBeOfferedWith(Site site, Construction construction, Construction other) =>
        other != construction && !site.Before(construction).Contains(other) && !site.Before(other).Contains(construction);

    /// <summary>What another construction brings can stand while this one is offered: it need not wait for this one.</summary>
    private static bool CanStandWith(Site site, Construction construction, Construction? other) =>
        other is null || (other != construction && !site.Before(other).Contains(construction));

    /// <summary>
    /// The construction, those it belongs to, such as the station of a chef's post, and what the worker it hires works
    /// at, the sources and stations of a porter and the seats of a waiter: its name may lie on those, and names them.
    /// </summary>
    private static HashSet<Construction> ItsOwn(Site site, Construction construction)
    {
        var own = new HashSet<Construction>();
        for (Node? node = construction.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Construction>() is { } each)
            {
                own.Add(each);
            }
        }

        IEnumerable<Component> served = construction switch
        {
            PorterStation porter => [.. porter.TakeUnitList, .. porter.SettleUnitList],
            WaiterStation waiter => waiter.DiningTableUnits,
            _ => [],
        };
        own.UnionWith(served.Select(Site.OwnerOf).OfType<Construction>());
        if (construction is WaiterStation { DiningTableUnits: var seats })
        {
            own.UnionWith(site.Constructions.OfType<RevolvingTable>().Where(section => section.TableUnits.Intersect(seats).Any()));
        }

        return own;
    }

    /// <summary>The construction whose building brings a node, or none for what stands from the start.</summary>
    private static Construction? BroughtBy(Node node) =>
        node.GetInParents<Construction>() is { } owner && IsWithin(node, owner.FunctionObjectContainer) ? owner : null;

    private static WorldLabel Label(Construction construction) => construction.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;

    private static bool Lies(Vector2[][] name, Vector2[] other) => name.Any(part => Separation(part, other) < -Touching);

    private static float Separation(Vector2[][] name, Vector2[] other) =>
        name.Length == 0 ? float.MaxValue : name.Min(part => Separation(part, other));

    /// <summary>
    /// How far apart two convex outlines lie, along the side of either that parts them best; below 0, how deep they
    /// lie in each other.
    /// </summary>
    private static float Separation(Vector2[] a, Vector2[] b)
    {
        var most = float.MinValue;
        foreach (var outline in (Vector2[][])[a, b])
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                if (edge.LengthSquared() < 1e-6f)
                {
                    continue;
                }

                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (minA, maxA) = Span(a, axis);
                var (minB, maxB) = Span(b, axis);
                most = Math.Max(most, Math.Max(minB - maxA, minA - maxB));
            }
        }

        return most;
    }

    private static (float Min, float Max) Span(Vector2[] outline, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in outline)
        {
            var along = Vector2.Dot(point, axis);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }

        return (min, max);
    }

    private static Vector2[] Corners(Rect box) =>
        [new(box.X, box.Y), new(box.Right, box.Y), new(box.Right, box.Top), new(box.X, box.Top)];

    /// <summary>The convex outline round some points, by the monotone chain.</summary>
    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        if (sorted.Count < 3)
        {
            return [.. sorted];
        }

        var hull = new List<Vector2>();
        foreach (var pass in (IEnumerable<Vector2>[])[sorted, Enumerable.Reverse(sorted)])
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return [.. hull];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? each = node; each is not null; each = each.Parent)
        {
            if (each == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a part is called: the construction or the piece of the scene it belongs to, and its zone.</summary>
    private static string Written(Node node)
    {
        var zone = node.GetInParents<TriggerZone>()?.Node.Name;
        var owner = node.GetInParents<Construction>()?.ID;
        var piece = node;
        while (piece.Parent is { } parent && parent.Get<ScenePresenter>() is null && parent.Parent?.Get<ScenePresenter>() is null)
        {
            piece = parent;
        }

        var whole = owner ?? piece.Name;
        return zone is null ? whole : $"{whole}/{zone}";
    }

    private sealed record Scenery(
        Dictionary<Construction, (Vector2[][] Parts, string Language)> Names,
        Dictionary<Construction, (Vector2[][] Parts, string Language)> OtherSides,
        Dictionary<Construction, Vector2[]> Pads,
        List<(Construction? Owner, bool IsPad, Vector2[] Outline, string Name)> Marks,
        List<(Construction? Owner, Vector2[] Outline, string Name)> Furniture);
}

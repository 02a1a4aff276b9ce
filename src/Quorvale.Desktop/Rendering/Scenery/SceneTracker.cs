using System.Runtime.CompilerServices;

namespace Quorvale.Desktop;

/// <summary>
/// Sorts renderers into scenery and things that move, by watching them, so that content never has to say which
/// is which. A new scene is taken for scenery until it stirs.
/// </summary>
internal sealed class SceneTracker(MeshLibrary meshes)
{
    // A shadow's edge is filtered with its neighbours, and a tile's with the next tile.
    private const float Margin = 2;

    // Pooled things come back, so they are remembered while hidden, but not beyond their life.
    private readonly ConditionalWeakTable<MeshRenderer, Drawable> known = [];
    private int frame;
    private int lastGameFrame;
    private bool startsAfresh;

    /// <summary>Everything that is showing.</summary>
    public List<Drawable> Things { get; } = [];

    /// <summary>The places where scenery came or went in the last update.</summary>
    public List<Bounds> Changes { get; } = [];

    public void Update(ActiveList<MeshRenderer> renderers)
    {
        // A screenshot follows a long stretch in which nothing was drawn, and so nothing could be watched.
        startsAfresh = ++frame == 1 || Time.Frame - lastGameFrame > Drawable.FirstPatience;
        lastGameFrame = Time.Frame;
        Changes.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                Watch(renderer, DrawableOf(renderer, mesh));
            }
        }

        DropVanished();
    }

    /// <summary>Draws the scenery that reaches into an area, with the program in use.</summary>
    public void DrawScenery(in Projection projection, in Area area, MeshPass pass)
    {
        var reach = area.Grown(Margin);
        foreach (var thing in Things)
        {
            if (thing.IsScenery && projection.AreaOf(thing.Bounds).Overlaps(reach))
            {
                DrawSections(thing, pass, thing.World * projection.ToTexels, reach);
            }
        }
    }

    private static void DrawSections(Drawable thing, MeshPass pass, in Matrix4x4 toTexels, in Area area)
    {
        foreach (var section in thing.Mesh.Sections)
        {
            if (section.Passes[pass].Count > 0 && Area.Of(section.Bounds.Transformed(toTexels)).Overlaps(area))
            {
                section.Place([thing.Instance]);
                DrawPieces(section, section.Passes[pass], toTexels, area);
            }
        }
    }

    /// <summary>Leaves out the pieces that lie elsewhere, and draws neighbours in the index buffer together.</summary>
    private static void DrawPieces(GpuGeometry geometry, IndexRange pass, in Matrix4x4 toTexels, in Area area)
    {
        IndexRange run = default;
        foreach (ref readonly var piece in geometry.Pieces.AsSpan())
        {
            if (piece.Range.End > pass.End)
            {
                break;
            }

            if (Area.Of(piece.Bounds.Transformed(toTexels)).Overlaps(area))
            {
                if (piece.Range.Start != run.End)
                {
                    geometry.Draw(run);
                    run = piece.Range;
                }

                run = run with { End = piece.Range.End };
            }
        }

        geometry.Draw(run);
    }

    private Drawable DrawableOf(MeshRenderer renderer, Mesh mesh)
    {
        if (!known.TryGetValue(renderer, out var thing))
        {
            bool isSubject = renderer.Node.GetInParents<NeverHidden>() is not null;
            bool givesWay = renderer.Node.GetInParents<GivesWayToNeverHidden>() is not null;
            known.Add(renderer, thing = new Drawable(meshes.Get(mesh), renderer.IsPartOfScene, isSubject, givesWay));
        }

        if (thing.SeenInFrame == 0)
        {
            Things.Add(thing);
        }

        thing.SeenInFrame = frame;
        return thing;
    }

    private void Watch(MeshRenderer renderer, Drawable thing)
    {
        var before = thing.Bounds;
        bool changed = thing.Follow(renderer);
        if (thing.IsScenery && changed)
        {
            thing.LeaveScenery();
            Changes.Add(before);
        }
        else if (!thing.IsScenery && (thing.HasSettled || (startsAfresh && thing.MayBeScenery)))
        {
            thing.IsScenery = true;
            Changes.Add(thing.Bounds);
        }
    }

    private void DropVanished()
    {
        int kept = 0;
        for (int i = 0; i < Things.Count; i++)
        {
            var thing = Things[i];
            if (thing.SeenInFrame == frame)
            {
                Things[kept++] = thing;
                continue;
            }

            if (thing.IsScenery)
            {
                thing.LeaveScenery();
                Changes.Add(thing.Bounds);
            }

            thing.SeenInFrame = 0;
        }

        Things.RemoveRange(kept, Things.Count - kept);
    }
}

using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Draws the canvases: those on the floor within the scene, then the floating ones and the screens over it.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    // A panel whose node is this far out in clip space has nothing left on the screen.
    private const float CullingDistance = 1.7f;

    // How far a floating panel fades where it lies over what must never be hidden, and how much of the subject it
    // must cover to begin and to end fading: one that only grazes it, or crosses its feet, stays as it is.
    private const float LeastOpacity = 0.35f;
    private const float FadeBegins = 0.2f;
    private const float FadeEnds = 0.6f;
    private const int CoverGrid = 6;

    private static readonly Matrix4x4 ScreenToClip =
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    private readonly GL gl;
    private readonly SystemFonts fonts = new();
    private readonly GraphicList graphics = new();
    private readonly List<(float Depth, Canvas Canvas)> panels = [];
    private readonly UiAtlas atlas;
    private readonly UiBatch batch;
    private readonly GlyphCache glyphs;
    private readonly SpriteCache sprites;
    private readonly ImagePainter images;
    private readonly LabelPainter labels;
    private Resolution resolution;
    private Area? subject;
    private Func<Canvas, bool>? chosenCanvases;
    private Func<PlacedGraphic, bool>? chosenGraphics;

    /// <param name="photograph">Makes the picture of a sprite's model at so many pixels per unit of its size.</param>
    public UiRenderer(GL gl, SvgDrawings drawings, Func<Sprite, float, SKImage> photograph)
    {
        this.gl = gl;
        atlas = new UiAtlas(gl);
        batch = new UiBatch(gl);
        glyphs = new GlyphCache(fonts, atlas);
        sprites = new SpriteCache(atlas, drawings, photograph);
        images = new ImagePainter(batch, sprites);
        labels = new LabelPainter(batch, glyphs);
    }

    /// <summary>How many texels the textures of pictures and letters hold.</summary>
    public long HeldTexels => atlas.Texels;

    /// <summary>Whether slow icons may arrive over a few frames.</summary>
    public bool SpreadsSlowWork { get; init; }

    /// <summary>Readies the caches for a frame that is so many pixels high.</summary>
    public void BeginFrame(int pixelHeight)
    {
        Launch.State<Typesetting>().Metrics = fonts;
        sprites.BeginFrame(SpreadsSlowWork);

        var wanted = new Resolution(pixelHeight / (float)Screen.Height);
        if (wanted != resolution || atlas.IsCrowded)
        {
            resolution = wanted;
            glyphs.Clear();
            sprites.Clear();
            atlas.Clear();
        }
    }

    /// <summary>
    /// Draws the floor panels into the scene's target, whose depth hides them behind what stands on them.
    /// </summary>
    public void DrawFloor(Surface scene, in Matrix4x4 viewProjection)
    {
        GatherWorld(CanvasSpace.Floor, viewProjection);
        Flush(scene, testsDepth: true);
    }

    /// <summary>Draws the floating panels, when there is a camera to see them, and then the screens.</summary>
    public void DrawOverlay(Surface target, Matrix4x4? viewProjection) =>
        DrawOverlay(target, viewProjection, subjectOnScreen: null, screens: static _ => true);

    /// <param name="subjectOnScreen">Where what must never be hidden lies, in clip space: panels over it fade.</param>
    /// <param name="screens">Which of the screens are drawn.</param>
    internal void DrawOverlay(
        Surface target, Matrix4x4? viewProjection, Area? subjectOnScreen, Func<Canvas, bool> screens)
    {
        if (viewProjection is { } view)
        {
            subject = subjectOnScreen;
            GatherWorld(CanvasSpace.Floating, view);
            subject = null;
        }

        var canvases = Launch.State<CanvasStack>().BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Space == CanvasSpace.Screen && screens(canvases[i]))
            {
                Gather(canvases[i], ScreenToClip);
            }
        }

        Flush(target, testsDepth: false);
    }

    /// <summary>
    /// Draws parts of the canvases alone, floor, floating and screen alike, each where it shows in the frame but
    /// hidden by nothing: part i sets bit i % 8 of byte i / 8 of every pixel that it covers at least half.
    /// </summary>
    internal void DrawMasks(Surface target, Matrix4x4? viewProjection, IReadOnlyList<CanvasPart> parts)
    {
        try
        {
            for (var i = 0; i < parts.Count; i++)
            {
                (chosenCanvases, chosenGraphics) = (parts[i].Canvases, parts[i].Graphics);
                if (viewProjection is { } view)
                {
                    GatherWorld(CanvasSpace.Floor, view);
                    GatherWorld(CanvasSpace.Floating, view);
                }

                var all = Launch.State<CanvasStack>().BackToFront;
                for (var c = 0; c < all.Count; c++)
                {
                    if (all[c].Space == CanvasSpace.Screen)
                    {
                        Gather(all[c], ScreenToClip);
                    }
                }

                var bits = new Vector4(i / 8 == 0 ? 1 : 0, i / 8 == 1 ? 1 : 0, i / 8 == 2 ? 1 : 0, i / 8 == 3 ? 1 : 0);
                batch.Mask = bits * (1 << (i % 8)) / byte.MaxValue;
                target.Bind(gl);
                gl.Disable(EnableCap.DepthTest);
                gl.Disable(EnableCap.CullFace);
                gl.Disable(EnableCap.Blend);
                gl.Enable(EnableCap.ColorLogicOp);
                gl.LogicOp(LogicOp.Or);
                batch.Flush();
                gl.Disable(EnableCap.ColorLogicOp);
            }
        }
        finally
        {
            (chosenCanvases, chosenGraphics, batch.Mask) = (null, null, null);
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        sprites.Dispose();
        atlas.Dispose();
        fonts.Dispose();
    }

    private static Vector4 ClipBox(Rect box, in Matrix4x4 toClip)
    {
        var min = Vector2.Transform(box.Min, toClip);
        var max = Vector2.Transform(box.Max, toClip);
        return new Vector4(min, max.X, max.Y);
    }

    private void GatherWorld(CanvasSpace space, in Matrix4x4 viewProjection)
    {
        panels.Clear();
        var canvases = Launch.State<CanvasStack>().BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Space == space
                && Vector3.Transform(canvases[i].Node.Position, viewProjection) is var at
                && Math.Max(Math.Abs(at.X), Math.Abs(at.Y)) < CullingDistance)
            {
                panels.Add((at.Z, canvases[i]));
            }
        }

        panels.Sort(static (a, b) => (a.Canvas.SortOrder, b.Depth).CompareTo((b.Canvas.SortOrder, a.Depth)));
        foreach (var (_, canvas) in panels)
        {
            Gather(canvas, viewProjection);
        }
    }

    /// <summary>
    /// How much of a panel's opacity is kept over what must never be hidden: the more of its body the panel's
    /// pictures and letters cover, the fainter the whole panel gets.
    /// </summary>
    private float OpacityOver(Area subject, in Matrix4x4 toClip)
    {
        // Its box holds its outstretched parts too: what counts is its body, looked at in a grid of points.
        var inset = subject.Size * new Vector2(0.2f, 0.1f);
        subject = new Area(subject.Min + inset, subject.Max - inset);
        Span<bool> hidden = stackalloc bool[CoverGrid * CoverGrid];
        int covered = 0;
        foreach (ref readonly var placed in graphics.Items)
        {
            if (placed.Graphic.Color.A <= 0)
            {
                continue;
            }

            var toPanel = placed.Transform * toClip;
            var panel = OnScreen(placed.Bounds, toPanel);
            if (!panel.Overlaps(subject))
            {
                continue;
            }

            if (placed.Graphic is Label label)
            {
                panel = OnScreen(InkOf(label, placed.Bounds), toPanel);
            }

            for (int i = 0; i < hidden.Length; i++)
            {
                var cell = new Vector2((i % CoverGrid) + 0.5f, (i / CoverGrid) + 0.5f) / CoverGrid;
                var point = subject.Min + (subject.Size * cell);
                if (!hidden[i] && Vector2.Clamp(point, panel.Min, panel.Max) == point)
                {
                    hidden[i] = true;
                    covered++;
                }
            }
        }

        float fading = Math.Clamp(((covered / (float)hidden.Length) - FadeBegins) / (FadeEnds - FadeBegins), 0, 1);
        return 1 - ((1 - LeastOpacity) * fading * fading * (3 - (2 * fading)));
    }

    /// <summary>Floating panels face the camera, so two corners give the whole box.</summary>
    private static Area OnScreen(Rect box, in Matrix4x4 toClip)
    {
        var (a, b) = (Vector2.Transform(box.Min, toClip), Vector2.Transform(box.Max, toClip));
        return new Area(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Roughly where a label's letters lie, which is less than its box when the text is short.</summary>
    private static Rect InkOf(Label label, Rect bounds)
    {
        var layout = label.LayoutIn(bounds);
        if (layout.Glyphs.IsEmpty)
        {
            return default;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in layout.Glyphs)
        {
            (min, max) = (Vector2.Min(min, glyph.Origin), Vector2.Max(max, glyph.Origin));
        }

        var size = layout.FontSize;
        min = bounds.Min + min - new Vector2(0, 0.75f * size);
        max = bounds.Min + max + new Vector2(0.6f * size, 0.75f * size);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Gather(Canvas canvas, in Matrix4x4 toClip)
    {
        if (chosenCanvases is { } chosen && !chosen(canvas))
        {
            return;
        }

        graphics.Clear();
        graphics.Add(canvas);

        // What must never be hidden does not fade for its own panels.
        float opacity = subject is { } over && canvas.Node.GetInParents<NeverHidden>() is null
            ? OpacityOver(over, toClip)
            : 1;
        foreach (ref readonly var placed in graphics.Items)
        {
            if (placed.Graphic.Color.A <= 0 || placed.IsClippedAway || chosenGraphics?.Invoke(placed) == false)
            {
                continue;
            }

            batch.Transform = placed.Transform * toClip;
            batch.Clip = placed.Clip is { } clip ? ClipBox(clip, toClip) : null;
            var shown = opacity < 1 ? placed with { Tint = placed.Tint with { W = placed.Tint.W * opacity } } : placed;
            if (placed.Graphic is Label label)
            {
                labels.Paint(label, shown, resolution);
            }
            else if (placed.Graphic is Image image)
            {
                images.Paint(image, shown, resolution);
            }
        }
    }

    private void Flush(Surface target, bool testsDepth)
    {
        // Making an icon may have bound another target.
        target.Bind(gl);
        if (testsDepth)
        {
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Lequal);
        }
        else
        {
            gl.Disable(EnableCap.DepthTest);
        }

        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);

        // The scene's alpha says how much light reaches each pixel, so shadows fall across floor panels too.
        var light = testsDepth ? BlendingFactor.DstAlpha : BlendingFactor.One;
        gl.BlendFuncSeparate(light, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        batch.Flush();
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
    }
}

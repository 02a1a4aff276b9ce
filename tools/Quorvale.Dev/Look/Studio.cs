using Quorvale.Desktop;
using Quorvale.StandIns;
using VLMA.Global.Localization;

namespace Quorvale.Dev;

/// <summary>An engine with none of the game's behaviour, and a renderer, to photograph content in.</summary>
internal sealed class Studio : IDisposable
{
    private static readonly Quaternion GameAngle = Rotations.Euler(52, -25, 0);

    private readonly GameWindow window = GameWindow.OpenHidden();
    private readonly FrameRenderer renderer;
    private readonly GameDriver game;
    private readonly int quality;

    public Studio(int quality, string language)
    {
        this.quality = quality;
        renderer = new FrameRenderer(window.Gl);
        game = new GameDriver(new DriverOptions(Content) { StartScene = null });
        game.Service<StandInDevice>().Languages = language;
        LocalizationManager.Instance.LoadLocalizedText();
    }

    public ContentCatalog Content { get; } = new([GameContent.Folder], GameContent.Assemblies)
    {
        KeepsComponent = type => type.Assembly == typeof(Node).Assembly
            || type.Name is nameof(LocalizedText) or nameof(FaceToCamera),
    };

    public IconRenderer Icons => renderer.Icons;

    public static int Triangles(Node root, Detail detail) =>
        Showing(root).Sum(each => Geometry.Of(each.Mesh!, detail).TriangleCount);

    /// <summary>Makes a model, a template or a node that is written out.</summary>
    public Node Place(string key, float turn, string? animations)
    {
        string node = key.StartsWith('{') ? key : Content.Has<Model>(key) ? $"{{model: {key}}}" : $"{{use: {key}}}";
        string animator = animations is null ? "" : $", Animator: {{animations: {animations}}}";
        var subject = Content.Parse<Template>($"{{turn: {turn}, children: [{node}]{animator}}}").Instantiate();
        game.Step();
        return subject;
    }

    /// <summary>Stops an animator at a moment of a state, once the pose before it has faded.</summary>
    public void Hold(Animator animator, string state, float normalizedTime)
    {
        animator.Speed = 0;
        animator.Play(state, normalizedTime);
        game.Wait(seconds: 0.5f);
    }

    /// <summary>A square picture of a subject on a floor, fitted unless a size is given.</summary>
    public Picture Portray(Node subject, float? size, int pixels)
    {
        game.Engine.State<Animators>().PoseAll();
        var (lowest, seen) = Measure(subject);
        var floor = Content.Parse<Template>("{model: {parts: [{quad: [900, 900], color: F3DFBC}]}}").Instantiate();
        floor.Position = new Vector3(0, lowest - 0.005f, 0);
        float fitted = MathF.Max(seen.Size.X, seen.Size.Y) * 0.6f;
        var picture = Shoot(Vector3.Transform(seen.Center, GameAngle), size ?? fitted, pixels, pixels);
        floor.DestroyNow();
        return picture;
    }

    public Picture Shoot(Vector3 target, float size, int width, int height)
    {
        var camera = new Node("Camera");
        camera.SetPose(target, GameAngle);
        camera.Add<Camera>().OrthographicSize = size;
        Screen.Quality = quality;

        // A step of no time lets panels turn to the camera and leaves poses as they are.
        game.Engine.Step(0);
        var picture = renderer.Capture(game.Engine, width, height);
        camera.DestroyNow();
        return picture;
    }

    public void Dispose()
    {
        game.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private static IEnumerable<MeshRenderer> Showing(Node root) =>
        root.AllInChildren<MeshRenderer>().Where(each => each.IsActive);

    /// <summary>The height of the subject's underside, if it is below the ground, and its bounds as seen.</summary>
    private static (float Lowest, Bounds Seen) Measure(Node subject)
    {
        var points = Showing(subject)
            .SelectMany(each => Geometry.Of(each.Mesh!, Detail.Low).Vertices.ToArray()
                .Select(vertex => each.Node.ToWorld(vertex.Position)))
            .DefaultIfEmpty(Vector3.One)
            .Append(Vector3.Zero)
            .ToList();
        var toCamera = Quaternion.Conjugate(GameAngle);
        return (
            points.Min(point => point.Y),
            points.Aggregate(Bounds.Empty, (all, point) => all.With(Vector3.Transform(point, toCamera))));
    }
}

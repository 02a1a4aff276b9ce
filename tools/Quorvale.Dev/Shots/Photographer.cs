using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>Launches the real game in one language and saves what it shows.</summary>
public sealed class Photographer(string folder, string language) : IDisposable
{
    private readonly ContentCatalog content = GameContent.Open();
    private readonly GameWindow window = GameWindow.OpenHidden();
    private FrameRenderer? renderer;
    private GameDriver? game;
    private string series = "";

    public void Take(IShotSeries shots)
    {
        series = shots.Name;
        shots.Take(this);
    }

    /// <summary>Starts a fresh installation in place of the last one.</summary>
    public GameDriver Launch(Action<EngineHost>? prepare = null)
    {
        game?.Dispose();
        return game = new GameDriver(new DriverOptions(content)
        {
            Prepare = host =>
            {
                host.Services.Get<StandInDevice>().Languages = language;
                prepare?.Invoke(host);
            },
        });
    }

    /// <summary>Starts a fresh installation and waits for its first restaurant.</summary>
    public GameDriver Play(Action<EngineHost>? prepare = null)
    {
        var launched = Launch(prepare);
        launched.UntilPlayable();
        return launched;
    }

    /// <summary>Pulls the camera back until a whole floor is in view, and leaves it there.</summary>
    public void ShootFloor(string name, Rect floor)
    {
        const int Width = 2000, Height = 1500;
        var camera = Camera.Main!;
        camera.Node.Position = new Vector3(floor.Center.X, 0, floor.Center.Y) - camera.Forward * 80;
        camera.OrthographicSize = (floor.Width + floor.Height) * 0.33f;
        DialogManager.GetDialog<MainUI>().Dismiss();
        ADHelper.HideBanner();
        Shoot(name, Width, Height, asSeen: false);
    }

    /// <param name="asSeen">Whether a player sees the game so, and its panels are to be held to the layout.</param>
    public void Shoot(string name, int width = Screen.Width, int height = Screen.Height, bool asSeen = true)
    {
        var engine = game?.Engine ?? throw new DriverException("No game was launched.");
        var path = Path.Combine(folder, $"{series}-{name}.png");
        var renderer = Renderer;
        renderer.Capture(engine, width, height).SavePng(path);
        Console.WriteLine(path);
        OwnerInSight.Report(renderer, engine, width, height);
        LabelReport.Print(renderer, engine, width, height, asSeen);
    }

    /// <summary>Holds what the game shows now to the label layout, and keeps a picture only when it fails.</summary>
    public void Check(string name)
    {
        var engine = game?.Engine ?? throw new DriverException("No game was launched.");
        if (LabelReport.Faults(Renderer, engine, Screen.Width, Screen.Height).Count > 0)
        {
            Shoot(name);
        }
    }

    private FrameRenderer Renderer => renderer ??= new FrameRenderer(window.Gl);

    public void Dispose()
    {
        game?.Dispose();
        renderer?.Dispose();
        window.Dispose();
    }
}

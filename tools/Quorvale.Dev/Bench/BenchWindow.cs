using System.Diagnostics;
using Quorvale.Desktop;
using Silk.NET.OpenGL;

namespace Quorvale.Dev;

/// <summary>Shows a driven game in the real window with no frame cap, and times whole frames from swap to swap.</summary>
internal sealed class BenchWindow : IDisposable
{
    private const int Height = 975;

    private readonly GameWindow window = GameWindow.Open(Height);
    private readonly HeadStart headStart;
    private readonly FrameRenderer renderer;
    private readonly GameDriver game;
    private Timings frames = new();
    private long lastSwap;

    public BenchWindow(GameDriver game)
    {
        this.game = game;
        window.SyncToMonitor(false);
        headStart = new HeadStart(game.Engine.Host.Content);
        renderer = new FrameRenderer(window.Gl, headStart);
        game.Stepped += Draw;
    }

    /// <summary>How many frames the timing under way has timed so far.</summary>
    public int FramesTimed => frames.Count;

    /// <summary>Times every frame that the game is stepped through meanwhile.</summary>
    public Timings Time(Action play)
    {
        frames = new Timings();
        lastSwap = Stopwatch.GetTimestamp();
        play();
        return frames;
    }

    public Timings TimeEmptyFrames(int count) => Time(() =>
    {
        for (var i = 0; i < count; i++)
        {
            window.BeginFrame().Bind(window.Gl);
            window.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            Swap();
        }
    });

    public void Dispose()
    {
        game.Stepped -= Draw;
        renderer.Dispose();
        headStart.Dispose();
        window.Dispose();
    }

    private void Draw()
    {
        renderer.Draw(game.Engine, window.BeginFrame());
        Swap();
    }

    private void Swap()
    {
        window.Swap();
        var now = Stopwatch.GetTimestamp();
        frames.Add(Stopwatch.GetElapsedTime(lastSwap, now));
        lastSwap = now;
    }
}

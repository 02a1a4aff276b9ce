using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>The portrait window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quor Vale";

    private const float Aspect = 720f / 1560f;
    private const float ShareOfDesktop = 0.9f;
    private const int SmallestHeight = 390;
    private const int UsualRefreshRate = 60;
    private const float UnscaledDotsPerInch = 96;
    private const int FirstVersionWithCompute = 43;

    // A pixel or two off the shape is the window manager's rounding, which it would only repeat.
    private const int ShapeSlack = 2;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private (int Width, int Height) shape;

    private GameWindow(SDL_Window* handle, SDL_GLContextState* context)
    {
        this.handle = handle;
        this.context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        shape = Size;
    }

    public GL Gl { get; }

    /// <summary>The part of the window that holds the picture: all of it, unless it was forced out of shape.</summary>
    public Surface Surface
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Surface.Fitted(width, height, Aspect);
        }
    }

    /// <summary>Opens the window, as tall as fits the desktop unless a height is given.</summary>
    /// <exception cref="DisplayException">There is no display, or it lacks OpenGL 3.3.</exception>
    public static GameWindow Open(int? height = null) => Create(height, 0);

    /// <summary>Opens a window that is never shown, for drawing into framebuffers.</summary>
    public static GameWindow OpenHidden() => Create(SmallestHeight, SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>Gives the surface to draw the next frame into, with the bars beside it blacked out.</summary>
    public Surface BeginFrame()
    {
        var surface = Surface;
        if (surface.X > 0 || surface.Y > 0)
        {
            Gl.Wipe(new Surface(0, 0, 0, surface.Width + 2 * surface.X + 1, surface.Height + 2 * surface.Y + 1));
        }

        return surface;
    }

    private (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// Gives the window back its portrait shape, inside the desktop's usable area, after a window manager, a script or
    /// a person dragging an edge has given it some other size. Window managers keep the shape by stretching the other
    /// side, which can push the joystick and the buttons below the bottom of the screen.
    /// </summary>
    public void KeepShape()
    {
        const SDL_WindowFlags placed = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        SDL_Rect desktop;
        if ((SDL_GetWindowFlags(handle) & placed) != 0
            || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(handle), &desktop))
        {
            return;
        }

        int top = 0, left = 0, bottom = 0, right = 0;
        _ = SDL_GetWindowBordersSize(handle, &top, &left, &bottom, &right);
        var asked = Size;
        var room = (desktop.w - left - right, desktop.h - top - bottom);
        var fitted = Fit(asked, shape, room);
        shape = fitted;
        if (Math.Abs(fitted.Width - asked.Width) > ShapeSlack || Math.Abs(fitted.Height - asked.Height) > ShapeSlack)
        {
            SDL_SetWindowSize(handle, fitted.Width, fitted.Height);
        }

        int x, y;
        SDL_GetWindowPosition(handle, &x, &y);
        int inX = Math.Clamp(x, desktop.x + left, Math.Max(desktop.x + left, desktop.x + desktop.w - right - fitted.Width));
        int inY = Math.Clamp(y, desktop.y + top, Math.Max(desktop.y + top, desktop.y + desktop.h - bottom - fitted.Height));
        if ((inX, inY) != (x, y))
        {
            SDL_SetWindowPosition(handle, inX, inY);
        }
    }

    /// <summary>Shows what was drawn.</summary>
    public void Swap() => SDL_GL_SwapWindow(handle);

    /// <summary>Makes <see cref="Swap"/> wait for the monitor, where the driver can.</summary>
    public void SyncToMonitor(bool sync) => SDL_GL_SetSwapInterval(sync ? 1 : 0);

    /// <summary>Holds off the screen saver, or lets it come again.</summary>
    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>What the device bridge tells about the display and the graphics processor.</summary>
    public GraphicsFacts Describe()
    {
        var found = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
        var mode = found == null ? default : *found;
        int version = Gl.GetInteger(GetPName.MajorVersion) * 10 + Gl.GetInteger(GetPName.MinorVersion);
        return new GraphicsFacts
        {
            DisplayWidth = mode.w,
            DisplayHeight = mode.h,
            RefreshRate = mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : UsualRefreshRate,
            DotsPerInch = UnscaledDotsPerInch * SDL_GetWindowDisplayScale(handle),
            DeviceName = Gl.GetStringS(StringName.Renderer),
            Api = "OpenGL",
            Version = Gl.GetStringS(StringName.Version),
            ShaderLevel = version,
            MaxTextureSize = Gl.GetInteger(GetPName.MaxTextureSize),
            Supports3DTextures = true,
            SupportsComputeShaders = version >= FirstVersionWithCompute,
            SupportsInstancing = true,
        };
    }

    public void SetIcon(Picture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>From the window's own coordinates, which on a dense display are not pixels.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        return PointerFeed.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle), height, Surface);
    }

    private static GameWindow Create(int? wantedHeight, SDL_WindowFlags flags)
    {
        NativeHeap.KeepFreedMemory();
        StartVideo();
        RequestOpenGl33();
        int height = wantedHeight ?? HeightForDesktop();
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var handle = SDL_CreateWindow(Title, WidthFor(height), height, flags);
        var context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
        {
            string reason = SDL_GetError() ?? "no reason given";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DisplayException($"{Title} needs OpenGL 3.3, which this display does not offer ({reason}).");
        }

        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_SetWindowAspectRatio(handle, Aspect, Aspect);
        return new GameWindow(handle, context);
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            // Looking for a Wayland server that is not there prints an error of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DisplayException($"{Title} needs a display and found none ({SDL_GetError()}).");
        }

        // Without a display SDL falls back to drivers that draw nowhere, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DisplayException($"{Title} needs a display and found none.");
        }
    }

    private static void RequestOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private static int HeightForDesktop()
    {
        SDL_Rect desktop;
        bool known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        float height = known ? MathF.Min(desktop.h, desktop.w / Aspect) * ShareOfDesktop : 0;

        // 13 pixels of height take exactly 6 of width, so the picture fills the window without a bar.
        return Math.Max(SmallestHeight, (int)height / 13 * 13);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Aspect);

    /// <summary>
    /// The size in the game's shape nearest to what was asked: a side that alone was dragged decides, and otherwise the
    /// shape fits inside the size asked; never more than there is room for, nor less than the smallest.
    /// </summary>
    private static (int Width, int Height) Fit(
        (int Width, int Height) asked, (int Width, int Height) before, (int Width, int Height) room)
    {
        bool isOnlyWider = asked.Width != before.Width && Math.Abs(asked.Height - before.Height) <= ShapeSlack;
        bool isOnlyTaller = asked.Height != before.Height && Math.Abs(asked.Width - before.Width) <= ShapeSlack;
        float height = isOnlyWider ? asked.Width / Aspect
            : isOnlyTaller ? asked.Height
            : MathF.Min(asked.Height, asked.Width / Aspect);
        height = MathF.Min(height, MathF.Min(room.Height, room.Width / Aspect));

        // Whole steps of 13 pixels of height, 6 of width, leave no bar beside the picture.
        int steps = Math.Max((int)height, SmallestHeight) / 13;
        return (steps * 6, steps * 13);
    }
}

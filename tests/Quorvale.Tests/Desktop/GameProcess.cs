using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The real executable in its window, with a data folder and a server of the test's own.</summary>
public sealed class GameProcess(VirtualScreen screen, ScratchFolder folder, LoopbackServer server, params string[] more)
    : WindowedGame(
        screen,
        // Tests run in the background would hand down an ignored interrupt or hang-up.
        ["env", "--default-signal", "dotnet", typeof(DesktopGame).Assembly.Location,
            "--data-dir", folder.Path, "--base-url", server.BaseUrl, .. more]);

using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The small screen that the tests of the real process share.</summary>
public sealed class VirtualDesktop() : VirtualScreen(640, 720);

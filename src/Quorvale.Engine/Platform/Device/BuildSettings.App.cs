/*
 * Supplies default values for the app's identity that an initializer can replace.
 */
namespace Quorvale.Engine;

// What the app's package says about itself.
public sealed partial record BuildSettings
{
    public string AppId { get; init; } = "example.quorvale.game";

    public string AppName { get; init; } = "Quor Vale";

    public string Version { get; init; } = typeof(BuildSettings).Assembly.GetName().Version!.ToString(3);

    public int VersionCode { get; init; } = 12;
}

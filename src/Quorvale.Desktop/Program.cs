/*
 * Reads the options inside the try, so that a launch, display, content or preference failure,
 * there or in the game, ends in a message and exit code 1; other exceptions pass through.
 */
using Quorvale.Desktop;

return LaunchOptions.Parse(args, readOptions =>
{
    try
    {
        var options = readOptions();
        return DesktopGame.Run(options, options.Announces ? engine => Announce(engine).Forget() : null);
    }
    catch (Exception e) when (e is LaunchException or DisplayException or ContentException or PreferenceStoreException)
    {
        Console.Error.WriteLine(e.Message);
        TroubleBox.Show(e.Message);
        return 1;
    }
});

static async Task Announce(GameEngine engine)
{
    await engine.Until(() => DesktopGame.IsPlayable);
    await engine.NextFrame();
    Console.WriteLine("playable");
}

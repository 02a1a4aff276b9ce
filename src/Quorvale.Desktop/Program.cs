using Quorvale.Desktop;

return LaunchOptions.Parse(args, readOptions =>
{
    try
    {
        return DesktopGame.Run(readOptions());
    }
    catch (Exception e) when (e is LaunchException or DisplayException or ContentException or PreferenceStoreException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});

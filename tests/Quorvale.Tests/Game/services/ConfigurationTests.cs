/*
 * Checks where settings come from: the server's app configuration, the remote values behind
 * ABManager, and files in the data folder. For the first two the last fetched values are kept in
 * the preferences and used until a new fetch succeeds, with built-in values beneath. Tests put
 * answers into the backend or the remote configuration, start a fetch and advance the game until
 * it ends. Relaunch drops what is in memory, so later reads show what was stored. The last test
 * covers the size limit of the service log.
 */
using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class ConfigurationTests
{
    /// <summary>
    /// An empty object or an unreadable answer ends the fetch after one request; a server error or
    /// a hanging request is tried a second time. None of them may replace the stored values.
    /// </summary>
    [Theory]
    [InlineData(BackendFault.None, 1)]
    [InlineData(BackendFault.Nonsense, 1)]
    [InlineData(BackendFault.ServerError, 2)]
    [InlineData(BackendFault.Hang, 2)]
    public void The_stored_configuration_outlasts_an_empty_or_failed_fetch(BackendFault fault, int attempts)
    {
        using var game = WithAppConfig("""{"banner_enable":"FALSE","quality":1.5}""");
        // From here the values can come from the preferences alone. The text "FALSE" counts as a
        // switch turned off.
        game.Relaunch();
        game.Backend.Answers.Set("app_config", "{}");
        game.Backend.Fault = fault;
        var requests = game.WatchRequests(URLHelper.APP_CONFIG);

        var fetch = AppConfigManager.Instance.DidFinishLaunchAsync(10);
        game.Until(() => fetch.IsCompletedSuccessfully);

        Assert.Equal(attempts, requests.Count);
        Assert.False(AppConfigManager.NeedBannerEnable());
        Assert.Equal(1.5, AppConfigManager.Instance.TryGetNumValue("quality"));
    }

    [Fact]
    public void Wrongly_typed_switches_give_the_built_in_values()
    {
        // Each member has a type its reader cannot use, and each falls back by itself: switches to
        // true, number and text to null, jmo to the launch settings.
        using var game = WithAppConfig("""{"shms":"no","banner_enable":null,"quality":[2],"jmo":7,"i18n_text":3}""");

        Assert.True(AppConfigManager.SHMS() && AppConfigManager.NeedBannerEnable());
        Assert.Null(AppConfigManager.Instance.TryGetNumValue("quality"));
        Assert.Null(AppConfigManager.GetI18nText("retention_content"));
        Assert.Equal(Launch.Settings.MixingConstant, AppConfigManager.Jmo());
    }

    /// <summary>
    /// The texts may be an object or a string that holds JSON, as in the second row. English stands
    /// in when the whole language is missing; a language that is present but lacks the key gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("ja", """{"ja":{"hello":"やあ"},"en":{"hello":"Hi"}}""", "やあ")]
    [InlineData("es", "\"{\\\"en\\\":{\\\"hello\\\":\\\"Hi\\\"}}\"", "Hi")]
    [InlineData("ja", """{"ja":{},"en":{"hello":"Hi"}}""", null)]
    [InlineData("es", """{"ja":{"hello":"やあ"}}""", null)]
    public void Server_texts_fall_back_to_English_only_for_a_missing_language(string code, string texts, string? text)
    {
        using var tables = new ScratchFolder();
        Directory.CreateDirectory(tables.File("Localization"));
        File.WriteAllText(tables.File($"Localization/{code}.json"), "{}");
        var content = new ContentCatalog([GameContent.Folder, tables.Path], GameContent.Assemblies);
        using var game = new TestGame(TestGame.Options with { Content = content, StartScene = null });
        game.Service<StandInDevice>().Languages = code;
        LocalizationManager.Instance.LoadLocalizedText();
        // Written straight to the preferences, so the texts are available without a fetch.
        Preferences.SetString(AppConfigManager.Keys.APP_CONFIG_SAVE_KEY, $$"""{"i18n_text":{{texts}}}""");

        Assert.Equal(text, AppConfigManager.GetI18nText("hello"));
    }

    [Fact]
    public void Remote_values_apply_when_fetched_and_from_the_first_moment_of_the_next_launch()
    {
        using var game = TestGame.Empty();
        var remote = (RemoteConfigStandIn)game.Service<IRemoteConfig>();
        remote.Values["PASSIVE_AD_AFTER_PASSIVE_INTERVAL_2"] = 33;
        remote.Values["PASSIVE_AD_ENABLE"] = false;
        // Too large for an int, so the value stays at the built-in 60 even after the fetch.
        remote.Values["ACCUMULATIVE_AD_CD"] = 5_000_000_000;
        static (int, bool, int) Values() =>
            (ABManager.PassiveADFixedTimeInterval2(), ABManager.PassiveADEnable(), ABManager.AccumulativeADCD());

        ABManager.Init();
        // Init returns before the fetch is done, so the built-in values still apply here.
        Assert.Equal((90, true, 60), Values());
        game.Until(ABManager.IsFetched);
        Assert.Equal((33, false, 60), Values());

        game.Relaunch();
        ((RemoteConfigStandIn)game.Service<IRemoteConfig>()).Fails = true;
        ABManager.Init();
        Assert.Equal((33, false, 60), Values());
        // IsFetched also becomes true after a failed fetch, so waiting for it does not hang, and
        // the failure leaves the cached values in force.
        game.Until(ABManager.IsFetched);
        Assert.Equal((33, false, 60), Values());
        // Pins the size of the whole set: adding or removing a setting changes this number.
        Assert.Equal(20, ABManager.GetABDict().Count);
    }

    /// <summary>
    /// A cache that cannot be parsed gives the built-in true for passive ads, but a null member
    /// gives false there. The restaurant setting is true in both cases. Names that are no longer
    /// settings, such as OLD, are left out.
    /// </summary>
    [Theory]
    [InlineData("""{"PASSIVE_AD_ENABLE":null,"FIRST_RESTAURANT_REDUCE_CONSUMPTION":null,"OLD":1}""", false)]
    [InlineData("{cut off", true)]
    public void An_unreadable_cached_value_gives_its_fallback(string cache, bool passiveAds)
    {
        using var game = TestGame.Empty();
        GameHelper.SetPlayerPrefForString(ABManager.Keys.LOCAL_CONFIG, cache);

        ABManager.Init();

        Assert.Equal((passiveAds, true), (ABManager.PassiveADEnable(), ABManager.FirstRestaurantReduceConsumption()));
        Assert.DoesNotContain("OLD", ABManager.GetABDict().Keys);
    }

    [Fact]
    public void Files_in_the_data_folder_set_the_answers_and_a_malformed_one_is_named()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder.File("backend.json"), """{"app_config":{"shms":false}}""");
        // The closing brace is missing, so the 3 is not used: the interval stays at 12 and the
        // error names the file.
        File.WriteAllText(folder.File("remote-config.json"), """{"NO_AD_INTERVAL": 3""");
        using var game = new TestGame(TestGame.Options with { StartScene = null, DataFolder = folder.Path });

        AppConfigManager.Instance.DidFinishLaunch();
        ABManager.Init();
        game.Until(ABManager.IsFetched);
        game.Wait(1);

        Assert.Equal((false, 12), (AppConfigManager.SHMS(), ABManager.NoADHourInterval()));
        Assert.Contains("remote-config.json", game.Errors.ToString());
    }

    [Fact]
    public void The_service_log_drops_its_oldest_lines_to_stay_small()
    {
        using var folder = new ScratchFolder();
        var log = new ServiceLog(folder.Path, TimeProvider.System);

        for (var i = 0; i < 300; i++)
        {
            // The line break inside the message must not split the entry. Each line in the file
            // still carries the " test: " mark, which also shows that old entries are dropped as
            // whole lines.
            log.Write("test", $"{new string('x', 3000)}\n{i}");
        }

        var path = folder.File(ServiceLog.FileName);
        Assert.InRange(new FileInfo(path).Length, 1, ServiceLog.MaxBytes);
        Assert.All(File.ReadLines(path), line => Assert.Contains(" test: ", line));
        Assert.EndsWith("299", File.ReadLines(path).Last());
    }

    private static TestGame WithAppConfig(string json)
    {
        var game = TestGame.Empty();
        game.Backend.Answers.Set("app_config", json);
        var fetch = AppConfigManager.Instance.DidFinishLaunchAsync(10);
        // Waits until the fetch has ended, so the configuration is stored when the caller
        // relaunches. The caller disposes the game.
        game.Until(() => fetch.IsCompleted);
        return game;
    }
}

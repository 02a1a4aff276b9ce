/*
 * Runs the real game as a process of its own and checks what its data folder holds after it was
 * closed, killed, paused or started on damaged files. In-process twins, which are TestGame
 * instances, prepare saves and work out where to steer and click, since the process can only be
 * driven by mouse and signals. The process then plays against the loopback server, and a new twin
 * opens the folder to read the result. A twin opens that folder only while no game process is
 * using it; to look ahead, it is given a copy.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

/// <summary>
/// The desktop is shared by the whole class, while xUnit makes a new instance, and so a new folder
/// and server, for each test case.
/// </summary>
[Collection(nameof(LifecycleProcessTests))]
public sealed class LifecycleProcessTests(VirtualDesktop desktop) : IClassFixture<VirtualDesktop>, IDisposable
{
    private const string QuitAlert = """{"id":"1","title":"Goodbye","buttons":[{"type":2,"name":"Quit"}]}""";
    private const string Wallet = PackageManager.SAVE_KEY;
    private const string Restaurant = RestaurantManager.SAVE_KEY;

    private readonly ScratchFolder folder = new();
    /// <summary>
    /// Does not listen until a test or a helper calls Listen, which lets the first-launch test
    /// begin with a dead server.
    /// </summary>
    private readonly LoopbackServer server = new(listening: false);

    /// <summary>
    /// The game inside the test process, so it tells about the twin that is open and never about
    /// the game in the window.
    /// </summary>
    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("window")]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void Closing_saves_and_exits_well_although_the_server_never_answers(string how)
    {
        using var game = PlayUntilCoinsAreTaken();
        // Set only now, because the game needed real answers to get as far as the restaurant.
        server.Answer = _ => null;

        if (how == "window")
        {
            game.CloseWindow();
        }
        else
        {
            game.Signal(how);
        }

        // The tuple is evaluated from left to right, so the errors are read after the process has
        // ended and are complete.
        Assert.Equal((0, ""), (game.AwaitExit(), game.Errors));
        Assert.True(HasSavedTheCoins());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minimising_saves_at_once_and_a_second_game_is_turned_away(bool isLockFileDeleted)
    {
        using var game = PlayUntilCoinsAreTaken();
        // The second game must be turned away even when the lock file has been removed from under
        // the first.
        if (isLockFileDeleted)
        {
            File.Delete(folder.File("prefs.lock"));
        }

        // Kept to show that a refused start leaves the spare copy untouched, byte for byte.
        var spare = File.ReadAllBytes(folder.File("prefs.db.bak"));
        using (var second = new GameProcess(desktop, folder, server))
        {
            Assert.NotEqual(0, second.AwaitExit());
            Assert.Equal("The game is already running with the saved game in " + folder.Path + ".", second.Errors.Trim());
        }

        Assert.Equal(spare, File.ReadAllBytes(folder.File("prefs.db.bak")));

        game.Minimise();
        game.Await(() => ServiceLogHas("notifications: schedule"), "the pause");
        game.Restore();
        game.Await(() => ServiceLogHas("notifications: cancel"), "the resume");
        // A kill leaves no time for a closing save, so the coins found below were written before
        // it.
        game.Kill();

        Assert.True(HasSavedTheCoins());
    }

    [Fact]
    public void A_kill_after_ninety_seconds_of_play_keeps_the_coins_taken_in_the_first_thirty()
    {
        // Started before the twin's planning too, so the thirty seconds checked below cover
        // everything up to the coins.
        var playing = Stopwatch.StartNew();
        using var game = PlayUntilCoinsAreTaken();
        Assert.InRange(playing.Elapsed.TotalSeconds, 0, 30);

        // Sleeps for what is left of the ninety seconds: 70 when the coins took 20. The range
        // check above keeps the span positive.
        Thread.Sleep(TimeSpan.FromSeconds(90) - playing.Elapsed);
        game.Kill();

        Assert.True(HasSavedTheCoins());
    }

    [Fact]
    public void A_kill_right_after_something_is_built_keeps_it()
    {
        // Planned before the process starts, on a twin that takes the same way: first to the
        // coins, then to the pad.
        var (towards, walk, id) = PlanTheFirstBuild();
        using var game = PlayUntilCoinsAreTaken();
        var window = new FirstBuildInSight(desktop, game);

        // A busy machine draws fewer frames, and the game's clock then falls behind the wall clock, so the walk
        // ends short of the pad and goes on in short steps until the wallet shows him paying.
        game.Steer(towards, walk * 0.8f);
        // Each round watches the wallet for up to a second and a half, then walks a quarter of a
        // second more. Twelve such steps add at most three seconds of walking before the test
        // gives up.
        for (var step = 0; !window.AwaitPaying(); step++)
        {
            Assert.True(step < 12, "The owner was not seen to pay on the way to the pad.");
            game.Steer(towards, 0.25f);
        }

        // A falling wallet shows only that paying has begun; the arrow moving on shows that the
        // build is done.
        window.AwaitTheArrowMovingOn();
        // This second is all the time the game gets to store the build.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Kill();

        using var twin = OpenTheSave();
        Assert.True(Restaurants.ConstructionManager.IsConstructionUnlocked(id), $"{id} was built and then lost.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_in_the_middle_of_saving_leaves_the_old_save_or_the_new_one(bool isCommitHeldUp)
    {
        using var game = PlayUntilCoinsAreTaken();

        // A reader lets the game write its journal and then keeps it waiting, so the kill is sure to land mid-save.
        using (var reader = new SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=false"))
        {
            reader.Open();
            // The open transaction keeps its shared lock on the store after the first row is read,
            // so the game cannot finish its commit. SELECT 1 touches no table and holds nothing
            // up.
            new SqliteCommand(isCommitHeldUp ? "BEGIN; SELECT * FROM prefs" : "SELECT 1", reader).ExecuteScalar();
            game.Signal("TERM");
            var journal = folder.File("prefs.db-journal");
            // Without a reader in its way the journal can come and go between two looks, so the
            // end of the process stops the wait as well.
            SpinWait.SpinUntil(() => File.Exists(journal) || game.HasExited, TimeSpan.FromMinutes(1));
            game.Kill();
        }

        var isNewSave = HasSavedTheCoins();
        // With the commit held up only the old save may be there. Otherwise both outcomes pass,
        // and what is checked is that the save still opens and plays.
        Assert.False(isCommitHeldUp && isNewSave);
    }

    [Fact]
    public void The_closing_save_waits_for_another_program_that_reads_the_save_for_a_while()
    {
        using var game = PlayUntilCoinsAreTaken();

        using (var reader = Connect())
        {
            new SqliteCommand("BEGIN; SELECT * FROM prefs", reader).ExecuteScalar();
            game.Signal("TERM");
            // Leaving the block closes the connection, which ends the read and lets the closing
            // save through.
            Thread.Sleep(TimeSpan.FromSeconds(3));
        }

        Assert.Equal((0, ""), (game.AwaitExit(), game.Errors));
        Assert.True(HasSavedTheCoins());
    }

    [Fact]
    public void A_closing_save_held_up_by_another_program_gives_up_after_a_while_and_says_so()
    {
        using var game = PlayUntilCoinsAreTaken();

        using (var holder = Connect())
        {
            // Nobody else can write until this connection closes at the end of the block, so the
            // closing save cannot succeed however often it is tried.
            new SqliteCommand("BEGIN EXCLUSIVE", holder).ExecuteNonQuery();
            game.Signal("TERM");

            // Far longer than the close may wait in all, and far shorter than the lock is held.
            Assert.True(SpinWait.SpinUntil(() => game.HasExited, TimeSpan.FromSeconds(25)), "The close still waits.");
        }

        Assert.Equal(1, game.AwaitExit());
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("The save on closing failed. ", line);
        Assert.Contains($"another program held {folder.File("prefs.db")} for ", line);
    }

    [Fact]
    public void A_save_deleted_during_play_is_written_anew_from_the_game_on_closing()
    {
        using var game = PlayUntilCoinsAreTaken();
        // The file loses its name while the game is running, so the closing save must make a new
        // one with the coins of this session.
        File.Delete(folder.File("prefs.db"));
        game.CloseWindow();

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains("written anew", game.Errors);
        Assert.True(HasSavedTheCoins());
    }

    [Theory]
    [InlineData("the store deleted")]
    [InlineData("the wallet NULL")]
    [InlineData("the wallet empty")]
    [InlineData("the wallet's row deleted")]
    [InlineData("the restaurants empty")]
    [InlineData("a byte that is not UTF-8 in a restaurant's name")]
    public void A_lost_store_or_an_emptied_record_comes_back_from_the_spare_copy_and_the_player_is_told(string damage)
    {
        SaveAGame(
            (Wallet, """{"coin":5246,"coupon":3}"""),
            (Restaurant, """
                {"restaurant_dict":{"Restaurant_Japan":{"is_unlocked":true,
                "construction_manager_save_model":{"level_dict":{"CashDesk":{"level":1,"paid_coin_count":0}}}}}}
                """));
        // The last arm is the case of the bad byte: it puts a lone E1 between "Jap" and "n", which
        // leaves a text that is not valid UTF-8.
        var change = damage switch
        {
            "the wallet NULL" => $"UPDATE prefs SET value = NULL WHERE key = '{Wallet}'",
            "the wallet empty" => $"UPDATE prefs SET value = '' WHERE key = '{Wallet}'",
            "the wallet's row deleted" => $"DELETE FROM prefs WHERE key = '{Wallet}'",
            "the restaurants empty" => $"UPDATE prefs SET value = '' WHERE key = '{Restaurant}'",
            "the store deleted" => null,
            _ => $"UPDATE prefs SET value = replace(value, 'Japan', 'Jap' || CAST(X'E1' AS TEXT) || 'n') " +
                $"WHERE key = '{Restaurant}'",
        };
        if (change is null)
        {
            File.Delete(folder.File("prefs.db"));
        }
        else
        {
            using var connection = Connect();
            // Exactly one row must change, or the test would go on with an undamaged save.
            Assert.Equal(1, new SqliteCommand(change, connection).ExecuteNonQuery());
        }

        // A store that has gone leaves no damaged file to speak of.
        var isTold = TellsOfTheSpareCopyOnTheNextLaunch(
            change is null ? TextKeys.SaveMissingRestored : TextKeys.SaveDamagedRestored);
        // The notice was looked for on a copy, so this is the first launch to meet the damage in
        // the folder itself.
        var errors = PlayAndClose();

        // Opening the save is a launch too: SaveAGame made the first and the process the second.
        // The look at the copy counted only in the copy.
        using (var twin = OpenTheSave())
        {
            Assert.Equal((5246, 3), (twin.Wallet.Coin, twin.Wallet.ADVoucher));
            Assert.True(Restaurants.ConstructionManager.IsConstructionUnlocked("CashDesk"));

            // What no record holds comes back too: this is the third launch of the game.
            Assert.Equal(3, twin.Store.GetInt(SplashPresenter.Keys.SPLASH_AWAKE_COUNT));
        }

        // The spare copy must still hold the good records after the launch that drew on it.
        using (var spare = new SqliteConnection($"Data Source={folder.File("prefs.db.bak")};Pooling=false"))
        {
            spare.Open();
            Assert.Contains("\"CashDesk\":{\"level\":1", Stored(spare, Restaurant));
            Assert.Contains("\"coin\":5246", Stored(spare, Wallet));
        }

        Assert.Contains("spare copy took its place", errors);
        Assert.True(isTold);
    }

    [Theory]
    [InlineData("prefs.db", "folder", "The saved game", "is a folder, not a file")]
    [InlineData("prefs.db", "pipe", "The saved game", "is not a plain file")]
    [InlineData("prefs.lock", "folder", "The lock file", "is a folder, not a file")]
    public void A_store_or_a_lock_that_is_not_a_plain_file_is_refused_in_one_line(
        string name, string kind, string what, string reason)
    {
        var path = folder.File(name);
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            // Opening a pipe to read it blocks until somebody writes, so a game that did not check
            // the kind of file first would hang here.
            desktop.Run($"mkfifo {path}");
        }

        using var game = new GameProcess(desktop, folder, server);

        Assert.Equal(1, game.AwaitExit());
        Assert.Equal($"{what} {path} {reason}.", game.Errors.Trim());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_with_one_bad_entry_comes_back_from_the_spare_copy_or_keeps_all_else(bool hasSpare)
    {
        SaveAGame(
            (Wallet, """{"coin":5246,"coupon":3}"""),
            (Restaurant, """
                {"restaurant_dict":{"Restaurant_Japan":{"is_unlocked":true,
                "construction_manager_save_model":{"level_dict":{"CashDesk":{"level":1,"paid_coin_count":0}}}}}}
                """));
        // The record stays valid JSON with a single null entry, whereas the wallet below is cut
        // off and no longer parses as a whole.
        var restaurants = Damage(
            Restaurant, record => Changed(record, json => json["restaurant_dict"]!["Restaurant_Korea"] = null));
        // Cuts before the first key that starts with "atm". The coins and coupons must stand ahead
        // of it to survive without a spare, and a record with no such key makes the slice throw.
        var wallet = Damage(Wallet, record => record[..record.IndexOf("\"atm", StringComparison.Ordinal)]);
        if (!hasSpare)
        {
            File.Delete(folder.File("prefs.db.bak"));
        }

        var errors = PlayAndClose();

        Assert.Contains(hasSpare ? "its spare copy took its place" : "it keeps what of it reads", errors);
        using (var twin = OpenTheSave())
        {
            // The damaged texts must be kept word for word under the key with ".corrupt" added,
            // whichever way the record was mended.
            var stored = (twin.Store.GetString(Restaurant + ".corrupt"), twin.Store.GetString(Wallet + ".corrupt"));
            Assert.Equal((restaurants, wallet), stored);
            Assert.Equal((5246, 3), (twin.Wallet.Coin, twin.Wallet.ADVoucher));
            Assert.True(Restaurants.ConstructionManager.IsConstructionUnlocked("CashDesk"));
        }

        // The launch that found the damage never took it for a good copy.
        using var spare = new SqliteConnection($"Data Source={folder.File("prefs.db.bak")};Pooling=false");
        spare.Open();
        Assert.Contains("\"CashDesk\":{\"level\":1", Stored(spare, Restaurant));
    }

    [Fact]
    public void A_boost_stored_far_too_long_is_held_to_what_its_countdown_can_show()
    {
        SaveAGame();
        // 1e12 seconds are about 31,700 years.
        Damage(Restaurant, record => Changed(record, json => json["speed_up_remaining_time"] = 1e12));

        var errors = PlayAndClose();

        Assert.Contains("speed_up_remaining_time", errors);
        using var twin = OpenTheSave();
        // The lower bound of 1 shows that the boost was shortened and not dropped.
        Assert.InRange(Restaurants.SpeedUpEndTime - Time.Now, 1, RecordBounds.LongestBoostSeconds);
    }

    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("pipe", "is not a plain file")]
    [InlineData("large", "far too large")]
    [InlineData("device", "is not a plain file")]
    public void Settings_that_are_not_a_plain_file_of_a_sane_size_are_refused_in_one_line(string kind, string reason)
    {
        // /dev/zero never ends, so reading it whole before any check would never finish.
        var path = kind switch
        {
            "folder" => folder.Path,
            "device" => "/dev/zero",
            _ => folder.File("settings.json"),
        };
        if (kind == "pipe")
        {
            desktop.Run($"mkfifo {path}");
        }
        else if (kind == "large")
        {
            // 2 << 20 makes 2,097,152 letters in well-formed JSON, so the size is at fault and not
            // the syntax.
            File.WriteAllText(path, $$"""{"base_url":"{{new string('a', 2 << 20)}}"}""");
        }

        using var game = new GameProcess(desktop, folder, server, "--settings", path);

        Assert.Equal(1, game.AwaitExit());
        var lines = game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith($"The settings file {path} ", Assert.Single(lines));
        Assert.Contains(reason, lines[0]);
    }

    [Fact]
    public void A_first_start_on_a_full_disk_says_so_and_leaves_no_half_made_file()
    {
        // Files may grow to 2 KB, and the system refuses the rest instead of ending the process.
        var game = typeof(Quorvale.Desktop.DesktopGame).Assembly.Location;
        using var start = desktop.Start(
            "env",
            "DOTNET_EnableWriteXorExecute=0",
            "sh",
            "-c",
            $"trap '' XFSZ; ulimit -f 4; exec dotnet '{game}' --data-dir '{folder.Path}'");
        // Read to its end before the wait, since a child that fills the pipe would block and never
        // exit.
        var errors = start.StandardError.ReadToEnd();
        start.WaitForExit();

        Assert.Equal(1, start.ExitCode);
        Assert.Contains("cannot be opened", errors);
        // Neither the store nor a journal may be left, only the lock file.
        Assert.Equal(["prefs.lock"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_first_launch_gets_past_a_dead_server_and_the_consent_dialog_and_quits_from_an_alert()
    {
        var (retry, agree, quit) = FindTheButtons();
        // The consent flag and the alert match what FindTheButtons gives its twin, so the same
        // dialogs come up in the same places.
        server.Answer = request => LoopbackServer.Data(request.Path switch
        {
            URLHelper.UDID => """{"unique_device_id":"device","auid":"second","gdpr":true}""",
            URLHelper.COMMON_PROMPT => QuitAlert,
            _ => "null",
        });
        using var game = new GameProcess(desktop, folder, server);
        game.Await(() => ServiceLogHas("messaging: registered"), "the start");
        // Leaves the game time to fail against the dead server and show its error dialog.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        server.Listen();

        ClickUntil(game, retry, () => server.To(URLHelper.TIME_SYNC).Count > 0);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // The configuration must not be asked for before the player agrees; the second's wait
        // gives a premature request time to show.
        Assert.Empty(server.To(URLHelper.APP_CONFIG));
        ClickUntil(game, agree, () => server.To(URLHelper.APP_CONFIG).Count > 0);
        game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the alert");
        ClickUntil(game, quit, () => ServiceLogHas("notifications: schedule"));

        Assert.Equal(0, game.AwaitExit());
        using var store = PreferenceStore.Open(folder.Path);
        Assert.Contains("launch_network_error", store.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE));
        Assert.True(store.Has(PackageManager.SAVE_KEY));
    }

    [Fact]
    public void A_device_id_of_megabytes_is_refused_and_the_game_goes_on_with_the_next_answer()
    {
        var huge = new string('d', 3 << 20);
        // The huge answer, 3 << 20 or 3,145,728 letters, goes out only while the server lists no
        // earlier request for an id. After that the usual answer supplies "device".
        server.Answer = request => server.To(URLHelper.UDID).Count == 0
            ? LoopbackServer.Data($$"""{"unique_device_id":"{{huge}}","auid":"second"}""")
            : LoopbackServer.Usual(request);
        server.Listen();
        using (var game = new GameProcess(desktop, folder, server))
        {
            game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the restaurant");
            game.CloseWindow();
            Assert.Equal(0, game.AwaitExit());
        }

        using var store = PreferenceStore.Open(folder.Path);
        Assert.Equal("device", store.GetString(UDIDManager.Keys.UDID_KEY));
        // Requests carry the device id onwards, so a short target shows that the huge one was not
        // used.
        Assert.All(
            server.To(URLHelper.COMMON_PROMPT).Concat(server.To(URLHelper.APP_CONFIG)),
            request => Assert.InRange(request.Target.Length, 0, 4096));
        // No file may exceed 1,048,576 bytes, a third of the huge id, so it cannot have been
        // stored or logged whole.
        Assert.All(
            Directory.GetFiles(folder.Path),
            file => Assert.InRange(new FileInfo(file).Length, 0, 1 << 20));
    }

    [Fact]
    public void A_relaunch_three_hours_later_welcomes_the_player_with_income_to_collect()
    {
        var (collect, coins) = LeaveTheBuiltRestaurant(TimeSpan.FromHours(3.1));
        server.Listen();
        using var game = new GameProcess(desktop, folder, server);
        game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the restaurant");

        game.Click(collect);
        game.CloseWindow();

        Assert.Equal(0, game.AwaitExit());
        using var twin = OpenTheSave();
        // The wallet must hold the income exactly once, and none may be left to collect.
        Assert.Equal((coins, false), (twin.Wallet.Coin, Restaurants.HaveOfflineIncome(Restaurants.CurrentRestaurantID)));
    }

    private static string Changed(string record, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(record)!;
        change(json);
        return json.ToJsonString();
    }

    private static string Stored(SqliteConnection connection, string key)
    {
        using var select = new SqliteCommand("SELECT value FROM prefs WHERE key = $key", connection);
        select.Parameters.AddWithValue("$key", key);
        // A stored NULL arrives as DBNull and fails the cast, while a missing row gives null.
        return (string)select.ExecuteScalar()!;
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing really closes the file, so no lock or handle of the test
        // outlives its block.
        var connection = new SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=false");
        connection.Open();
        return connection;
    }

    /// <summary>Leaves a game that was saved with these records, and its spare copy.</summary>
    private void SaveAGame(params (string Key, string Text)[] records)
    {
        var store = PreferenceStore.Open(folder.Path);
        foreach (var (key, text) in records)
        {
            store.SetString(key, text.ReplaceLineEndings(""));
        }

        using var twin = new TestGame(TestGame.Options with { Store = store });
        twin.UntilPlayable();
        // The pause makes the game save, so the records end up in its own full form, with keys
        // that the given texts lack, such as the one at which a test cuts the wallet.
        twin.Engine.ReportPause(true);
    }

    /// <summary>Changes a stored record as damage would, and tells what it now holds.</summary>
    private string Damage(string key, Func<string, string> damage)
    {
        using var connection = Connect();
        var text = damage(Stored(connection, key));
        using var update = new SqliteCommand("UPDATE prefs SET value = $value WHERE key = $key", connection);
        update.Parameters.AddWithValue("$key", key);
        update.Parameters.AddWithValue("$value", text);
        update.ExecuteNonQuery();
        return text;
    }

    /// <summary>Plays the saved game until its restaurant shows, closes its window and tells what it reported.</summary>
    private string PlayAndClose()
    {
        server.Listen();
        using var game = new GameProcess(desktop, folder, server);
        game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the restaurant");
        game.CloseWindow();
        Assert.Equal(0, game.AwaitExit());
        return game.Errors;
    }

    private static void ClickUntil(GameProcess game, Vector2 point, Func<bool> hasWorked) => game.Await(
        () =>
        {
            // Clicks again each second, because a click that comes before its button shows is
            // lost. The button may therefore be hit more than once.
            game.Click(point);
            return SpinWait.SpinUntil(hasWorked, TimeSpan.FromSeconds(1));
        },
        $"a click at {point} to work");

    /// <summary>The same launch without a window shows where the buttons will be.</summary>
    private static (Vector2 Retry, Vector2 Agree, Vector2 Quit) FindTheButtons()
    {
        using var twin = new TestGame(TestGame.Options);
        twin.Backend.Answers.Set("gdpr", "true");
        twin.Backend.Answers.Set("prompt", QuitAlert);
        // Makes every request throw at once, which brings up the error dialog that the first press
        // needs.
        twin.Backend.Fault = BackendFault.Refuse;

        Vector2 Press(string path)
        {
            twin.Until(() => twin.Shows(path));
            twin.Wait(1);
            // Mended before the tap, so that the retry succeeds. At the later presses this changes
            // nothing.
            twin.Backend.Fault = BackendFault.None;
            var place = twin.Widget(path).Require<UiRect>().ScreenCenter;
            twin.Tap(place);
            return place;
        }

        // The order matters: the elements are evaluated from left to right, and each tap brings on
        // the dialog that the next one waits for.
        return (Press("ErrorDialog/Confirm"), Press("GDPRDialog/Agree"), Press("PromptDialog/Button0"));
    }

    private GameProcess PlayUntilCoinsAreTaken()
    {
        var (towardsCoins, seconds) = SaveANewGame();
        server.Listen();
        var game = new GameProcess(desktop, folder, server);
        try
        {
            // The game asks for an alert a second after the title has gone.
            game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the restaurant");
            // PlanTheFirstBuild steers its twin for the same extra second, so a change here must
            // be made there too, or the way to the pad no longer fits.
            game.Steer(towardsCoins, seconds + 1);
            return game;
        }
        catch
        {
            // The caller's using has not taken over yet, so a failure here would leave the process
            // running.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Leaves the save of a game just begun, and tells the joystick's way to the starting coins.</summary>
    private (Vector2 Direction, float Seconds) SaveANewGame()
    {
        using var twin = OpenTheSave();
        twin.Engine.ReportPause(true);
        return StartingCoins.WayToThem();
    }

    /// <summary>
    /// Saves a restaurant built whole, with the restaurant list open to the player, as it was left some time ago by
    /// the real clock. Tells where the welcome's collect button will be and what the wallet will then hold.
    /// </summary>
    private (Vector2 Collect, int Coins) LeaveTheBuiltRestaurant(TimeSpan ago)
    {
        using (var earlier = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) }))
        {
            // Set before play begins, so the pause below stores a time that lies the given span
            // before the real present.
            earlier.Clock.Now = DateTimeOffset.UtcNow - ago;
            earlier.UntilPlayable();
            earlier.BuildEverything();
            GameCenter.Instance.UIManager.RestaurantSwitchButtonUnlocked = true;
            earlier.Engine.ReportPause(true);
        }

        // A copy, so that looking ahead leaves the save as the real game will find it.
        using var copy = new ScratchFolder();
        File.Copy(folder.File("prefs.db"), copy.File("prefs.db"));
        using var twin = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(copy.Path) });
        twin.Clock.Now = DateTimeOffset.UtcNow;
        twin.UntilPlayable();
        twin.Settle();
        var income = Restaurants.GetOfflineIncome(Restaurants.CurrentRestaurantID);
        // Without income the test's final check would hold even if the collect button was never
        // hit.
        Assert.True(income > 0);
        return (twin.Widget("SwitchRestaurantDialog/Collect").Require<UiRect>().ScreenCenter, twin.Wallet.Coin + income);
    }

    /// <summary>Whether a launch on a copy of the save, as it is now, shows the notice of a game brought back.</summary>
    private bool TellsOfTheSpareCopyOnTheNextLaunch(string textKey)
    {
        using var copy = new ScratchFolder();
        // The pattern takes the spare copy along with the store and leaves the lock file behind.
        foreach (var file in Directory.GetFiles(folder.Path, "prefs.db*"))
        {
            File.Copy(file, copy.File(Path.GetFileName(file)));
        }

        using var twin = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(copy.Path) });
        twin.UntilPlayable();
        return twin.Shows("PromptDialog")
            && twin.TextOf("PromptDialog/Description") == I18N.Text(textKey);
    }

    /// <summary>
    /// Plays a new game as <see cref="PlayUntilCoinsAreTaken"/> does, and tells the joystick's way from there to the
    /// first thing that the coins buy, and how long paying for it takes once the owner stands still on its pad.
    /// </summary>
    private static (Vector2 Direction, float Seconds, string Id) PlanTheFirstBuild()
    {
        using var twin = new TestGame(TestGame.Options);
        twin.UntilPlayable();
        var (towardsCoins, seconds) = StartingCoins.WayToThem();
        Steer(twin, towardsCoins, seconds + 1);
        // Single throws unless exactly one unbuilt thing shows its pad and is affordable, so the
        // plan is never a guess between two.
        var built = Scenes.FindAll<Construction>().Single(construction =>
            construction is { IsUnlocked: false, IsUnlockTriggerShowing: true }
            && construction.ResidualCoinCount <= twin.Wallet.Coin);
        var way = Footprint.Flatten(built.UnlockTriggerPos - GameCenter.Instance.Player.Node.Position);
        // The game turns the joystick's direction by this angle to get the walking direction, so
        // the opposite turn leads from the ground back to the stick.
        var toScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(-Player.JoystickTurnDegrees));
        // Distance over speed: 6 units at 3 a second give 2 seconds. This is walking time alone,
        // without the time spent paying.
        var (towards, walk) = (Vector2.Transform(Vector2.Normalize(way), toScreen),
            way.Length() / GameCenter.Instance.Player.PlayerSo.moveSpeed);

        // Walks the plan through on the twin, so a way that does not end in a build fails here and
        // not in the real window.
        Steer(twin, towards, walk);
        twin.Until(() => built.IsUnlocked);
        return (towards, walk, built.ID);
    }

    /// <summary>The joystick as <see cref="WindowedGame.Steer"/> holds it with the real mouse.</summary>
    private static void Steer(TestGame twin, Vector2 direction, float seconds)
    {
        var thumb = new Vector2(Screen.Width, Screen.Height) / 2;
        twin.Press(thumb);
        twin.Wait(0.2f);
        // The stick is centred where the press began, and the drag of 200 pixels sets its
        // direction.
        twin.Move(thumb + (direction * 200));
        twin.Wait(seconds);
        twin.Release(thumb + (direction * 200));
        twin.Step();
    }

    /// <summary>
    /// What the player sees of the first build: the coins counted down in the wallet as he pays, and then the guide's
    /// arrow over the pad he stands on going on to the next thing to build.
    /// </summary>
    private sealed class FirstBuildInSight(VirtualScreen screen, GameProcess game)
    {
        /// <summary>
        /// Read once, so the window must stay where it is while it is watched.
        /// </summary>
        private readonly (int X, int Y, int Width, int Height) place = game.Geometry;
        private bool[]? wallet;

        /// <summary>Whether the wallet's figure changes within a second and a half, as it does while he pays.</summary>
        public bool AwaitPaying()
        {
            // The first look stays the baseline for all later calls, so a change between two calls
            // is noticed too.
            wallet ??= WalletDigits();
            for (var watching = Stopwatch.StartNew(); watching.Elapsed < TimeSpan.FromSeconds(1.5); Thread.Sleep(100))
            {
                // Compares the looks pixel by pixel. In a window 1280 pixels high, more than 64
                // must differ.
                if (WalletDigits().Zip(wallet).Count(pair => pair.First != pair.Second) > ChangedDigitPixels)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Waits until the arrow no longer stands over him in the window's middle.</summary>
        public void AwaitTheArrowMovingOn() => VirtualScreen.Await(
            () => ArrowPixelsInMiddle() < 20 || (game.HasExited ? throw new DriverException(game.Errors) : false),
            "the guide's arrow to leave the pad that was paid for");

        /// <summary>Enough pixels of a digit that a figure which changed is not taken for noise.</summary>
        private int ChangedDigitPixels => place.Height / 20;

        /// <summary>The white figures of the coin counter at the upper left.</summary>
        private bool[] WalletDigits()
        {
            using var look = Look(0.15f, 0.03f, 0.2f, 0.04f);
            // White needs all three channels high, so the darkest one decides; a strong yellow
            // fails by its blue.
            return [.. look.Pixels.Select(pixel => Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 225)];
        }

        /// <summary>The guide's arrow, a warm yellow in the light, above the owner's head.</summary>
        private int ArrowPixelsInMiddle()
        {
            using var look = Look(0.33f, 0.2f, 0.34f, 0.3f);
            return look.Pixels.Count(pixel =>
                pixel is { Red: > 240, Green: > 200 and < 235, Blue: < 60 });
        }

        /// <summary>
        /// Turns fractions of the window into screen pixels: in a window 720 wide, a left of 0.15
        /// lies 108 pixels from its edge. The caller disposes the bitmap.
        /// </summary>
        private SkiaSharp.SKBitmap Look(float left, float top, float width, float height) => screen.Look(
            place.X + (int)(left * place.Width),
            place.Y + (int)(top * place.Height),
            (int)(width * place.Width),
            (int)(height * place.Height));
    }

    private bool HasSavedTheCoins()
    {
        // Plays a twin on the real folder, so call this only once the process has ended.
        using var twin = OpenTheSave();
        return StartingCoins.AreTaken(twin);
    }

    private TestGame OpenTheSave()
    {
        // The caller must dispose the twin, and Restaurants answers from it in the meantime.
        var twin = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) });
        twin.UntilPlayable();
        return twin;
    }

    /// <summary>
    /// False until the game has made its log. An entry from any earlier moment counts as well, so
    /// wait for a text that is not there yet.
    /// </summary>
    private bool ServiceLogHas(string text) =>
        folder.File(ServiceLog.FileName) is var log && File.Exists(log) && File.ReadAllText(log).Contains(text);
}

/*
 * Checks how values survive in the preference store: enciphered entries, counters by day, and JSON
 * records that may be damaged. An enciphered entry is stored as Base64 text under its key, with a
 * marker under the same key plus ".sk" that tells the reader to decipher. Records are loaded
 * member by member, and the text of a damaged one is set aside under ".corrupt". The last tests
 * cover two plain text helpers for counts and JSON.
 */
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Quorvale.Tests;

public class StorageTests
{
    private const string Key = "entry";

    [Fact]
    public void Enciphered_entries_have_the_form_that_existing_saves_hold()
    {
        using var game = TestGame.Empty();
        GameHelper.SetPlayerPrefForInt(Key, 1);
        Preferences.SetString("old", "pvtaQ9uJVIcAhz6n2hWt0g==");
        // That a marker exists is what counts, not its content. The entry named plain has none and
        // is returned as stored.
        Preferences.SetString("old.sk", "any marker");
        Preferences.SetString("plain", "as it is");

        // The exact text is pinned because saves on players' devices hold it. A change to the
        // cipher, its key or the encoding would make them unreadable.
        Assert.Equal("StJKuNIP5Lm/PKkHCpwVgQ==", Preferences.GetString(Key));
        Assert.Equal(1, GameHelper.GetPlayerPrefForInt(Key));
        Assert.Equal("héllo", GameHelper.GetPlayerPrefForString("old"));
        Assert.Equal("as it is", GameHelper.GetPlayerPrefForString("plain"));
        Assert.DoesNotContain(game.Store.Keys, key => Preferences.GetString(key).Contains(Launch.Settings.CipherKey));
    }

    /// <summary>
    /// The first text fails at Base64, the second decodes but does not decipher. A string read
    /// falls back to the stored text, an integer read to the caller's default.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void An_entry_that_does_not_decipher_gives_its_stored_text_or_the_default(string stored)
    {
        using var game = TestGame.Empty();
        Preferences.SetString(Key, stored);
        Preferences.SetString(Key + ".sk", "x");

        Assert.Equal((stored, 7), (GameHelper.GetPlayerPrefForString(Key), GameHelper.GetPlayerPrefForInt(Key, 7)));
    }

    [Fact]
    public void A_key_that_cannot_encipher_leaves_entries_plain_and_readable()
    {
        var settings = new BuildSettings { CipherKey = "too short" };
        using var game = new TestGame(TestGame.Options with { StartScene = null, Settings = settings });
        // A marker left from an enciphered value must be cleared by the plain write, or the next
        // read would try to decipher a plain 3.
        Preferences.SetString(Key + ".sk", "from before");

        GameHelper.SetPlayerPrefForInt(Key, 3);
        GameHelper.SetPlayerPrefForString("text", "three");

        Assert.Equal((3, "three"), (GameHelper.GetPlayerPrefForInt(Key), GameHelper.GetPlayerPrefForString("text")));
        Assert.Equal("", Preferences.GetString(Key + ".sk"));
    }

    [Fact]
    public void Days_are_counted_by_the_local_date()
    {
        using var game = TestGame.Empty();
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        // This is 22:00 in the zone nine hours ahead, so the launches fall at 22:00, 23:00 and
        // midnight. Three launches touch two local dates, which makes two login days.
        game.Clock.Now = new DateTimeOffset(2026, 12, 31, 13, 0, 0, TimeSpan.Zero);

        for (var launch = 0; launch < 3; launch++)
        {
            GameHelper.RefreshTotalLoginDayCount();
            GameHelper.TodayNeedAddCountForKey(Key, 2);
            game.Relaunch(away: TimeSpan.FromHours(1));
        }

        Assert.Equal((2, "2027/1/1"), (Preferences.GetInt("QV.SH.GH.TLDC"), Preferences.GetString("QV.SH.GH.LLDK")));
        // The four added on the day before no longer count; the last launch added 2.
        Assert.Equal(2, GameHelper.TodayTotalCountForKey(Key));
    }

    /// <summary>
    /// An unknown member is no damage. A cut-off text keeps the members completed before the cut,
    /// and a bad member falls back alone: 1e30 does not fit an int, so coin is 5 while names stay.
    /// The quoted "9" is read, yet the record still counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("", 5, "", true)]
    [InlineData("""{"coin":9,"unknown":true}""", 9, "", false)]
    [InlineData("""{"coin":9""", 5, "", true)]
    [InlineData("""{"coin":9,"names":["a"],"co""", 9, "a", true)]
    [InlineData("""{"coin":"many","names":["a"]}""", 5, "a", true)]
    [InlineData("""{"coin":"9"}""", 9, "", true)]
    [InlineData("""{"coin":1e30,"names":["a"]}""", 5, "a", true)]
    [InlineData("""{"coin":9,"names":null}""", 9, "", true)]
    [InlineData("""{"coin":9,"names":[null,"a",7]}""", 9, "a", true)]
    [InlineData("null", 5, "", true)]
    [InlineData("[9]", 5, "", true)]
    public void A_damaged_record_keeps_what_of_it_reads_and_its_text_is_kept(
        string stored, int coin, string names, bool isDamaged)
    {
        using var game = TestGame.Empty();
        Preferences.SetString(Key, stored);

        // The condition rejects a list holding null, so in [null,"a",7] just the "a" may remain.
        // Saving the result shows what was kept, as the exact stored text.
        SaveRecords.Save(Key, SaveRecords.Load<Wallet>(Key, wallet => !wallet.Names.Contains(null)));

        var kept = names == "" ? "" : $"\"{names}\"";
        Assert.Equal($$"""{"coin":{{coin}},"names":[{{kept}}]}""", Preferences.GetString(Key));
        Assert.Equal(isDamaged ? stored : "", Preferences.GetString(Key + ".corrupt"));
        Assert.Equal(isDamaged, game.Errors.ToString().Contains(Key));
    }

    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(true, 9, true)]
    public void A_record_gone_from_the_store_is_damaged_only_where_the_spare_copy_holds_it(
        bool isInSpare, int coin, bool isDamaged)
    {
        using var folder = new ScratchFolder();
        using (var earlier = PreferenceStore.Open(folder.Path))
        {
            // With the key "another" the record never existed, so its absence is normal and gives
            // the default 5 without an error.
            earlier.SetString(isInSpare ? Key : "another", """{"coin":9}""");
        }

        // Not through the store, which would take its spare copy without the record.
        using (var connection = new SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=false"))
        {
            connection.Open();
            new SqliteCommand($"DELETE FROM prefs WHERE key = '{Key}'", connection).ExecuteNonQuery();
        }

        using var game = new TestGame(TestGame.Options with { StartScene = null, Store = PreferenceStore.Open(folder.Path) });

        Assert.Equal((coin, isDamaged), (SaveRecords.Load<Wallet>(Key).Coin, game.Errors.ToString().Contains(Key)));
    }

    /// <summary>
    /// Shortening starts at 10000 and cuts rather than rounds, so 12999 is 12K. There is no larger
    /// unit: ten million is 10000K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12999, "12K")]
    [InlineData(12000, "12K")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(9999999, "9999K")]
    [InlineData(10000000, "10000K")]
    public void Large_counts_show_in_whole_thousands(int count, string text) =>
        Assert.Equal(text, GameHelper.DisplayCount(count));

    /// <summary>
    /// An escaped quote does not end a string, but the quote after the escaped backslash in c:\\
    /// does, so the blank following it is removed.
    /// </summary>
    [Fact]
    public void Compressing_json_leaves_its_strings_alone() =>
        Assert.Equal(
            """{"a \" b":"c:\\","d e":1}""",
            GameHelper.CompressJsonString("""{ "a \" b" : "c:\\" , "d e": 1 }"""));

    private sealed class Wallet
    {
        /// <summary>
        /// The default differs from the 9 in the stored texts, so a fallback can be told from a
        /// value that was read.
        /// </summary>
        [JsonPropertyName("coin")]
        public int Coin { get; set; } = 5;

        [JsonPropertyName("names")]
        public List<string?> Names { get; set; } = [];
    }
}

/*
 * Tests PreferenceStore against real SQLite files in a scratch folder: prefs.db, its spare copy
 * with ".bak" added, and damaged files moved aside. Saved leaves a store open with coins
 * committed, and its caller must dispose it before the folder can be opened again. Sql reads or
 * alters the file behind the store's back through a connection of its own, which shows what has
 * truly been written and sets up failures.
 */
using Microsoft.Data.Sqlite;

namespace Quorvale.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    private string StoreFile => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Entries_keep_their_types_over_a_relaunch_and_read_as_absent_under_another()
    {
        using (var first = PreferenceStore.Open(folder.Path))
        {
            Assert.True(first.IsFirstRun);
            // The key holds a quote and SQL text, so it survives only if it is passed as data and
            // not pasted into a statement.
            first.SetString("text'); DROP TABLE prefs; --", "寿司");
            first.SetString("digits", "12");
            first.SetInt("int", -7);
            first.SetFloat("float", 2);
            first.SetInt("gone", 1);
            first.Commit();
            // Deleted after the commit, so its absence later shows that disposing the store writes
            // what is still pending.
            first.Delete("gone");
        }

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal((false, null), (store.IsFirstRun, store.Recovery));
        Assert.Equal("寿司", store.GetString("text'); DROP TABLE prefs; --"));
        Assert.Equal(("12", -7, 2f), (store.GetString("digits"), store.GetInt("int"), store.GetFloat("float")));
        // Reading under another type gives the fallback and converts nothing: the text "12" is not
        // read as the integer 12, nor the float 2 as 2.
        Assert.Equal((5, 5, ""), (store.GetInt("digits", 5), store.GetInt("float", 5), store.GetString("int")));
        Assert.False(store.Has("gone"));
    }

    [Fact]
    public void A_frames_writes_reach_the_file_at_its_end()
    {
        var store = PreferenceStore.Open(folder.Path);
        using var game = new TestGame(TestGame.Options with { StartScene = null, Store = store });
        Preferences.SetInt("coins", 5);
        // A query without rows gives null, so at this point the value exists only in memory.
        Assert.Null(Sql("SELECT value FROM prefs"));

        game.Step();

        // SQLite integers come back as long, hence 5L.
        Assert.Equal(5L, Sql("SELECT value FROM prefs"));
    }

    [Fact]
    public void A_save_that_fails_halfway_stores_nothing_is_reported_once_and_is_tried_again()
    {
        using var store = Saved(coins: 100);
        var reports = new List<string>();
        store.SaveFailed += reports.Add;
        // Only the key "built" is refused, so "coins" may already have been written when the save
        // fails. RAISE(FAIL) does not undo earlier changes, so that is left to the store.
        Sql("CREATE TRIGGER full BEFORE INSERT ON prefs WHEN NEW.key = 'built' BEGIN SELECT RAISE(FAIL, 'full'); END");

        store.SetInt("coins", 0);
        store.SetInt("built", 1);
        store.CommitFrame(1);
        store.CommitFrame(10);

        // The sum tells the outcomes apart: 100 is the old state, while a half-done save would
        // leave coins at 0 and the sum with it. Two commits were asked for, yet only one report
        // came.
        Assert.Equal(100L, Sql("SELECT sum(value) FROM prefs"));
        Assert.Equal(store.SaveFailure, Assert.Single(reports));

        Sql("DROP TRIGGER full");
        store.CommitFrame(20);

        // Coins 0 and built 1 make 1, so both values were still pending and went in together once
        // the trigger was gone.
        Assert.Equal(1L, Sql("SELECT sum(value) FROM prefs"));
        Assert.Null(store.SaveFailure);
    }

    [Theory]
    [InlineData("emptied", true)]
    [InlineData("cut", true)]
    [InlineData("overwritten", true)]
    [InlineData("overwritten", false)]
    public void A_damaged_file_is_moved_aside_and_the_spare_copy_takes_its_place(string damage, bool hasCopy)
    {
        // Disposing closes the file, so that it can be overwritten; by then the spare copy exists
        // too.
        Saved(coins: 100).Dispose();
        var whole = File.ReadAllBytes(StoreFile);
        var damaged = damage switch
        {
            "emptied" => [],
            "cut" => whole[..(whole.Length / 2)],
            _ => "Not a database at all."u8.ToArray(),
        };
        File.WriteAllBytes(StoreFile, damaged);
        // The usual name is already taken, so the newly damaged file must get another one and
        // leave this one as it is.
        File.WriteAllText(StoreFile + ".damaged", "from an earlier mishap");
        if (!hasCopy)
        {
            File.Delete(StoreFile + ".bak");
        }

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal((hasCopy, hasCopy ? 100 : 0), (store.Recovery!.IsRestored, store.GetInt("coins")));
        // The damaged bytes are kept unchanged, under the name that the recovery reports.
        Assert.Equal(damaged, File.ReadAllBytes(store.Recovery.DamagedFile!));
        Assert.Equal("from an earlier mishap", File.ReadAllText(StoreFile + ".damaged"));
        using var next = store.Reopen();
        // A recovery is reported only by the store that made it; the next one opens a sound file,
        // which has coins only if there was a copy to restore.
        Assert.Equal((null, hasCopy), (next.Recovery, next.Has("coins")));
    }

    [Fact]
    public void A_locked_file_is_not_taken_for_a_damaged_one()
    {
        Saved(coins: 100).Dispose();
        using (var holder = Connect())
        {
            // The exclusive transaction keeps other connections out until the block disposes of
            // the holder, after which the same file opens as usual.
            new SqliteCommand("BEGIN EXCLUSIVE", holder).ExecuteNonQuery();
            Assert.Throws<PreferenceStoreException>(() => PreferenceStore.Open(folder.Path));
        }

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal((null, 100), (store.Recovery, store.GetInt("coins")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*"));
    }

    [Fact]
    public void Values_stored_in_another_form_read_as_text_rather_than_vanish()
    {
        Saved(coins: 100).Dispose();
        // Neither value could come from SetInt or SetString: one is a blob, the other an integer
        // beyond the 32-bit range.
        Sql("""INSERT INTO prefs VALUES ('blob', X'7B7D'), ('large', 99999999999)""");

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal(("{}", "99999999999", 100), (store.GetString("blob"), store.GetString("large"), store.GetInt("coins")));
    }

    [Fact]
    public void The_spare_copy_is_only_replaced_by_a_store_with_nothing_damaged_and_nothing_unread()
    {
        // Nothing is committed by hand here, so saving and copying are left to the disposal at the
        // end of Launch.
        Launch(store => store.SetString("text", "first"));
        Launch(store =>
        {
            // With an entry noted as damaged, coins may be saved but the copy must stay, because
            // it may hold the last good text.
            store.NoteDamaged("text");
            store.SetInt("coins", 1);
            store.CommitFrame(1);
            Assert.Equal("first", store.GetSpareString("text"));
        });
        Launch(store =>
        {
            // The hold is never released, so "unread" goes into the main file while the copy still
            // says "first".
            store.HoldCopy();
            store.SetString("text", "unread");
        });
        Assert.Equal("first", Spare());

        Launch(store =>
        {
            store.HoldCopy();
            store.NoteDamaged("text");
            // Releasing the hold is not enough while the entry counts as damaged. Writing that
            // entry again clears the mark, and the next commit renews the copy.
            store.ReleaseCopy();
            store.CommitFrame(1);
            Assert.Equal("first", Spare());

            store.SetString("text", "written again");
            store.CommitFrame(2);
            Assert.Equal("written again", Spare());
        });

        void Launch(Action<PreferenceStore> play)
        {
            using var store = PreferenceStore.Open(folder.Path);
            play(store);
        }

        string Spare()
        {
            using var connection = new SqliteConnection($"Data Source={StoreFile}.bak;Pooling=False");
            connection.Open();
            return (string)new SqliteCommand("SELECT value FROM prefs WHERE key = 'text'", connection).ExecuteScalar()!;
        }
    }

    [Fact]
    public void Only_the_last_few_damaged_files_are_kept()
    {
        for (var mishap = 1; mishap <= 5; mishap++)
        {
            Saved(coins: mishap).Dispose();
            // Each round spoils a sound file, and opening it moves it aside; after five rounds
            // only the last three remain.
            File.WriteAllText(StoreFile, $"mishap {mishap}");
            PreferenceStore.Open(folder.Path).Dispose();
        }

        // The order in which a folder lists its files is not guaranteed, so the contents are
        // sorted before they are compared.
        var kept = Directory.GetFiles(folder.Path, "prefs.db.damaged*").Select(File.ReadAllText).Order();

        Assert.Equal(["mishap 3", "mishap 4", "mishap 5"], kept);
    }

    [Fact]
    public void A_folder_in_use_and_one_that_cannot_be_made_are_refused_with_a_reason()
    {
        using var running = Saved(coins: 100);

        var inUse = Assert.Throws<PreferenceStoreException>(() => PreferenceStore.Open(folder.Path));
        // The path given as the folder is the store's own file, so no folder can be made there.
        var unusable = Assert.Throws<PreferenceStoreException>(() => PreferenceStore.Open(StoreFile));

        Assert.Contains("already running", inUse.Message);
        Assert.Contains("is a file, not a folder", unusable.Message);
    }

    private PreferenceStore Saved(int coins)
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetInt("coins", coins);
        Assert.True(store.Commit());
        return store;
    }

    private SqliteConnection Connect()
    {
        // A pooled connection would keep the file open after disposal and get in the way of moving
        // or replacing it.
        var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Returns the first column of the first row, or null if there is none, so it serves for
    /// queries and for statements without a result alike.
    /// </summary>
    private object? Sql(string text)
    {
        using var connection = Connect();
        return new SqliteCommand(text, connection).ExecuteScalar();
    }
}

using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorvale.Engine;

/// <summary>One SQLite file of preferences. The storage class of a value is the entry's type.</summary>
internal static class PreferenceDatabase
{
    private const int GenericError = 1;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Every entry of the file, or null when it is damaged. Being locked or unreadable throws.</summary>
    public static StoredEntries? Read(string path)
    {
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            return IsSound(connection) ? ReadEntries(connection) : null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase or GenericError)
        {
            // The generic error is a missing table or column, which is what a file cut to nothing looks like.
            return null;
        }
    }

    /// <summary>Applies the changes in one transaction.</summary>
    /// <param name="patience">How long to wait while another program holds the file.</param>
    public static void Write(string path, IReadOnlyDictionary<string, object?> changes, TimeSpan patience)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadWrite, patience);
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            Put(connection, key, value);
        }

        transaction.Commit();
    }

    /// <summary>Makes a new file, replacing any that is there. It is only whole once this returns.</summary>
    public static void Create(string path, IReadOnlyDictionary<string, object> entries)
    {
        File.Delete(path);
        using var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        Execute(connection, "PRAGMA journal_mode = MEMORY");
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value)");
        foreach (var (key, value) in entries)
        {
            Put(connection, key, value);
        }

        transaction.Commit();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, TimeSpan? patience = null)
    {
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling((patience ?? TimeSpan.FromSeconds(1)).TotalSeconds)),
        };
        var connection = new SqliteConnection(options.ConnectionString);
        connection.Open();
        return connection;
    }

    private static bool IsSound(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        return command.ExecuteScalar() is "ok";
    }

    /// <summary>Whether a failure is another program holding the file, rather than anything wrong with it.</summary>
    public static bool IsHeldByAnother(SqliteException e) => e.SqliteErrorCode is Busy or Locked;

    private static StoredEntries ReadEntries(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL";
        using var rows = command.ExecuteReader();
        var read = new StoredEntries([], []);
        while (rows.Read())
        {
            var key = rows.GetString(0);
            switch (rows.GetValue(1))
            {
                case long number and >= int.MinValue and <= int.MaxValue:
                    read.Entries[key] = (int)number;
                    break;
                case long number:
                    read.Entries[key] = number.ToString(CultureInfo.InvariantCulture);
                    break;
                case double number:
                    read.Entries[key] = (float)number;
                    break;
                case string or byte[] when Decode(rows.GetFieldValue<byte[]>(1)) is { } text:
                    read.Entries[key] = text;
                    break;
                case string or byte[]:
                    read.Unreadable[key] = Encoding.UTF8.GetString(rows.GetFieldValue<byte[]>(1));
                    break;
                default:
                    read.Unreadable[key] = "";
                    break;
            }
        }

        return read;
    }

    // Nothing stored is dropped unseen: a value of another form reads as text, which whoever reads it can judge. That
    // text is decoded strictly, since a byte that is not UTF-8 read as a stand-in would turn a name into one that
    // nothing reads.
    private static string? Decode(byte[] bytes)
    {
        try
        {
            return StrictText.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static void Put(SqliteConnection connection, string key, object? value)
    {
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$key", key);

        // SQLite has no form for a float that is not a number.
        if (value is null or float.NaN)
        {
            command.CommandText = "DELETE FROM prefs WHERE key = $key";
        }
        else
        {
            command.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES($key, $value)";
            command.Parameters.AddWithValue("$value", value);
        }

        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/// <summary>What a file holds: the entries that read, and the keys of those that do not, each with its text as far as it
/// reads (an entry that holds SQL NULL has none).</summary>
internal sealed record StoredEntries(Dictionary<string, object> Entries, Dictionary<string, string> Unreadable);

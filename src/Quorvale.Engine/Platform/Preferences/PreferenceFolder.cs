using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvale.Engine;

/// <summary>
/// The files of a data folder: the store, its spare copy and the lock. New files are written under another name
/// and renamed, so that the game can be killed at any instant.
/// </summary>
internal sealed class PreferenceFolder(string folder) : IPreferenceStorage
{
    private const string JournalSuffix = "-journal";

    /// <summary>Damaged files kept aside beyond these many are deleted, the oldest first.</summary>
    private const int DamagedFilesKept = 3;

    private readonly string storePath = Path.GetFullPath(Path.Combine(folder, "prefs.db"));
    private FolderLock? folderLock;
    private FileStream? gameLock;

    private string CopyPath => storePath + ".bak";

    private string DraftPath => storePath + ".new";

    public LoadedPreferences Load()
    {
        try
        {
            Lock();
            RefuseAnythingButAFile(storePath, "saved game");
            return Path.Exists(storePath) ? ReadOrRecover() : RestoreOrCreate();
        }
        catch (PreferenceStoreException)
        {
            Close();
            throw;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Close();
            throw new PreferenceStoreException($"The saved game in {folder} cannot be opened: {e.Message}", e);
        }
    }

    public void Write(
        IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object> entries, TimeSpan patience)
    {
        try
        {
            // Whatever took the file away, the game in play still holds all of it.
            if (!Path.Exists(storePath))
            {
                Place(entries);
                Log.Notice($"The saved game {storePath} had gone; it is written anew from the game in play.");
                return;
            }

            PreferenceDatabase.Write(storePath, changes, patience);
        }
        catch (SqliteException e) when (PreferenceDatabase.IsHeldByAnother(e))
        {
            throw new PreferenceStoreException(
                $"The game could not be saved in {folder}: another program held {storePath} for " +
                $"{Math.Max(1, Math.Ceiling(patience.TotalSeconds))} s.",
                e);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            throw new PreferenceStoreException($"The game could not be saved in {folder}: {e.Message}", e);
        }
    }

    public void KeepCopy(IReadOnlyDictionary<string, object> entries)
    {
        try
        {
            MakeDraft(entries);
            File.Move(DraftPath, CopyPath, overwrite: true);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // The older copy stays. A folder that cannot take this one fails the next save too, which is reported.
        }
    }

    public IReadOnlyDictionary<string, object>? ReadCopy()
    {
        try
        {
            return IsPlainFile(CopyPath) ? PreferenceDatabase.Read(CopyPath)?.Entries : null;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            return null;
        }
    }

    public void Close()
    {
        gameLock?.Dispose();
        gameLock = null;
        folderLock?.Dispose();
        folderLock = null;
    }

    private static bool IsStorageFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or SqliteException;

    private static bool IsHeldByAnother(IOException e)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        var wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
        return e.HResult == WindowsSharingViolation || e.HResult == wouldBlock;
    }

    /// <summary>A file of the folder that is there but is a folder, a pipe or a device is named, and not opened.</summary>
    private static void RefuseAnythingButAFile(string path, string what)
    {
        if (Directory.Exists(path))
        {
            throw new PreferenceStoreException($"The {what} {path} is a folder, not a file.");
        }

        if (File.Exists(path) && !IsPlainFile(path))
        {
            throw new PreferenceStoreException($"The {what} {path} is not a plain file.");
        }
    }

    // A pipe opened for reading and writing does not wait for a writer, and it cannot seek, as no plain file fails to.
    private static bool IsPlainFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return file.CanSeek;
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException held && IsHeldByAnother(held)))
        {
            // A file that may only be read, or that another holds, is still one.
            return true;
        }
    }

    // The system drops both locks with the process, so a killed game never keeps the next one out.
    private void Lock()
    {
        if (File.Exists(folder))
        {
            throw new PreferenceStoreException($"The data folder {folder} is a file, not a folder.");
        }

        Directory.CreateDirectory(folder);
        var isRunning = !FolderLock.TryTake(folder, out folderLock);
        try
        {
            if (!isRunning)
            {
                var path = Path.Combine(folder, "prefs.lock");
                RefuseAnythingButAFile(path, "lock file");
                gameLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            isRunning = true;
        }

        if (isRunning)
        {
            throw new PreferenceStoreException($"The game is already running with the saved game in {folder}.");
        }
    }

    /// <summary>
    /// A store that has gone is not a first run while its spare copy holds a game: the copy takes its place. A copy
    /// that does not read is kept aside as a damaged store would be, so that a fresh start never replaces it.
    /// </summary>
    private LoadedPreferences RestoreOrCreate()
    {
        if (!IsPlainFile(CopyPath))
        {
            return Create();
        }

        if (PreferenceDatabase.Read(CopyPath)?.Entries is { } copy)
        {
            if (copy.Count == 0)
            {
                return Create();
            }

            Place(copy);
            return new LoadedPreferences(copy, IsFirstRun: false, new PreferenceRecovery(null, IsRestored: true));
        }

        var aside = FreeNameForDamaged();
        File.Move(CopyPath, aside);
        ForgetOldDamagedFiles();
        Dictionary<string, object> entries = [];
        Place(entries);
        return new LoadedPreferences(entries, IsFirstRun: false, new PreferenceRecovery(aside, IsRestored: false));
    }

    private LoadedPreferences Create()
    {
        Dictionary<string, object> entries = [];
        Place(entries);
        return new LoadedPreferences(entries, IsFirstRun: true);
    }

    /// <summary>Makes the store anew, where there is none, with these entries.</summary>
    private void Place(IReadOnlyDictionary<string, object> entries)
    {
        MakeDraft(entries);

        // What is left of the journal of a store that has gone would be played into this one.
        File.Delete(storePath + JournalSuffix);
        File.Move(DraftPath, storePath);
    }

    // The spare copy is taken later, by the store, once the game has found every record in it sound.
    private LoadedPreferences ReadOrRecover() => PreferenceDatabase.Read(storePath) is { } stored
        ? new LoadedPreferences(stored.Entries, IsFirstRun: false, Unreadable: stored.Unreadable)
        : Recover();

    private LoadedPreferences Recover()
    {
        var copy = IsPlainFile(CopyPath) ? PreferenceDatabase.Read(CopyPath)?.Entries : null;
        var entries = copy ?? [];
        var aside = FreeNameForDamaged();
        MakeDraft(entries);

        // Left where it is, the damaged file's journal would be played into the restored one.
        if (File.Exists(storePath + JournalSuffix))
        {
            File.Move(storePath + JournalSuffix, aside + JournalSuffix, overwrite: true);
        }

        File.Replace(DraftPath, storePath, aside);
        ForgetOldDamagedFiles();
        return new LoadedPreferences(entries, IsFirstRun: false, new PreferenceRecovery(aside, copy is not null));
    }

    /// <summary>Writes the draft whole, or leaves none behind: a full disk must not also keep a half-written file.</summary>
    private void MakeDraft(IReadOnlyDictionary<string, object> entries)
    {
        try
        {
            PreferenceDatabase.Create(DraftPath, entries);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            DeleteIfAble(DraftPath);
            throw;
        }
    }

    private void ForgetOldDamagedFiles()
    {
        foreach (var (_, path) in DamagedFiles().OrderByDescending(file => file.Number).Skip(DamagedFilesKept))
        {
            DeleteIfAble(path);
            DeleteIfAble(path + JournalSuffix);
        }
    }

    /// <summary>The damaged files kept aside, each with its number: 1 for the first, which has none in its name.</summary>
    private IEnumerable<(int Number, string Path)> DamagedFiles()
    {
        var first = storePath + ".damaged";
        foreach (var path in Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!, Path.GetFileName(first) + "*"))
        {
            if (path == first)
            {
                yield return (1, path);
            }
            else if (path.StartsWith(first + "-", StringComparison.Ordinal)
                && int.TryParse(path[(first.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                yield return (number, path);
            }
        }
    }

    private static void DeleteIfAble(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // What cannot be tidied away now is tried again after the next mishap.
        }
    }

    // Numbered on from the latest, so that the highest number is always the newest.
    private string FreeNameForDamaged()
    {
        var number = DamagedFiles().Select(file => file.Number).DefaultIfEmpty(0).Max() + 1;
        return number == 1 ? storePath + ".damaged" : $"{storePath}.damaged-{number}";
    }
}

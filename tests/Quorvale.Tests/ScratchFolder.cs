/*
 * Gives a test its own uniquely named temporary directory, created with the object and removed
 * with its contents on disposal.
 */
namespace Quorvale.Tests;

/// <summary>An empty folder that is deleted when the test ends.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvale").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text)
    {
        // Creates missing subfolders first, because WriteAllText does not.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(File(name))!);
        System.IO.File.WriteAllText(File(name), text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

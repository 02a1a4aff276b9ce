using System.Reflection;

namespace Quorvale.Desktop;

/// <summary>Finds and opens the game's content.</summary>
public static class GameContent
{
    /// <summary>The scene that every launch opens.</summary>
    public const string StartScene = "SplashScene";

    public const string WindowIcon = "window-icon";

    private const string FolderName = "content";

    /// <summary>The content folder beside the executable, or else beside the nearest folder above it that has one.</summary>
    public static string Folder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (Path.Combine(folder.FullName, FolderName) is var content && Directory.Exists(content))
                {
                    return content;
                }
            }

            return Path.Combine(AppContext.BaseDirectory, FolderName);
        }
    }

    /// <summary>The assemblies whose components the content names.</summary>
    public static Assembly[] Assemblies => [Assembly.Load("Quorvale.Game"), Assembly.Load("Quorvale.StandIns")];

    public static ContentCatalog Open() => new([Folder], Assemblies);
}

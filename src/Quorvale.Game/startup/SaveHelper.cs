namespace Game.Helper;

/// <summary>The one place from which the game's records are written. They reach the disk together.</summary>
public static class SaveHelper
{
    public static void Save()
    {
        SettingManager.Save();
        ADHelper.Save();
        if (GameCenter.IsNotNull)
        {
            GameCenter.Instance.Save();
        }
    }
}

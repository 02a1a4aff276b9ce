namespace Quorvale.Engine;

/// <summary>The running launch's preference store. An entry of another type reads as absent.</summary>
public static class Preferences
{
    public static PreferenceStore Store => Launch.Service<PreferenceStore>();

    /// <summary>True in the first run after installation, the one that found no store.</summary>
    public static bool IsFirstRun => Store.IsFirstRun;

    public static bool Has(string key) => Store.Has(key);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void Delete(string key) => Store.Delete(key);
}

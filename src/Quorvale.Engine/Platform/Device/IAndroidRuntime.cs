namespace Quorvale.Engine;

/// <summary>The Android system and the app's own Android-side code. Any call may throw.</summary>
public interface IAndroidRuntime
{
    /// <summary>The system's API level.</summary>
    int SdkLevel { get; }

    IAndroidActivity? CurrentActivity { get; }

    string? GetCpuInfo();

    /// <summary>Language tags in order of preference, such as "pt-BR,en-US".</summary>
    string? GetSystemPreferLanguage();

    /// <summary>The API level, as the app's utility class reports it.</summary>
    int GetAndroidVersion();

    /// <summary>Calls a static method, without arguments or result, of one of the app's Android-side classes.</summary>
    void CallStatic(string className, string methodName);
}

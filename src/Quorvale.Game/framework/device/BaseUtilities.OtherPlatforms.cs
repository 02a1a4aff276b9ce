namespace VLMA.Utility;

// What only other platforms have: an advertising id with its permission, a key chain and carrier details.
public static partial class BaseUtilities
{
    public static string GetIDFA() => "";

    public static bool IDFAIsNotDetermined() => false;

    public static bool IsATTrackingAuthorized() => true;

    public static string GetCarrier() => "";

    public static string GetCarrierCode() => "";

    public static string GetInstallId() => "";

    public static string GetKeyChainValue(string key) => "";

    public static void SaveKeyChainValue(string key, string value)
    {
    }

    public static void RemoveKeyChainValue(string key)
    {
    }
}

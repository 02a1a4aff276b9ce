using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Helper;

// Enciphered preference entries. Beside each lies a marker, which is empty when the value is plain.
public static partial class GameHelper
{
    private const string MarkerSuffix = ".sk";
    private const string EncipheredMarker = "enciphered";

    public static void SetPlayerPrefForString(string key, string strData)
    {
        if (!TryStoreEnciphered(key, strData))
        {
            Preferences.SetString(key, strData);
        }
    }

    /// <summary>The entry's text. One that does not decipher is returned as it is stored.</summary>
    public static string GetPlayerPrefForString(string key, string defaultValue = "")
    {
        var stored = Preferences.GetString(key, defaultValue);
        return IsEnciphered(key) ? TryDecrypt(stored) ?? stored : stored;
    }

    public static void SetPlayerPrefForInt(string key, int dataValue)
    {
        if (!TryStoreEnciphered(key, dataValue.ToString(CultureInfo.InvariantCulture)))
        {
            Preferences.SetInt(key, dataValue);
        }
    }

    public static int GetPlayerPrefForInt(string key, int defaultValue = 0) =>
        IsEnciphered(key)
        && int.TryParse(TryDecrypt(Preferences.GetString(key)), CultureInfo.InvariantCulture, out var value)
            ? value
            : Preferences.GetInt(key, defaultValue);

    public static void DeletePlayerPrefKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Delete(key + MarkerSuffix);
    }

    /// <summary>The Base64 text of AES in ECB mode, which is the form that existing saves hold.</summary>
    public static string Encrypt(string text, string sKey)
    {
        using var cipher = CreateCipher(sKey);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text does not decipher with this key.</exception>
    public static string Decrypt(string text, string sKey)
    {
        using var cipher = CreateCipher(sKey);
        var plain = cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7);

        // A wrong key passes the padding check once in 256 times, and then yields noise.
        return System.Text.Unicode.Utf8.IsValid(plain)
            ? Encoding.UTF8.GetString(plain)
            : throw new CryptographicException("The text was enciphered with another key.");
    }

    /// <summary>A content file's text, deciphered if it is enciphered. Null when it is missing or empty.</summary>
    public static string? ReadResourcesJsonText(string path) =>
        Assets.ReadText(path) is { Length: > 0 } text ? TryDecrypt(text) ?? text : null;

    private static Aes CreateCipher(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }

    private static bool IsEnciphered(string key) => Preferences.GetString(key + MarkerSuffix).Length > 0;

    private static bool TryStoreEnciphered(string key, string text)
    {
        try
        {
            Preferences.SetString(key, Encrypt(text, Launch.Settings.CipherKey));
            Preferences.SetString(key + MarkerSuffix, EncipheredMarker);
            return true;
        }
        catch (CryptographicException)
        {
            Preferences.SetString(key + MarkerSuffix, "");
            return false;
        }
    }

    private static string? TryDecrypt(string text)
    {
        try
        {
            return Decrypt(text, Launch.Settings.CipherKey);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }
}

using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace VLMA.Ads;

/// <summary>Reads ad unit ids out of the configuration and checks them.</summary>
public static class AdConfigHelper
{
    /// <summary>Whether the check id is the salted double digest of the id, in upper case.</summary>
    public static bool VerifyId(string? id, string? checkId) =>
        id.IsNotNullOrEmpty()
        && checkId == MD5Str(MD5Str(id + Launch.Settings.AdIdSalt).ToUpperInvariant()).ToUpperInvariant();

    public static string MD5Str(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static JsonElement? GetConfigValueSafe(Dictionary<string, JsonElement>? map, string? key) =>
        map is not null && key.IsNotNullOrEmpty() && map.TryGetValue(key, out var value) ? value : null;

    /// <summary>The units of a mediation list that have a known source and an id that passes the check.</summary>
    internal static IEnumerable<(ADType Type, string Id)> VerifiedUnits(
        List<ADMediationItem?>? mediation, Func<ADType, Dictionary<string, JsonElement>?> idsOfType)
    {
        foreach (var item in mediation ?? [])
        {
            if (item?.ADSource() is { } source
                && AdIDItem.ConvertFrom(idsOfType(item.ADType()), source.Name) is { Id: { } id } unit
                && unit.IsValid())
            {
                yield return (item.ADType(), id);
            }
        }
    }
}

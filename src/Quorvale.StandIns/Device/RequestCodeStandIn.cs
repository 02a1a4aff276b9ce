using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorvale.StandIns;

/// <summary>The request code: the random number, then a digest of all the arguments, so a server can redo it.</summary>
public sealed class RequestCodeStandIn : IRequestCodeLibrary
{
    public string Compute(uint random, string deviceId, int deviceIdLength, long timestamp, long mixingConstant)
    {
        var arguments = string.Create(
            CultureInfo.InvariantCulture, $"{random}|{deviceId}|{deviceIdLength}|{timestamp}|{mixingConstant}");
        return $"{random:x8}{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(arguments)), 0, 12)}";
    }
}

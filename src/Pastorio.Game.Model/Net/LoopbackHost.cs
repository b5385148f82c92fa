/*
 * Strips any port and brackets from the host text, then accepts localhost or a literal loopback
 * address; names are not looked up.
 */
using System.Net;

namespace Pastorio.Net;

/// <summary>Tells whether a configured host ("host" or "host:port") is this machine's loopback.</summary>
public static class LoopbackHost
{
    public static bool IsLoopback(string host)
    {
        var name = host.Trim();
        if (name.StartsWith('['))
        {
            var end = name.IndexOf(']', StringComparison.Ordinal);
            name = end > 0 ? name[1..end] : name;
        }
        else if (name.Count(c => c == ':') == 1)
        {
            name = name[..name.IndexOf(':', StringComparison.Ordinal)];
        }

        if (string.Equals(name, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(name, out var address) && IPAddress.IsLoopback(address);
    }
}

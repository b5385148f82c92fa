using System.Globalization;

namespace Pastorio.Protocol;

/// <summary>The request signature: MD5 of the template formatted with the user number and the time stamp.</summary>
public static class RequestSignature
{
    /// <summary>
    /// Lower-case hex MD5 of <paramref name="template"/> with {0} = the user number and {1} = the time
    /// stamp, both in plain decimal.
    /// </summary>
    public static string Compute(string template, int userNo, long timeStamp)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Crypto.MD5Hash(string.Format(CultureInfo.InvariantCulture, template, userNo, timeStamp));
    }
}

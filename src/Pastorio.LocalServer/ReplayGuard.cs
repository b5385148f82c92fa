using System.Security.Cryptography;
using System.Text;

namespace Pastorio.LocalServer;

/// <summary>
/// Remembers the signed requests seen within the time-stamp tolerance, by user number, time stamp and a
/// hash of the body, so that the same request sent again is told apart from a new one. Entries older than
/// the tolerance are dropped, which bounds what is kept. Thread-safe.
/// </summary>
internal sealed class ReplayGuard
{
    private readonly object _gate = new();
    private readonly HashSet<(int UserNo, long TimeStamp, string Body)> _seen = [];
    private readonly Queue<(long Until, (int, long, string) Key)> _expiry = new();

    /// <summary>True the first time the request is seen within the tolerance; false for a replay.</summary>
    public bool TryFirstUse(int userNo, long timeStamp, string body, long now, TimeSpan tolerance)
    {
        var key = (userNo, timeStamp, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body))));
        lock (_gate)
        {
            while (_expiry.Count > 0 && _expiry.Peek().Until < now) _seen.Remove(_expiry.Dequeue().Key);
            if (!_seen.Add(key)) return false;
            // kept until its time stamp has left the tolerance on either side of the clock
            _expiry.Enqueue((Math.Max(now, timeStamp) + (long)tolerance.TotalMilliseconds, key));
            return true;
        }
    }
}

using System.Security.Cryptography;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The players and sessions of a local server. A player is created from the starter profile and the
/// starter farm at its first login; a session is a random token carried by a cookie. Thread-safe.
/// </summary>
public sealed class PlayerStore
{
    /// <summary>User numbers handed out start here (1 is the game master).</summary>
    public const int FirstUserNo = 10001;

    private readonly object _lock = new();
    private readonly string _starterProfileJson;
    private readonly Dictionary<string, PlayerState> _byAccount = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PlayerState> _byUserNo = [];
    private readonly Dictionary<string, PlayerState> _sessions = new(StringComparer.Ordinal);
    private int _nextUserNo = FirstUserNo;

    public PlayerStore(string starterProfileJson)
    {
        _starterProfileJson = starterProfileJson;
        _ = NewMember(); // a broken profile fails at start, not at the first login
    }

    public int Count
    {
        get { lock (_lock) return _byUserNo.Count; }
    }

    /// <summary>The player of an account, created from the starter profile when it signs in for the first time.</summary>
    public PlayerState GetOrCreate(string accountId, bool guest, string? deviceId)
    {
        lock (_lock)
        {
            string key = (guest ? "guest:" : "platform:") + accountId;
            if (_byAccount.TryGetValue(key, out var existing)) return existing;
            MemberData member = NewMember();
            member.UserNo = _nextUserNo++;
            member.UserID = "user" + member.UserNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
            member.NickName = "Farmer" + member.UserNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
            member.zib_uid = guest ? "-1" : accountId;
            member.zib_did = deviceId ?? string.Empty;
            var player = new PlayerState(accountId, guest, member);
            StarterFarm.Seed(player.Farm);
            _byAccount[key] = player;
            _byUserNo[member.UserNo] = player;
            return player;
        }
    }

    public PlayerState? FindByUserNo(int userNo)
    {
        lock (_lock) return _byUserNo.GetValueOrDefault(userNo);
    }

    /// <summary>A new session token for the player.</summary>
    public string OpenSession(PlayerState player)
    {
        string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (_lock) _sessions[token] = player;
        return token;
    }

    public PlayerState? FindSession(string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        lock (_lock) return _sessions.GetValueOrDefault(token);
    }

    /// <summary>True when the number was handed out to some player.</summary>
    public bool IsIssued(int userNo)
    {
        lock (_lock) return _byUserNo.ContainsKey(userNo);
    }

    private MemberData NewMember() =>
        ProtocolJson.Deserialize<MemberData>(_starterProfileJson) ?? throw new InvalidDataException("The starter profile is empty.");
}

using System.Globalization;
using System.Security.Cryptography;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The players, towns and sessions of a local server. A player is created from the starter profile, the
/// starter farm, the starter inventory and the starter shop at its first login; a session is a random token carried by a cookie, kept in memory only.
/// Players and towns live in memory while the server runs and in its database: at the end of each request
/// every player and town the request reached (by session, by user number, by town) whose state changed is
/// written whole, in the request's transaction. Thread-safe.
/// </summary>
public sealed partial class PlayerStore
{
    /// <summary>User numbers handed out start here (1 is the game master).</summary>
    public const int FirstUserNo = 10001;

    private const string NextUserNo = "next_user_no";

    private readonly object _lock = new();
    private readonly ServerDatabase _database;
    private readonly string _starterProfileJson;
    private readonly GameRules _rules;
    private readonly ServerClock _clock;
    private readonly int _starterUnits;
    private readonly bool _starterBuffs;
    private readonly StarterTownRole _starterTown;
    private readonly int _starterLevel;
    private readonly Dictionary<string, PlayerState> _byAccount = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PlayerState> _byUserNo = [];
    private readonly Dictionary<int, string> _stored = [];
    private readonly Dictionary<int, string> _written = [];
    private readonly Dictionary<string, (int UserNo, string DeviceId)> _sessions = new(StringComparer.Ordinal);
    private readonly HashSet<int> _touched = [];

    internal PlayerStore(ServerDatabase database, string starterProfileJson, GameRules rules, ServerClock clock, int starterUnits = 0, bool starterBuffs = false,
        StarterTownRole starterTown = StarterTownRole.None, int starterLevel = 0)
    {
        _starterTown = starterTown;
        _starterLevel = starterLevel;
        _starterUnits = starterUnits;
        _starterBuffs = starterBuffs;
        _database = database;
        _rules = rules;
        _clock = clock;
        _starterProfileJson = starterProfileJson;
        _ = NewMember(); // a broken profile fails at start, not at the first login
        Towns = new TownRegistry(database);
        bool renumber = database.StoredVersion < 2;
        database.Write(() =>
        {
            foreach ((int userNo, string state) in database.Query("SELECT user_no, state FROM players", static r => (r.GetInt32(0), r.GetString(1))))
            {
                PlayerState player = Load(state);
                string stored = state;
                if (renumber && player.Farm.RenumberSharedIds().Count > 0)
                {
                    stored = StateJson.Write(player);
                    database.Execute("UPDATE players SET state = $state WHERE user_no = $no", ("$state", stored), ("$no", userNo));
                }
                _byUserNo[userNo] = player;
                _byAccount[player.Key] = player;
                _stored[userNo] = stored;
            }
            database.CompleteUpgrade();
        });
        Towns.Committed(); // finding the players' towns changed nothing
    }

    /// <summary>The towns the players found and join.</summary>
    public TownRegistry Towns { get; }

    public int Count
    {
        get { lock (_lock) return _byUserNo.Count; }
    }

    /// <summary>The player of an account, created from the starter profile when it signs in for the first time.</summary>
    public PlayerState GetOrCreate(string accountId, bool guest, string? deviceId) => _database.Write(() =>
    {
        lock (_lock)
        {
            string key = PlayerState.AccountKey(accountId, guest);
            if (_byAccount.TryGetValue(key, out var existing))
            {
                _touched.Add(existing.UserNo);
                return existing;
            }
            PlayerState player = Create(accountId, guest, deviceId);
            if (_starterUnits > 0) StarterFarm.SeedBigFarm(player.Farm, _rules, _clock.NowMilliseconds, _starterUnits);
            if (_starterLevel > 0) player.Member.Lv = _starterLevel;
            AddStarterFriends(player);
            SeedTowns(player);
            return player;
        }
    });

    /// <summary>The starter farm's neighbour and the starter neighbours as the player's friends, made when missing. Called under the lock.</summary>
    private void AddStarterFriends(PlayerState player)
    {
        player.Social.Friends.Add(StarterFarm.NeighbourFriend(GetOrCreateNeighbour().Member));
        var created = new List<PlayerState>();
        foreach ((string neighbourAccount, string nickName, int likeability) in StarterFriends.Neighbours)
        {
            if (!_byAccount.TryGetValue(PlayerState.AccountKey(neighbourAccount, false), out PlayerState? neighbour))
            {
                neighbour = Create(neighbourAccount, false, null);
                neighbour.Member.NickName = nickName;
                StarterTrade.SeedNeighbour(neighbour);
                created.Add(neighbour);
            }
            player.Social.Friends.Add(StarterFriends.Friend(neighbour.Member, likeability));
        }
        AddSocialFixtures(player);
        SeedMail(player, created);
    }

    /// <summary>A new player from the starter profile, farm and shop, under the next user number.</summary>
    private PlayerState Create(string accountId, bool guest, string? deviceId)
    {
        PlayerState player = Starter(accountId, guest, deviceId, checked((int)_database.NextCounter(NextUserNo, FirstUserNo)));
        _byAccount[player.Key] = player;
        _byUserNo[player.UserNo] = player;
        _touched.Add(player.UserNo);
        return player;
    }

    /// <summary>What a new player of the account gets under the user number: the starter profile, farm, inventory, storage and shop.</summary>
    private PlayerState Starter(string accountId, bool guest, string? deviceId, int userNo)
    {
        MemberData member = NewMember();
        member.UserNo = userNo;
        member.UserID = "user" + member.UserNo.ToString(CultureInfo.InvariantCulture);
        member.NickName = "Farmer" + member.UserNo.ToString(CultureInfo.InvariantCulture);
        member.zib_uid = guest ? "-1" : accountId;
        member.zib_did = deviceId ?? string.Empty;
        var player = new PlayerState(accountId, guest, member);
        StarterFarm.Seed(player.Farm, _rules, _clock.NowMilliseconds);
        StarterFarm.SeedHoldings(player);
        StarterRestRoom.Seed(player);
        StarterTrade.SeedPlayer(player);
        if (_starterBuffs) StarterBuffs.Seed(player.Shop, _clock.NowMilliseconds);
        StarterInventory.Seed(player);
        StarterCollections.Seed(player);
        StarterHatchery.Seed(player, _clock.NowMilliseconds);
        StarterStorage.Seed(player.Farm, _rules);
        StarterStorage.SeedAnimals(player, _rules);
        player.Shop.Products.AddRange(_rules.ShopProducts());
        StarterAdverts.Seed(player.Shop);
        AdventureHandlers.Seed(player.Shop, _rules, _clock.NowMilliseconds);
        MarketHandlers.Seed(player.Shop);
        StarterPackages.Seed(player.Shop);
        InAppPackages.Seed(player.Shop);
        LuckyBagEvents.Seed(player, _clock.NowMilliseconds);
        return player;
    }

    /// <summary>
    /// The neighbour every new player has as a friend, made with its farm when the first player is; it is a
    /// player of the store like any other, kept under an account no sign-in names. Called under the lock.
    /// </summary>
    private PlayerState GetOrCreateNeighbour()
    {
        if (_byUserNo.TryGetValue(StarterFarm.NeighbourUserNo, out PlayerState? neighbour)) return neighbour;
        MemberData member = NewMember();
        member.UserNo = StarterFarm.NeighbourUserNo;
        member.UserID = "user" + member.UserNo.ToString(CultureInfo.InvariantCulture);
        member.NickName = StarterFarm.NeighbourName;
        member.Lv = 12;
        member.zib_uid = "-1";
        neighbour = new PlayerState(StarterFarm.NeighbourAccount, false, member);
        StarterFarm.SeedNeighbour(neighbour.Farm, _rules, _clock.NowMilliseconds);
        StarterTrade.SeedNeighbour(neighbour);
        KeepFixed(neighbour);
        return neighbour;
    }

    public PlayerState? FindByUserNo(int userNo)
    {
        lock (_lock)
        {
            if (!_byUserNo.TryGetValue(userNo, out PlayerState? player)) return null;
            _touched.Add(userNo);
            return player;
        }
    }

    /// <summary>A new session token for the player, signed in on the device id given.</summary>
    public string OpenSession(PlayerState player, string? deviceId = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (_lock) _sessions[token] = (player.UserNo, deviceId ?? string.Empty);
        return token;
    }

    public PlayerState? FindSession(string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        lock (_lock) return _sessions.TryGetValue(token, out var session) ? FindByUserNo(session.UserNo) : null;
    }

    /// <summary>The device id the session signed in with; empty for none or an unknown session.</summary>
    public string SessionDeviceId(string? token)
    {
        if (string.IsNullOrEmpty(token)) return string.Empty;
        lock (_lock) return _sessions.TryGetValue(token, out var session) ? session.DeviceId : string.Empty;
    }

    /// <summary>The player the offerwall device id is bound to, or none.</summary>
    public PlayerState? OfferwallOwnerOf(string deviceId)
    {
        lock (_lock)
        {
            foreach (PlayerState player in _byUserNo.Values)
            {
                if (!player.Shop.OfferwallDevices.Contains(deviceId)) continue;
                _touched.Add(player.UserNo);
                return player;
            }
            return null;
        }
    }

    /// <summary>True when the number was handed out to some player.</summary>
    public bool IsIssued(int userNo)
    {
        lock (_lock) return _byUserNo.ContainsKey(userNo);
    }

    /// <summary>The chat group of the player's town (0 for none or an unknown player), as the chat server asks it.</summary>
    public int TownChatGroupOf(int userNo)
    {
        lock (_lock) return _byUserNo.TryGetValue(userNo, out PlayerState? player) ? player.Social.Town?.Info.ChatGuildNo ?? 0 : 0;
    }

    /// <summary>
    /// Writes every reached player and town whose state changed, inside the request's transaction;
    /// <see cref="Committed"/> follows a commit and <see cref="Restore"/> a failure.
    /// </summary>
    internal void Persist()
    {
        lock (_lock)
        {
            foreach (int userNo in _touched)
            {
                if (!_byUserNo.TryGetValue(userNo, out PlayerState? player)) continue;
                Towns.Touch(player.Social.Town);
                string state = StateJson.Write(player);
                if (_stored.TryGetValue(userNo, out string? stored) && stored == state) continue;
                _database.Execute("INSERT INTO players (user_no, account_key, state) VALUES ($no, $key, $state) ON CONFLICT (user_no) DO UPDATE SET state = excluded.state",
                    ("$no", userNo), ("$key", player.Key), ("$state", state));
                _written[userNo] = state;
            }
            Towns.Persist();
        }
    }

    /// <summary>The states written by <see cref="Persist"/> are now the stored ones.</summary>
    internal void Committed()
    {
        lock (_lock)
        {
            foreach ((int userNo, string state) in _written) _stored[userNo] = state;
            _written.Clear();
            _touched.Clear();
            Towns.Committed();
        }
    }

    /// <summary>
    /// A refused request wrote nothing: its writes are dropped, while the players it reached stay marked, so
    /// that a change made to them outside a request (a test's seed) is still written by the next one.
    /// </summary>
    internal void Refused()
    {
        lock (_lock) _written.Clear();
        Towns.Refused();
    }

    /// <summary>
    /// Puts every reached player and town back as it was last stored, and forgets a player first made by the
    /// failed request, so that no half-made change is written later.
    /// </summary>
    internal void Restore()
    {
        lock (_lock)
        {
            var restored = new List<PlayerState>();
            foreach (int userNo in _touched)
            {
                // a player the failed request deleted is put back too
                if (_byUserNo.TryGetValue(userNo, out PlayerState? current))
                {
                    _byAccount.Remove(current.Key);
                    _byUserNo.Remove(userNo);
                }
                if (!_stored.TryGetValue(userNo, out string? stored)) continue;
                PlayerState player = StateJson.Read<PlayerState>(stored);
                _byUserNo[userNo] = player;
                _byAccount[player.Key] = player;
                restored.Add(player);
            }
            _written.Clear();
            _touched.Clear();
            Towns.Restore();
            // a town put back is a new object: every member finds it again by number
            foreach (PlayerState player in _byUserNo.Values)
            {
                if (restored.Contains(player)) player.Social.ResolveTown(Towns);
                else if (player.Social.Town is { } town) player.Social.Town = Towns.Find(town.Info.TownNo);
            }
            Towns.Committed(); // the lookups above changed nothing
        }
    }

    private PlayerState Load(string state)
    {
        PlayerState player = StateJson.Read<PlayerState>(state);
        player.Social.ResolveTown(Towns);
        return player;
    }

    private MemberData NewMember() =>
        ProtocolJson.Deserialize<MemberData>(_starterProfileJson) ?? throw new InvalidDataException("The starter profile is empty.");
}

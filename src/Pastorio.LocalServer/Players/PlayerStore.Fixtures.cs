using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

public sealed partial class PlayerStore
{
    /// <summary>The number of fixture players a first login makes beside the starter neighbours: the game master and the social fixtures not among the neighbours.</summary>
    public static int SocialFixturePlayers
    {
        get
        {
            var accounts = new HashSet<string>(StringComparer.Ordinal) { SocialFixtures.GameMasterAccount };
            foreach ((SocialFixtures.Fixture f, _) in SocialFixtures.TopRankers) accounts.Add(f.Account);
            foreach ((SocialFixtures.Fixture f, _) in SocialFixtures.Recommended) accounts.Add(f.Account);
            foreach (SocialFixtures.Fixture f in SocialFixtures.Followers) accounts.Add(f.Account);
            foreach (SocialFixtures.Fixture f in SocialFixtures.Blocked) accounts.Add(f.Account);
            foreach ((string account, _, _) in StarterFriends.Neighbours) accounts.Remove(account);
            return accounts.Count;
        }
    }

    /// <summary>The game master as a friend, and the rankers, recommended users, followers and blocked user of a new player. Called under the lock.</summary>
    private void AddSocialFixtures(PlayerState player)
    {
        player.Social.Friends.Add(SocialFixtures.GameMasterFriend(GetOrCreateGameMaster().Member));
        foreach (FriendInfo friend in player.Social.Friends) StarterFriends.Describe(friend);
        foreach ((SocialFixtures.Fixture fixture, int groupNo) in SocialFixtures.TopRankers)
            player.Social.TopRanks.Add(SocialFixtures.Ranker(GetOrCreateFixture(fixture).Member, groupNo));
        foreach ((SocialFixtures.Fixture fixture, int animalNo) in SocialFixtures.Recommended)
            player.Social.Recommends.Add(SocialFixtures.Recommend(GetOrCreateFixture(fixture).Member, animalNo));
        foreach (SocialFixtures.Fixture fixture in SocialFixtures.Followers)
            player.Social.Followers.Add(SocialFixtures.Follower(GetOrCreateFixture(fixture).Member));
        foreach (SocialFixtures.Fixture fixture in SocialFixtures.Blocked)
            player.Social.Blocks.Add(SocialFixtures.Block(GetOrCreateFixture(fixture).Member));
    }

    /// <summary>A fixture player of the account, made with a starter farm under the next user number when missing. Called under the lock.</summary>
    private PlayerState GetOrCreateFixture(SocialFixtures.Fixture fixture)
    {
        if (_byAccount.TryGetValue(PlayerState.AccountKey(fixture.Account, false), out PlayerState? existing)) return existing;
        PlayerState player = Create(fixture.Account, false, null);
        player.Member.NickName = fixture.NickName;
        player.Member.Lv = fixture.Lv;
        return player;
    }

    /// <summary>The game master, user 1, with a starter farm; no sign-in reaches its account. Called under the lock.</summary>
    private PlayerState GetOrCreateGameMaster()
    {
        if (_byUserNo.TryGetValue(SocialFixtures.GameMasterUserNo, out PlayerState? master)) return master;
        master = Starter(SocialFixtures.GameMasterAccount, false, null, SocialFixtures.GameMasterUserNo);
        master.Member.NickName = SocialFixtures.GameMasterName;
        master.Member.UserID = "user" + SocialFixtures.GameMasterUserNo.ToString(CultureInfo.InvariantCulture);
        KeepFixed(master);
        return master;
    }

    /// <summary>The player of the exact nickname (compared as data, case and all), or none.</summary>
    public PlayerState? FindByNickName(string nickName) => FindFirst(m => string.Equals(m.NickName, nickName, StringComparison.Ordinal));

    /// <summary>The player of the platform user id, or none; the guests' shared "-1" names nobody.</summary>
    public PlayerState? FindByZibUid(string zibUid) =>
        string.IsNullOrEmpty(zibUid) || zibUid == "-1" ? null : FindFirst(m => string.Equals(m.zib_uid, zibUid, StringComparison.Ordinal));

    private PlayerState? FindFirst(Func<MemberData, bool> match)
    {
        lock (_lock)
        {
            foreach (PlayerState player in _byUserNo.Values)
            {
                if (!match(player.Member)) continue;
                _touched.Add(player.UserNo);
                return player;
            }
            return null;
        }
    }

    /// <summary>Keeps a player made under a fixed user number. Called under the lock.</summary>
    private void KeepFixed(PlayerState player)
    {
        _byAccount[player.Key] = player;
        _byUserNo[player.UserNo] = player;
        _touched.Add(player.UserNo);
    }
}

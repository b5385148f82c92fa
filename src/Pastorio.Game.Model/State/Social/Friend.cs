/*
 * Holds four lists that replies replace as a whole, plus one counter object that is overwritten in
 * place. RefreshList sends the request and OnCompleteGetFriendList spreads its reply over friends,
 * top ranks and counters; recommendations and followers come in through their own update methods.
 * Between replies, methods such as GiveLove, SetFavorite and Remove change the held records
 * directly, so the local state follows the player's actions. Most getters hand out the held lists
 * themselves, so a caller that changes one changes this state.
 */
namespace Pastorio.State.Social;

/// <summary>
/// The player's social lists as the server last sent them (friends, last top ranks, recommended users,
/// followers) and today's counters of visit bonuses and love given.
/// </summary>
public class Friend
{
    private readonly List<FriendInfo> _list = [];
    private readonly List<TopRankInfo> _rankList = [];
    private readonly List<RecommendFriendInfo> _recommendList = [];
    private readonly List<FollowerFriendInfo> _followerList = [];
    /// <summary>
    /// One object for the lifetime of the Friend; UpdateBonus writes into it, so a reference from
    /// GetBonusCount keeps showing current numbers.
    /// </summary>
    private readonly BonusCount _bonus = new();
    private int _visitFriendNo;

    /// <summary>Empties the four lists; the counters and the visited friend stay.</summary>
    public void Clear()
    {
        _list.Clear();
        _rankList.Clear();
        _recommendList.Clear();
        _followerList.Clear();
    }

    /// <summary>
    /// Returns before the lists change; they are replaced only when the reply reaches the callback.
    /// Without an HttpManager nothing is sent.
    /// </summary>
    public void RefreshList() =>
        HttpManager.Instance?.Request(new Request_GetFriendList(), OnCompleteGetFriendList);

    /// <summary>
    /// A missing reply keeps the old lists and counters, whereas a reply with a null list empties
    /// that list.
    /// </summary>
    public void OnCompleteGetFriendList(Response_GetFriendList? reply)
    {
        if (reply == null) return;
        Update(reply.Friends);
        UpdateTopRank(reply.LastTopRanks);
        UpdateBonus(reply.VisitBonusCount, reply.MaxVisitBonusCount, reply.GiveLoveCount, reply.MaxGiveLoveCount);
    }

    public void Update(List<FriendInfo>? list) => Replace(_list, list);

    public void UpdateTopRank(List<TopRankInfo>? list) => Replace(_rankList, list);

    public void UpdateBonus(int visit, int maxVisit, int giveLove, int maxGiveLove)
    {
        _bonus._visit = visit;
        _bonus._maxVisit = maxVisit;
        _bonus._giveLove = giveLove;
        _bonus._maxGiveLove = maxGiveLove;
    }

    public void UpdateRecommend(List<RecommendFriendInfo>? list) => Replace(_recommendList, list);

    public void UpdateFollower(List<FollowerFriendInfo>? list) => Replace(_followerList, list);

    /// <summary>
    /// Clears before copying, so the list passed in must not be the held one: it would be emptied
    /// before it could be read. The list object stays the same, and references from the getters
    /// stay valid.
    /// </summary>
    private static void Replace<T>(List<T> held, List<T>? list)
    {
        held.Clear();
        if (list != null) held.AddRange(list);
    }

    public List<TopRankInfo> GetLastRankList() => _rankList;

    public List<RecommendFriendInfo> GetRecommendList() => _recommendList;

    public List<FollowerFriendInfo> GetFollowerList() => _followerList;

    public BonusCount GetBonusCount() => _bonus;

    /// <summary>
    /// A user already in the list is skipped, and the record held first stays with its counters.
    /// </summary>
    public void Insert(FriendInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!IsFriend(info.UserNo)) _list.Add(info);
    }

    public bool IsFriend(int userNo) => GetFriend(userNo) != null;

    public FriendInfo? GetFriend(int userNo) => _list.Find(f => f.UserNo == userNo);

    /// <summary>
    /// Leaves early for a non-friend so that the panel is refreshed only after a real removal. The
    /// refresh comes last because the panel should find the shortened list; a closed panel is
    /// skipped.
    /// </summary>
    public void Remove(int userNo)
    {
        if (!IsFriend(userNo)) return;
        _list.RemoveAll(f => f.UserNo == userNo);
        IStateScreens.Current.GetOpenScreen<IFriendPanel>(eUIType.MainMenu_Friend_New)?.RefreshFriendInfo();
    }

    public void RemoveRecommend(int userNo) => _recommendList.RemoveAll(f => f.UserNo == userNo);

    public void RemoveFollower(int userNo) => _followerList.RemoveAll(f => f.UserNo == userNo);

    /// <summary>
    /// The friends in display order: favourites first, then the least quiescent, then the most liked.
    /// Without the game master this is a new list; with it the held list itself is sorted.
    /// </summary>
    public List<FriendInfo> GetUserList(bool addMaster)
    {
        // Both cases share the same FriendInfo objects; only the list around them differs.
        List<FriendInfo> list = addMaster ? _list : _list.FindAll(f => !Utils.IsGameMaster(f.UserNo));
        // Comparing b to a sorts downwards, a to b upwards. Favorite 1 comes before 0, then
        // Quiescence 2 before 5, then Likeability 30 before 10. List.Sort is not stable, so
        // friends equal in all three may change places.
        list.Sort(static (a, b) =>
        {
            int c = b.Favorite.CompareTo(a.Favorite);
            if (c != 0) return c;
            c = a.Quiescence.CompareTo(b.Quiescence);
            return c != 0 ? c : b.Likeability.CompareTo(a.Likeability);
        });
        return list;
    }

    public List<FriendInfo> GetMasterList() => _list.FindAll(f => Utils.IsGameMaster(f.UserNo));

    /// <summary>
    /// Works as a toggle: any value other than 0 goes back to 0.
    /// </summary>
    public void SetFavorite(int userNo)
    {
        if (GetFriend(userNo) is { } f) f.Favorite = f.Favorite == 0 ? 1 : 0;
    }

    public bool IsEnableGetVisitBonus() => _bonus._visit < _bonus._maxVisit;

    /// <summary>
    /// Both limits must allow it: this friend's bonus is still untaken and the day's total is below
    /// its maximum. A user who is not a friend gives false.
    /// </summary>
    public bool IsEnableGetVisitBonus(int userNo) => GetFriend(userNo) is { GetBonus: 0 } && IsEnableGetVisitBonus();

    public bool IsEnableGiveLove() => _bonus._giveLove < _bonus._maxGiveLove;

    public bool IsEnableGiveLove(int userNo) => GetFriend(userNo) is { GiveLove: 0 } && IsEnableGiveLove();

    /// <summary>
    /// Sets only the friend's mark; GiveLove also raises the likeability and the day's counter.
    /// </summary>
    public void ChangeGiveLove(int userNo)
    {
        if (GetFriend(userNo) is { } f) f.GiveLove = 1;
    }

    /// <summary>
    /// Capped at the maximum: with 19 of 20 given, adding 3 gives 20.
    /// </summary>
    public void AddGiveLoveCount(int count) => _bonus._giveLove = Math.Min(_bonus._maxGiveLove, _bonus._giveLove + count);

    /// <summary>
    /// For a non-friend it returns before the counter moves, so mark, likeability and counter
    /// change together or not at all. It does not test the daily limit; IsEnableGiveLove answers
    /// that.
    /// </summary>
    public void GiveLove(int userNo)
    {
        if (GetFriend(userNo) is not { } f) return;
        f.GiveLove = 1;
        f.Likeability += 1;
        AddGiveLoveCount(1);
    }

    public void AddLikeability(int userNo, int likeability)
    {
        if (GetFriend(userNo) is { } f) f.Likeability += likeability;
    }

    public void SetVisitFriend(int userNo) => _visitFriendNo = userNo;

    public int GetVisitFriendNo() => _visitFriendNo;

    /// <summary>Today's counters.</summary>
    public class BonusCount
    {
        public int _visit;
        public int _maxVisit;
        public int _giveLove;
        public int _maxGiveLove;
    }
}

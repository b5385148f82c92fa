using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>One player's friends, followers, recommendations, today's counters and the weekly rankings the local server answers.</summary>
public sealed class PlayerSocial
{
    public List<FriendInfo> Friends { get; } = [];

    public List<TopRankInfo> TopRanks { get; } = [];

    public List<FollowerFriendInfo> Followers { get; } = [];

    public List<RecommendFriendInfo> Recommends { get; } = [];

    /// <summary>The users the player blocked.</summary>
    public List<BlockUserInfo> Blocks { get; } = [];

    public int VisitBonusCount { get; set; }

    public int MaxVisitBonusCount { get; set; } = 10;

    public int GiveLoveCount { get; set; }

    public int MaxGiveLoveCount { get; set; } = 30;

    public List<WeeklyRankingWinnerInfo> Rankings { get; } = [];

    public int RankingRenewDate { get; set; }

    /// <summary>The player's town, or none.</summary>
    public ServerTown? Town { get; set; }

    /// <summary>The player's own weekly and daily town scores.</summary>
    public int WeeklyScore { get; set; }

    public int DailyScore { get; set; }
}

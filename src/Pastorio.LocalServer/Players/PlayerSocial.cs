using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>One player's friends, followers, recommendations, today's counters and the weekly rankings the local server answers.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerSocial
{
    public List<FriendInfo> Friends { get; } = [];

    public List<TopRankInfo> TopRanks { get; } = [];

    public List<FollowerFriendInfo> Followers { get; } = [];

    public List<RecommendFriendInfo> Recommends { get; } = [];

    /// <summary>The users the player blocked.</summary>
    public List<BlockUserInfo> Blocks { get; } = [];

    /// <summary>The player's chat record: the text colour chosen and purchased, the colour's price and the chat notice.</summary>
    public ChatMemberInfo Chat { get; } = new()
    {
        CurrentTextType = (int)ChatDefine.eTextColorType.Default,
        DefaultTextType = (int)ChatDefine.eTextColorType.Default,
        OriginTextTypePrice = Pastorio.LocalServer.Chat.ChatKindRules.TextTypePrice,
        TextTypePrice = Pastorio.LocalServer.Chat.ChatKindRules.TextTypePrice,
        ChatNotice = string.Empty,
    };

    public int VisitBonusCount { get; set; }

    public int MaxVisitBonusCount { get; set; } = 10;

    public int GiveLoveCount { get; set; }

    public int MaxGiveLoveCount { get; set; } = 30;

    public List<WeeklyRankingWinnerInfo> Rankings { get; } = [];

    public int RankingRenewDate { get; set; }

    /// <summary>The player's town, or none.</summary>
    [JsonIgnore]
    public ServerTown? Town { get; set; }

    /// <summary>The number of the player's town as the database keeps it (0 for none).</summary>
    [JsonInclude]
    internal int TownNo
    {
        get => Town?.Info.TownNo ?? 0;
        private set => StoredTownNo = value;
    }

    /// <summary>The town number read from the database, by which the store finds the town again.</summary>
    [JsonIgnore]
    internal int StoredTownNo { get; private set; }

    /// <summary>Finds the town of a player just read from the database.</summary>
    internal void ResolveTown(TownRegistry towns)
    {
        Town = towns.Find(StoredTownNo);
        StoredTownNo = 0;
    }

    /// <summary>The towns the player withdrew an application from, each with the time (milliseconds) from which he may apply to it again.</summary>
    [JsonInclude]
    public Dictionary<int, long> ApplyLockedUntil { get; private set; } = [];

    /// <summary>The player's own weekly and daily town scores.</summary>
    public int WeeklyScore { get; set; }

    public int DailyScore { get; set; }

    /// <summary>The player's own part of the town membership: attendance, mission rewards taken, the join date.</summary>
    public TownMembership Membership { get; } = new();
}

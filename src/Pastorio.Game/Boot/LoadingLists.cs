using static Pastorio.Protocol.eProtocol;

namespace Pastorio.Boot;

/// <summary>The loading chain's first request lists, by road (merged or older single requests) and by case.</summary>
public static class LoadingLists
{
    public static readonly IReadOnlyList<eProtocol> OwnFull =
    [
        GetBuildings, GetAnimals, GetChatServerInfo, GetBuff, GetTown, GetAchievementList, GetFriendList, GetQuestList,
        GetSpecialQuestList, GetAnimalMastery, GetMiniGameMastery, GetObjectCollection, GetCookingMastery,
        GetEggDecorationCollection, GetInventory, GetProductInfo, GetFollower_New, GetBlockUserList, GetMemberFlatRateInapp,
        GetMemberLevelupPackage, GetMemberSurprisePackage, GetFreePackage, GetADProgramChance, TakeADProgram, GetMarketData,
        GetFeverTimeData, GetLuckyBagList, GetPackage, TakeSeasonPass, GetRankings, GetFlamingoList, GetOfferwallAccount,
        GetMaintenanceNoticeData, GetAdditionData,
    ];

    public static readonly IReadOnlyList<eProtocol> OwnFromField =
    [
        GetBuildings, GetAnimals, GetChatServerInfo, GetBuff, GetTown, GetAchievementList, GetFriendList,
        GetMemberFlatRateInapp, GetFreePackage, GetInventory, GetProductInfo, GetLuckyBagList, GetAdditionData,
    ];

    public static readonly IReadOnlyList<eProtocol> Visit =
    [
        GetBuildings, GetAnimals, GetChatServerInfo, GetBuff, GetTown, GetFriendList, GetFollower_New, GetBlockUserList,
        GetRankings, GetAchievementList,
    ];

    public static readonly IReadOnlyList<eProtocol> MergedOwnFull =
        [GetUserInfo_Map, GetUserInfo_Collection, GetUserInfo_Product, GetPackage, TakeSeasonPass, GetRankings, GetOfferwallAccount, GetAdditionData];

    public static readonly IReadOnlyList<eProtocol> MergedOwnFromField = [GetUserInfo_Map, GetUserInfo_Product, GetAchievementList, GetFriendList, GetAdditionData];

    public static readonly IReadOnlyList<eProtocol> MergedVisit = [GetUserInfo_Map, GetFriendList, GetAchievementList];

    /// <summary>The first list: older road when the server hides the new functions; own farm from the title or the loading scene, own farm from the field, or a visit.</summary>
    public static IReadOnlyList<eProtocol> Choose(bool older, bool ownFarm, eSceneName before)
    {
        if (!ownFarm) return older ? Visit : MergedVisit;
        if (before == eSceneName.Field) return older ? OwnFromField : MergedOwnFromField;
        return older ? OwnFull : MergedOwnFull;
    }

    /// <summary>The loading state before a request of the first list: ⌊(9 / n) × (n − remaining)⌋ + 2.</summary>
    public static int StateBefore(int count, int remaining)
    {
        var oneStep = 9f / count;
        return (int)(oneStep * (count - remaining)) + 2;
    }
}

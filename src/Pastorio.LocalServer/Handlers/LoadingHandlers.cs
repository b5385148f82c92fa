using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the loading chain's merged map, collection and product replies, and of the single kinds no
/// feature owns (maintenance notice, daily data). A merged reply holds what the handler
/// registered for each of its single kinds answers to the same request, so the two roads agree; the map
/// reply carries the chat server's answer only when a chat server runs beside this one.
/// </summary>
internal static class LoadingHandlers
{
    /// <summary>Seconds until the day changes in the daily data.</summary>
    public const int RefreshInterval = 12 * 60 * 60;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetUserInfo_Map, c => GetUserInfo_Map(c, table));
        table.Register(eProtocol.GetUserInfo_Collection, c => GetUserInfo_Collection(c, table));
        table.Register(eProtocol.GetUserInfo_Product, c => GetUserInfo_Product(c, table));
        table.Register(eProtocol.GetMaintenanceNoticeData, static _ => new Response_GetMaintenanceNoticeData { MaintenanceNoticeData = new MaintenanceChatInfo { Contents = string.Empty } });
        table.Register(eProtocol.GetAdditionData, static c => GetAdditionData(c));
    }

    /// <summary>The answer of the handler registered for a single kind; none when no handler (or one of another record) serves it.</summary>
    private static T? Part<T>(RequestContext context, HandlerTable table, eProtocol kind) where T : ResponseParam =>
        table.TryGet(kind, out var handler, out _) ? handler(context.For(kind)) as T : null;

    /// <summary>The farm's map; loading another player's farm counts as a visit on its wall.</summary>
    private static Response_GetUserInfo_Map GetUserInfo_Map(RequestContext c, HandlerTable t)
    {
        WallHandlers.CountVisit(c.RequirePlayer(), c.RequireOwner());
        return MapParts(c, t);
    }

    private static Response_GetUserInfo_Map MapParts(RequestContext c, HandlerTable t) => new()
    {
        GetAnimals = Part<Response_GetAnimals>(c, t, eProtocol.GetAnimals),
        GetBuildings = Part<Response_GetBuildings>(c, t, eProtocol.GetBuildings),
        GetChatServerInfo = Part<Response_GetChatServerInfo>(c, t, eProtocol.GetChatServerInfo),
        GetBuff = Part<Response_GetBuff>(c, t, eProtocol.GetBuff),
        GetTown = Part<Response_GetTown>(c, t, eProtocol.GetTown),
        GetFlamingoList = Part<Response_GetFlamingoList>(c, t, eProtocol.GetFlamingoList),
        GetMaintenanceNoticeData = Part<Response_GetMaintenanceNoticeData>(c, t, eProtocol.GetMaintenanceNoticeData),
    };

    private static Response_GetUserInfo_Collection GetUserInfo_Collection(RequestContext c, HandlerTable t) => new()
    {
        GetAchievementList = Part<Response_GetAchievementList>(c, t, eProtocol.GetAchievementList),
        GetFriendList = Part<Response_GetFriendList>(c, t, eProtocol.GetFriendList),
        GetQuestList = Part<Response_GetQuestList>(c, t, eProtocol.GetQuestList),
        GetSpecialQuestList = Part<Response_GetSpecialQuestList>(c, t, eProtocol.GetSpecialQuestList),
        GetAnimalMastery = Part<Response_GetAnimalMastery>(c, t, eProtocol.GetAnimalMastery),
        GetMiniGameMastery = Part<Response_GetMiniGameMastery>(c, t, eProtocol.GetMiniGameMastery),
        GetObjectCollection = Part<Response_GetObjectCollection>(c, t, eProtocol.GetObjectCollection),
        GetCookingMastery = Part<Response_GetCookingMastery>(c, t, eProtocol.GetCookingMastery),
        GetEggDecorationCollection = Part<Response_GetEggDecorationCollection>(c, t, eProtocol.GetEggDecorationCollection),
        GetInventory = Part<Response_GetInventory>(c, t, eProtocol.GetInventory),
    };

    private static Response_GetUserInfo_Product GetUserInfo_Product(RequestContext c, HandlerTable t) => new()
    {
        GetProductInfo = Part<Response_GetProductInfo>(c, t, eProtocol.GetProductInfo),
        GetFollower_New = Part<Response_GetFollower_New>(c, t, eProtocol.GetFollower_New),
        GetBlockUserList = Part<Response_GetBlockUserList>(c, t, eProtocol.GetBlockUserList),
        GetMemberFlatRateInapp = Part<Response_GetMemberFlatRateInapp>(c, t, eProtocol.GetMemberFlatRateInapp),
        GetMemberLevelupPackage = Part<Response_GetMemberLevelupPackage>(c, t, eProtocol.GetMemberLevelupPackage),
        GetMemberSurprisePackage = Part<Response_GetMemberSurprisePackage>(c, t, eProtocol.GetMemberSurprisePackage),
        GetFreePackage = Part<Response_GetFreePackage>(c, t, eProtocol.GetFreePackage),
        GetADProgramChance = Part<Response_GetADProgramChance>(c, t, eProtocol.GetADProgramChance),
        TakeADProgram = Part<Response_TakeADProgram>(c, t, eProtocol.TakeADProgram),
        GetMarketData = Part<Response_GetMarketData>(c, t, eProtocol.GetMarketData),
        GetFeverTimeData = Part<Response_GetFeverTimeData>(c, t, eProtocol.GetFeverTimeData),
        GetLuckyBagList = Part<Response_GetLuckyBagList>(c, t, eProtocol.GetLuckyBagList),
    };

    /// <summary>No daily bonus or attendance reward is due, the random visitors collected are counted; the day changes after the refresh interval.</summary>
    private static Response_GetAdditionData GetAdditionData(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_GetAdditionData
        {
            RefreshInterval = RefreshInterval,
            RandomQuest = new RandomQuest { RewardCount = player.Progress.RandomQuestCount },
        };
        DailyRewardHandlers.Fill(context, player, reply);
        return reply;
    }
}

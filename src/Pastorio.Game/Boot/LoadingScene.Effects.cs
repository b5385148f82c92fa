/*
 * Applies parsed replies of the loading chain to the player's state in GameInfo. ApplyReply picks
 * the effect by the reply's runtime type; a merged reply is split by MergedParts and its good
 * parts go through ApplyReply again, so both request roads share one set of effects. Some replies
 * are parked whole in ResponseDataContainer under their single kind, where LoadingConditions later
 * finds the buildings. Replies that need several calls in a fixed order have a small method of
 * their own.
 */
namespace Pastorio.Boot;

public sealed partial class LoadingScene
{
    /// <summary>
    /// Compared exactly, case included, with the Result of a merged reply's part.
    /// </summary>
    private const string SuccessResult = "Success";

    /// <summary>
    /// What one reply of the chain changes: it parks what the field and later screens read, connects the
    /// chat and fills the domain objects of the player's state. A merged reply applies its parts in their
    /// fixed order, each as the reply of its own kind would; a part that is missing or failed is left out.
    /// </summary>
    internal static void ApplyReply(ResponseParam reply)
    {
        // Without a GameInfo nothing is applied or parked, yet HandleReply still reports true,
        // because its answer covers only the parsing.
        if (GameInfo.Instance is not { } game) return;
        // The choice rests on the record type that Parse created, not on the protocol kind. A new
        // reply therefore needs an arm in Parse as well as one here; without the first it arrives
        // as a plain ResponseParam, matches no case and changes nothing.
        switch (reply)
        {
            case Response_GetUserInfo_Map or Response_GetUserInfo_Collection or Response_GetUserInfo_Product:
                foreach (var part in MergedParts(reply))
                {
                    // A skipped part does not stop the later ones or alter what HandleReply
                    // returns. For example, a map reply without GetFlamingoList still applies its
                    // other six parts. The recursion goes one level deep, as the parts are single
                    // replies.
                    if (IsGoodPart(part)) ApplyReply(part!);
                }
                break;

            // The first lists.
            case Response_GetBuildings: Park(eProtocol.GetBuildings, reply); break;
            // Parked under the single kind even when it came inside GetUserInfo_Map, so readers
            // need not know which road delivered it. The buildings are parked the same way, and
            // must be before LoadingConditions.Build runs, since its building checks look them up
            // there.
            case Response_GetAnimals: Park(eProtocol.GetAnimals, reply); break;
            case Response_GetChatServerInfo r: ConnectChat(game, r); break;
            case Response_GetBuff r: game._Buff.Update(r.MemberBuff); break;
            // LoadingConditions.Build asks this same object whether the player has joined or heads
            // a town, so this reply has to be applied before the conditional list is built.
            case Response_GetTown r: game._Town.Update(r.TownInfo, r.ResidentInfo); break;
            case Response_GetAchievementList r: game._Achievement.Init(r.AchievementList, r.ResetInfo); break;
            case Response_GetFriendList r: ApplyFriends(game, r); break;
            case Response_GetQuestList r: game._Quest.Init(r.QuestList, r.NextRefreshInfo); break;
            case Response_GetSpecialQuestList r: game._SpecialQuest.Init(r.SpecialQuestInfo, r.SpecialQuestList); break;
            case Response_GetAnimalMastery r: game._AnimalMastery.Update(r.MasteryData, popup: false); break;
            // Mini-game mastery is kept by the same object as animal mastery; the argument type
            // selects the overload.
            case Response_GetMiniGameMastery r: game._AnimalMastery.Update(r.MiniGameMasteryList); break;
            case Response_GetObjectCollection r: ApplyObjectCollection(game, r); break;
            case Response_GetCookingMastery r: game._CookingMastery.Update(r.CookingMasteryData); break;
            case Response_GetEggDecorationCollection r: ApplyEggDecorations(game, r); break;
            case Response_GetInventory r: game._Inventory.Init(r.InventoryData); break;
            case Response_GetProductInfo r: game._Shop.SetList(r.ProductInfo); break;
            case Response_GetFollower_New r: ApplyFollowers(game, r); break;
            case Response_GetBlockUserList r: game._Block.Update(r.BlockUserList); break;
            case Response_GetMemberFlatRateInapp r: game._Package.UpdateFlatRateInApp(r.RewardInfo, r.FlatRateInapp); break;
            case Response_GetMemberLevelupPackage r: game._Package.UpdateLevelUpInApp(r.LevelupBenPackageInfo, r.LevelupRenPackageInfo); break;
            case Response_GetMemberSurprisePackage r: game._Package.InitSurprisePackage(r.SurprisePackage, r.RewardInfo); break;
            case Response_GetFreePackage r: game._Package.InitFreePackage(r.FreePackageList); break;
            case Response_GetADProgramChance r: game._ADChance.Init(r.MemberADChance); break;
            case Response_TakeADProgram r: game._ADProgram.Init(r.ADProgramListData, r.ADProgramData); break;
            case Response_GetMarketData r: game._Market.Set(r.MarketList); break;
            case Response_GetFeverTimeData r: game._FeverTime.Set(r.FeverTimeData); break;
            case Response_GetPackage r: game._Package.InitPackage(r.PackageInfo); break;
            case Response_TakeSeasonPass r: ApplySeasonPass(game, r); break;
            case Response_GetRankings r: game._Rankings.Update(r.RankingResult, r.RenewDate); break;
            case Response_GetFlamingoList r: game._Flamingo.Init(r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage); break;
            // Skipped silently when no OfferwallManager exists; the maintenance notice below
            // treats a missing Maintenance object alike.
            case Response_GetOfferwallAccount r: OfferwallManager.Instance?.SetOfferwallAccount(r.OfferwallAccount); break;
            case Response_GetMaintenanceNoticeData r: Maintenance.Instance?.RegistMaintenance(r.MaintenanceNoticeData); break;
            case Response_GetAdditionData r: ApplyAdditionData(game, r); break;

            // The conditional list.
            case Response_GetMemberEggMileage r: game._EggMileage.Update(r.EggMileageData); break;
            case Response_GetAssetRefill r: game._AssetRefill.Update(r.AssetRefill); break;
            case Response_GetMagicTree r: game._Tree.Update(r.MagicTreeList); break;
            // Magic trees and dream trees share the _Tree object, and the type of the list decides
            // which overload receives it.
            case Response_GetDreamTree r: game._Tree.Update(r.DreamTreeList); break;
            case Response_GetBreedingHouse_New barn: GameInfo.Instance?._BreedHouse.Park(barn); break;
            case Response_GetStall: Park(eProtocol.GetStall, reply); break;
            case Response_GetAdventure r: game._AdventureHouse.Update(r.AdventureInfo, r.AdventureAvailableList, r.AdventureProcessList); break;
            case Response_GetTownCandidate r: game._Town.UpdateCandidate(r.CandidateInfo); break;
            // The town's buffs join the player's own, which arrived earlier in the chain.
            case Response_GetTownBuff r: game._Buff.Update(r.TownBuff); break;
            case Response_GetTownRestRoom r: game._RestRoom.Init(r.RestRoomInfo, r.StorageInfo, r.TownRestRoomInfo); break;
            case Response_GetTicketBox r: game._TicketBox.Init(r.TicketBoxInfo); break;
            // This record answers the kind GetForestProductMastery, so the two names differ; Parse
            // holds the pairing.
            case Response_GetForestMastery r: game._ForestMastery.Update(r.ForestProductMasteryData); break;
            case Response_GetFishMastery r: game._FishMastery.Update(r.FishMasteryData); break;
            // Farms, ships and squirrel houses are requested by map type alone, also on a visit,
            // so these three objects may hold another player's data afterwards.
            case Response_GetFarms r: game._Farm.Update(r.Farms); break;
            case Response_GetShips r: game._Ship.Update(r.Ships); break;
            case Response_GetSquirrelHouse r: game._SquirrelHouse.Update(r.SquirrelHouseInfoList); break;

                // The lucky bags and anything else: nothing beyond the reply road.
        }
    }

    private static void ConnectChat(GameInfo game, Response_GetChatServerInfo r)
    {
        // The server and member details are stored first because ConnectChatServer takes no
        // arguments: whatever it needs from this reply must already be in place when it is called.
        game._Chat.UpdateInfo(r.ChatServerInfo, r.MemberChatInfo);
        SocketManager.Instance?.ConnectChatServer();
    }

    /// <summary>
    /// One reply feeds three separate pieces of friend state: the list, the last top ranks, and the
    /// visit and love counts with their maximums.
    /// </summary>
    private static void ApplyFriends(GameInfo game, Response_GetFriendList r)
    {
        game._Friend.Update(r.Friends);
        game._Friend.UpdateTopRank(r.LastTopRanks);
        game._Friend.UpdateBonus(r.VisitBonusCount, r.MaxVisitBonusCount, r.GiveLoveCount, r.MaxGiveLoveCount);
    }

    private static void ApplyObjectCollection(GameInfo game, Response_GetObjectCollection r)
    {
        // The collection list is set up before the reply's mastery and completed collections are
        // written to it; keep this call first. The egg decorations follow the same order.
        game._ObjectMastery.InitCollectionList();
        game._ObjectMastery.Update(r.ObjectMastery);
        game._ObjectMastery.UpdateCompleteCollection(r.ObjectCollection);
    }

    private static void ApplyEggDecorations(GameInfo game, Response_GetEggDecorationCollection r)
    {
        game._EggDecoMastery.InitCollectionList();
        game._EggDecoMastery.Update(r.EggDecorationMastery);
    }

    /// <summary>
    /// Recommendations and followers are both kept by _Friend, next to the list that ApplyFriends
    /// fills, though they arrive in a different reply.
    /// </summary>
    private static void ApplyFollowers(GameInfo game, Response_GetFollower_New r)
    {
        game._Friend.UpdateRecommend(r.RecommandList);
        game._Friend.UpdateFollower(r.FollowerList);
    }

    private static void ApplySeasonPass(GameInfo game, Response_TakeSeasonPass r)
    {
        game._SeasonPass.UpdateMemberInfo(r.MemberSeasonPassData);
        game._SeasonPass.Update(r.SeasonPassMissionData);
        game._SeasonPass.UpdateStampInfo(r.MemberSeasonPassStamp);
        game._SeasonPass.UpdateStepInfo(r.SeasonPassStepData);
        // Started last, once the member, mission, stamp and step data of this reply are all in
        // place, so the timer never begins on a half-updated pass.
        game._SeasonPass.StartTimer();
    }

    private static void ApplyAdditionData(GameInfo game, Response_GetAdditionData r)
    {
        // The whole reply is parked for later readers, while the refresh interval is also passed
        // straight to the midnight timer.
        Park(eProtocol.GetAdditionData, r);
        game._MidnightTimer.Init(r.RefreshInterval);
    }

    /// <summary>
    /// The parts of a merged reply in the order they are applied; the lucky-bag part of the product reply
    /// is not used. Empty for any other reply.
    /// </summary>
    internal static ResponseParam?[] MergedParts(ResponseParam merged) => merged switch
    {
        Response_GetUserInfo_Map m =>
            [m.GetAnimals, m.GetBuildings, m.GetChatServerInfo, m.GetBuff, m.GetTown, m.GetFlamingoList, m.GetMaintenanceNoticeData],
        Response_GetUserInfo_Collection c =>
            [c.GetAchievementList, c.GetFriendList, c.GetQuestList, c.GetSpecialQuestList, c.GetAnimalMastery, c.GetMiniGameMastery,
             c.GetObjectCollection, c.GetCookingMastery, c.GetEggDecorationCollection, c.GetInventory],
        Response_GetUserInfo_Product p =>
            [p.GetProductInfo, p.GetFollower_New, p.GetBlockUserList, p.GetMemberFlatRateInapp, p.GetMemberLevelupPackage,
             p.GetMemberSurprisePackage, p.GetFreePackage, p.GetADProgramChance, p.TakeADProgram, p.GetMarketData, p.GetFeverTimeData],
        _ => [],
    };

    /// <summary>
    /// A part of a merged reply counts when it is there and does not report a failure; the server marks
    /// only the outer reply's result, so a part without one counts as good.
    /// </summary>
    private static bool IsGoodPart(ResponseParam? part) => part is not null && (part.Result is null || part.Result == SuccessResult);

    /// <summary>
    /// Without a container the reply is dropped silently. For the buildings this means
    /// LoadingConditions.Has answers false for each function, so requests that depend on a building
    /// are left out.
    /// </summary>
    private static void Park(eProtocol kind, ResponseParam reply) => ResponseDataContainer.Instance?.AddData(kind, reply);
}

/*
 * Supplies made-up loading replies and the checks that belong to them. The Cases table pairs a
 * protocol kind with a function that builds its reply around a marker and a predicate that looks
 * for that marker afterwards; Reply and Landed are lookups into it. Map, Collection and Product
 * assemble merged replies from the same single ones, and the Parts arrays name the kinds to check
 * in them. A caller builds a reply, has it applied and then asks Landed for the same kind, which
 * computes the marker again, so nothing has to be carried between the steps.
 */
using static Pastorio.Protocol.eProtocol;
using GameInfo = Pastorio.State.GameInfo;

namespace Pastorio.Game.Tests.Boot;

/// <summary>
/// One reply per kind of the loading chain carrying a marker number, and where that marker must land in
/// the player's state once the reply is applied.
/// </summary>
internal static class LoadingReplyCases
{
    /// <summary>The collection that holds the object-collection marker (its design row is written by the test).</summary>
    public const int CollectionNo = 270001;

    /// <summary>
    /// Adding the enum value to a fixed base gives kinds of different value different numbers: a
    /// kind of value 12 would get 100012. A predicate therefore does not accept the marker of
    /// another kind's reply, and small numbers such as the 1 to 6 that a test stores beforehand are
    /// not taken for markers.
    /// </summary>
    public static int Marker(eProtocol kind) => 100_000 + (int)kind;

    /// <summary>
    /// Builds a new object on each call, so a test can alter one reply, for example set its Result
    /// to "Fail", without affecting the next. A kind that has no entry in Cases throws
    /// KeyNotFoundException.
    /// </summary>
    public static ResponseParam Reply(eProtocol kind) => Cases[kind].Reply(Marker(kind));

    /// <summary>
    /// The cast is checked at run time, and a type argument that does not fit the reply built for
    /// the kind throws InvalidCastException. The type cannot be worked out from the kind's name in
    /// every case: GetForestProductMastery builds a Response_GetForestMastery.
    /// </summary>
    public static T Reply<T>(eProtocol kind) where T : ResponseParam => (T)Reply(kind);

    /// <summary>
    /// Reads the live state at the moment of the call, so the same question can be asked before and
    /// after a reply is applied. The player state must exist by then, as the null-forgiving mark
    /// creates nothing. Some predicates ignore the state passed in and look into
    /// ResponseDataContainer, OfferwallManager or Maintenance instead.
    /// </summary>
    public static bool Landed(eProtocol kind) => Cases[kind].Landed(GameInfo.Instance!, Marker(kind));

    /// <summary>
    /// The order is part of the contract. The merged test turns each kind into a type name,
    /// GetAnimals into "Response_GetAnimals", and compares the sequence with what
    /// LoadingScene.MergedParts yields, so moving, adding or dropping a kind here alone makes that
    /// test fail. A kind listed here also needs an entry in Cases, or Landed throws for it.
    /// </summary>
    public static readonly eProtocol[] MapParts = [GetAnimals, GetBuildings, GetChatServerInfo, GetBuff, GetTown, GetFlamingoList, GetMaintenanceNoticeData];

    /// <summary>
    /// Follows the same order rule as MapParts. GetObjectCollection and GetEggDecorationCollection
    /// depend on more than the reply: the test class writes design rows holding their markers
    /// before it applies anything, and those rows must be kept in step with the markers used here.
    /// </summary>
    public static readonly eProtocol[] CollectionParts =
        [GetAchievementList, GetFriendList, GetQuestList, GetSpecialQuestList, GetAnimalMastery, GetMiniGameMastery, GetObjectCollection, GetCookingMastery, GetEggDecorationCollection, GetInventory];

    /// <summary>
    /// Follows the same order rule as MapParts. GetLuckyBagList is left out although Product fills
    /// it, because the merged test expects MergedParts to pass over it. The failure tests use this
    /// list too: one expects no kind in it to land, another takes two kinds away and expects the
    /// rest to land.
    /// </summary>
    public static readonly eProtocol[] ProductParts =
        [GetProductInfo, GetFollower_New, GetBlockUserList, GetMemberFlatRateInapp, GetMemberLevelupPackage, GetMemberSurprisePackage, GetFreePackage, GetADProgramChance, TakeADProgram, GetMarketData, GetFeverTimeData];

    /// <summary>
    /// Each part is the reply its kind would get on its own, with its own marker, so Landed works
    /// the same for single and merged replies. Result is not assigned here, neither on the whole
    /// nor on a part; the test's Text method later fills it on the whole. Tests may edit a part
    /// before sending it, as the town buff test does with GetBuff. The order of these assignments
    /// has no bearing on the order that is checked, which comes from MergedParts.
    /// </summary>
    public static Response_GetUserInfo_Map Map() => new()
    {
        GetAnimals = Reply<Response_GetAnimals>(GetAnimals),
        GetBuildings = Reply<Response_GetBuildings>(GetBuildings),
        GetChatServerInfo = Reply<Response_GetChatServerInfo>(GetChatServerInfo),
        GetBuff = Reply<Response_GetBuff>(GetBuff),
        GetTown = Reply<Response_GetTown>(GetTown),
        GetFlamingoList = Reply<Response_GetFlamingoList>(GetFlamingoList),
        GetMaintenanceNoticeData = Reply<Response_GetMaintenanceNoticeData>(GetMaintenanceNoticeData),
    };

    /// <summary>
    /// Some parts carry more than the marker. The friend list puts the marker in both maximum
    /// counts but 1 and 2 in the current ones, so its predicate can tell a count from its maximum:
    /// _maxVisit must be the marker and _giveLove must be 2. The object collection names its marker
    /// as the object and the fixed CollectionNo as the collection, and both must be found.
    /// </summary>
    public static Response_GetUserInfo_Collection Collection() => new()
    {
        GetAchievementList = Reply<Response_GetAchievementList>(GetAchievementList),
        GetFriendList = Reply<Response_GetFriendList>(GetFriendList),
        GetQuestList = Reply<Response_GetQuestList>(GetQuestList),
        GetSpecialQuestList = Reply<Response_GetSpecialQuestList>(GetSpecialQuestList),
        GetAnimalMastery = Reply<Response_GetAnimalMastery>(GetAnimalMastery),
        GetMiniGameMastery = Reply<Response_GetMiniGameMastery>(GetMiniGameMastery),
        GetObjectCollection = Reply<Response_GetObjectCollection>(GetObjectCollection),
        GetCookingMastery = Reply<Response_GetCookingMastery>(GetCookingMastery),
        GetEggDecorationCollection = Reply<Response_GetEggDecorationCollection>(GetEggDecorationCollection),
        GetInventory = Reply<Response_GetInventory>(GetInventory),
    };

    /// <summary>
    /// GetLuckyBagList is made in place because Cases has no entry for it and Reply would throw. It
    /// is present, not null, so that the merged test can show it is passed over even when the
    /// server sends it. The level-up part gives its two lists different numbers to catch a swap:
    /// with a marker of 100040, the Ben list must hold 100040 and the Ren list 100041.
    /// </summary>
    public static Response_GetUserInfo_Product Product() => new()
    {
        GetProductInfo = Reply<Response_GetProductInfo>(GetProductInfo),
        GetFollower_New = Reply<Response_GetFollower_New>(GetFollower_New),
        GetBlockUserList = Reply<Response_GetBlockUserList>(GetBlockUserList),
        GetMemberFlatRateInapp = Reply<Response_GetMemberFlatRateInapp>(GetMemberFlatRateInapp),
        GetMemberLevelupPackage = Reply<Response_GetMemberLevelupPackage>(GetMemberLevelupPackage),
        GetMemberSurprisePackage = Reply<Response_GetMemberSurprisePackage>(GetMemberSurprisePackage),
        GetFreePackage = Reply<Response_GetFreePackage>(GetFreePackage),
        GetADProgramChance = Reply<Response_GetADProgramChance>(GetADProgramChance),
        TakeADProgram = Reply<Response_TakeADProgram>(TakeADProgram),
        GetMarketData = Reply<Response_GetMarketData>(GetMarketData),
        GetFeverTimeData = Reply<Response_GetFeverTimeData>(GetFeverTimeData),
        GetLuckyBagList = new Response_GetLuckyBagList(),
    };

    /// <summary>
    /// Used for replies whose marker is looked for in the stored reply itself, such as buildings,
    /// animals and the stall. The null-forgiving mark merely quiets the compiler, as there may be
    /// no stored reply yet. Callers therefore read the result with ?., and a null compared with the
    /// marker gives false, which is the answer Landed needs before the reply arrives.
    /// </summary>
    private static T Parked<T>(eProtocol kind) where T : ResponseParam => ResponseDataContainer.Instance!.GetData<T>(kind)!;

    /// <summary>
    /// Both functions are handed the marker instead of holding a number of their own, so Marker
    /// remains the one place that decides it. Landed has to be false on a fresh state and true once
    /// the reply is applied; the single-reply test asserts both. Where the marker is the key of the
    /// lookup, a second value can prove that the record's content arrived as well, like the Amount
    /// of 3 in the inventory or the FishNo of 7 for ships.
    /// </summary>
    private sealed record Case(Func<int, ResponseParam> Reply, Func<GameInfo, int, bool> Landed);

    /// <summary>
    /// The functions run when called, not when the table is built, so the keys can be listed as
    /// test data before a player state exists. The index form of the initializer does not reject
    /// duplicates: a kind entered twice would silently keep the later entry. Several predicates
    /// join conditions because one reply feeds several places. GetAdditionData must be stored and
    /// also set the midnight timer's interval, and TakeSeasonPass must leave the pass, a mission, a
    /// stamp and a step and have the season pass registered with UITimer. A missing one turns the
    /// whole predicate false.
    /// </summary>
    private static readonly Dictionary<eProtocol, Case> Cases = new()
    {
        [GetBuildings] = new(m => new Response_GetBuildings { UserNo = m, Buildings = [] }, (_, m) => Parked<Response_GetBuildings>(GetBuildings)?.UserNo == m),
        [GetAnimals] = new(m => new Response_GetAnimals { UserNo = m, Animals = [] }, (_, m) => Parked<Response_GetAnimals>(GetAnimals)?.UserNo == m),
        // No address: the chat state takes the record, and nothing is dialled.
        [GetChatServerInfo] = new(m => new Response_GetChatServerInfo { ChatServerInfo = new() { game_server_id = m }, MemberChatInfo = new() },
            (g, m) => g._Chat.GetServerInfo()?.game_server_id == m),
        [GetBuff] = new(m => new Response_GetBuff { MemberBuff = [new() { ProductNo = m, BuffType = 1, EndDate = 600 }] },
            (g, m) => g._Buff.GetBuffList().Exists(b => b.ProductNo == m)),
        [GetTown] = new(m => new Response_GetTown { TownInfo = new() { TownNo = m }, ResidentInfo = [new() { UserNo = m }] },
            (g, m) => g._Town.GetTownInfo()?.TownNo == m && g._Town.IsTownMember(m)),
        [GetAchievementList] = new(m => new Response_GetAchievementList { AchievementList = [new() { AchievementNo = m }], ResetInfo = new() { RemainDailyResetTime = m } },
            (g, m) => g._Achievement.GetAchievementInfo(m) is not null && g._Achievement.GetDailyResetTime() == m),
        [GetFriendList] = new(m => new Response_GetFriendList { Friends = [new() { UserNo = m }], LastTopRanks = [new() { UserNo = m }], VisitBonusCount = 1, MaxVisitBonusCount = m, GiveLoveCount = 2, MaxGiveLoveCount = m },
            (g, m) => g._Friend.IsFriend(m) && g._Friend.GetLastRankList().Exists(r => r.UserNo == m) && g._Friend.GetBonusCount()._maxVisit == m && g._Friend.GetBonusCount()._giveLove == 2),
        [GetQuestList] = new(m => new Response_GetQuestList { NextRefreshInfo = new() { NeedGold = m } }, (g, m) => g._Quest.GetQuestRefreshInfo()?.NeedGold == m),
        [GetSpecialQuestList] = new(m => new Response_GetSpecialQuestList { SpecialQuestInfo = new() { Chapter = m } },
            (g, m) => g._SpecialQuest.IsEnableSpecialQuest() && g._SpecialQuest.GetCurrentChapterInfo()?.Chapter == m),
        [GetAnimalMastery] = new(m => new Response_GetAnimalMastery { MasteryData = [new() { AnimalNo = m, Lv = 1 }] }, (g, m) => g._AnimalMastery.GetMastery(m) is not null),
        [GetMiniGameMastery] = new(m => new Response_GetMiniGameMastery { MiniGameMasteryList = [new() { AnimalNo = m }] }, (g, m) => g._AnimalMastery.GetMasteryCoinInfo(m) is not null),
        [GetObjectCollection] = new(m => new Response_GetObjectCollection { ObjectMastery = [new() { ObjectNo = m }], ObjectCollection = [new() { CollectionNo = CollectionNo }] },
            (g, m) => g._ObjectMastery.IsEnableRegistration(m) && g._ObjectMastery.IsRegistration(m) && g._ObjectMastery.IsGetRewardCollection(CollectionNo)),
        [GetCookingMastery] = new(m => new Response_GetCookingMastery { CookingMasteryData = [new() { CookingNo = m }] }, (g, m) => g._CookingMastery.GetMastery(m) is not null),
        [GetEggDecorationCollection] = new(m => new Response_GetEggDecorationCollection { EggDecorationMastery = [new() { EggDecorationNo = m }] },
            (g, m) => g._EggDecoMastery.IsEnableRegistration(m) && g._EggDecoMastery.IsRegistration(m)),
        [GetInventory] = new(m => new Response_GetInventory { InventoryData = [new() { ProductNo = m, Amount = 3 }] }, (g, m) => g._Inventory.GetInvenItemAmount(m) == 3),
        [GetProductInfo] = new(m => new Response_GetProductInfo { ProductInfo = [new() { ProductNo = m }] }, (g, m) => g._Shop.IsExistShop(m)),
        [GetFollower_New] = new(m => new Response_GetFollower_New { RecommandList = [new() { UserNo = m }], FollowerList = [new() { UserNo = m }] },
            (g, m) => g._Friend.GetRecommendList().Exists(f => f.UserNo == m) && g._Friend.GetFollowerList().Exists(f => f.UserNo == m)),
        [GetBlockUserList] = new(m => new Response_GetBlockUserList { BlockUserList = [new() { TargetUserNo = m }] }, (g, m) => g._Block.IsBlock(m)),
        [GetMemberFlatRateInapp] = new(m => new Response_GetMemberFlatRateInapp { RewardInfo = new() { RewardDay = m }, FlatRateInapp = [new() { Day = m }] },
            (g, m) => g._Package.GetFlatRateInAppInfo()?.RewardDay == m && g._Package.GetTodayFlatRateInApp() is not null),
        [GetMemberLevelupPackage] = new(m => new Response_GetMemberLevelupPackage { LevelupBenPackageInfo = [new() { TargetLv = m }], LevelupRenPackageInfo = [new() { TargetLv = m + 1 }] },
            (g, m) => g._Package.GetBenBoostPackageList() is [{ TargetLv: var ben }] && ben == m && g._Package.GetRenBoostPackageList() is [{ TargetLv: var ren }] && ren == m + 1),
        // The surprise package record rides in the reply's common block.
        [GetMemberSurprisePackage] = new(m => new Response_GetMemberSurprisePackage { SurprisePackage = new() { ProductNo = m }, RewardInfo = [new() { ProductNo = m }] },
            (g, m) => g._Package.GetSurprisePackageInfo().ProductNo == m && g._Package.GetSurprisePackageReward().Exists(r => r.ProductNo == m)),
        [GetFreePackage] = new(m => new Response_GetFreePackage { FreePackageList = [new() { ProductNo = m }] }, (g, m) => g._Package.IsExistFreePackage(m)),
        // The advert chances ride in the reply's common block.
        [GetADProgramChance] = new(m => new Response_GetADProgramChance { MemberADChance = [new() { ActionType = m, MaxCount = 5 }] }, (g, m) => g._ADChance.GetInfo(m)?.MaxCount == 5),
        [TakeADProgram] = new(m => new Response_TakeADProgram { ADProgramListData = [new() { ProgramNo = m }], ADProgramData = new() { Delay = m } },
            (g, m) => g._ADProgram.GetProgram(m) is not null && g._ADProgram.GetInfo()?.Delay == m),
        [GetMarketData] = new(m => new Response_GetMarketData { MarketList = [new() { ProductNo = m, RemainDailyResetTime = 99 }] },
            (g, m) => g._Market.IsExistMarket(m) && g._Market.GetResetInterval() == 99),
        [GetFeverTimeData] = new(m => new Response_GetFeverTimeData { FeverTimeData = new() { ProductNo = m } }, (g, m) => g._FeverTime.GetInfo()?.ProductNo == m),
        [GetPackage] = new(m => new Response_GetPackage { PackageInfo = [new() { ProductNo = m }] }, (g, m) => g._Package.IsExistPackage(m)),
        // The mission list is kept only while a season runs: the member record must come first.
        [TakeSeasonPass] = new(m => new Response_TakeSeasonPass
        {
            MemberSeasonPassData = new() { SeasonPassNo = m, SeasonEndInterval = 3600 },
            SeasonPassMissionData = [new() { SeasonMissionNo = m }],
            MemberSeasonPassStamp = [new() { StampNo = m }],
            SeasonPassStepData = [new() { StepNo = m }],
        }, (g, m) => g._SeasonPass.GetSeasonPassInfo()?.SeasonPassNo == m && g._SeasonPass.GetMissionInfo(m) is not null
            && g._SeasonPass.GetStampList().Exists(s => s.StampNo == m) && g._SeasonPass.GetStepList().Exists(s => s.StepNo == m)
            && Pastorio.UI.Framework.UITimer.Instance.Contains(g._SeasonPass)),
        [GetRankings] = new(m => new Response_GetRankings { RankingResult = [new() { GroupNo = m }], RenewDate = m },
            (g, m) => g._Rankings.GetList().Exists(r => r.GroupNo == m)),
        [GetFlamingoList] = new(m => new Response_GetFlamingoList { FlamingoInfo = new() { ProductNo = m }, FlamingoProductList = [], FlamingoAnimalStorage = [new() { AnimalNo = m }] },
            (g, m) => g._Flamingo.GetInfo()?.ProductNo == m && g._Flamingo.IsExistStorageAnimal(m)),
        [GetOfferwallAccount] = new(m => new Response_GetOfferwallAccount { OfferwallAccount = new() { DID = "device", UserNo = m, NickName = "wall" } },
            (_, m) => OfferwallManager.Instance!.GetUserNo() == m && OfferwallManager.Instance.GetNickName() == "wall"),
        [GetMaintenanceNoticeData] = new(m => new Response_GetMaintenanceNoticeData { MaintenanceNoticeData = new() { Contents = "work " + m, RemainSecond = 7200 } },
            (_, m) => Maintenance.Instance!._message == "work " + m),
        [GetAdditionData] = new(m => new Response_GetAdditionData { RefreshInterval = m }, (g, m) => Parked<Response_GetAdditionData>(GetAdditionData)?.RefreshInterval == m && g._MidnightTimer.GetInterval() == m),

        [GetMemberEggMileage] = new(m => new Response_GetMemberEggMileage { EggMileageData = new() { UserMileage = m } }, (g, m) => g._EggMileage.GetInfo()?.UserMileage == m),
        [GetAssetRefill] = new(m => new Response_GetAssetRefill { AssetRefill = new() { ReFillCount = m } }, (g, m) => g._AssetRefill.GetInfo()?.ReFillCount == m),
        [GetMagicTree] = new(m => new Response_GetMagicTree { MagicTreeList = [new() { BuildingID = m }] }, (g, m) => g._Tree.GetMagicTreeInfo(m) is not null),
        [GetDreamTree] = new(m => new Response_GetDreamTree { DreamTreeList = [new() { BuildingID = m }] }, (g, m) => g._Tree.GetDreamTreeInfo(m) is not null),
        [GetBreedingHouse_New] = new(m => new Response_GetBreedingHouse_New { RefreshTime = m }, (_, m) => Parked<Response_GetBreedingHouse_New>(GetBreedingHouse_New)?.RefreshTime == m),
        [GetStall] = new(m => new Response_GetStall { StallMaxGoldAmount = m }, (_, m) => Parked<Response_GetStall>(GetStall)?.StallMaxGoldAmount == m),
        [GetAdventure] = new(m => new Response_GetAdventure { AdventureInfo = new(), AdventureAvailableList = [new() { AdventureNo = m }], AdventureProcessList = [new() { AdventureNo = m + 1 }] },
            (g, m) => g._AdventureHouse.GetAvailableInfo(m) is not null && g._AdventureHouse.GetProcessInfo(m + 1) is not null),
        [GetTownCandidate] = new(m => new Response_GetTownCandidate { CandidateInfo = [new() { UserNo = m }] }, (g, m) => g._Town.GetCandidateList().Exists(c => c.UserNo == m)),
        [GetTownBuff] = new(m => new Response_GetTownBuff { TownBuff = [new() { ProductNo = m, BuffType = 2, EndDate = 600 }] },
            (g, m) => g._Buff.GetBuffList().Exists(b => b.ProductNo == m)),
        [GetTownRestRoom] = new(m => new Response_GetTownRestRoom { RestRoomInfo = new(), StorageInfo = [new() { AnimalNo = m }], TownRestRoomInfo = [new() { UserNo = m }] },
            (g, m) => g._RestRoom.IsStorage(m) && g._RestRoom.GetTownResidentStorage(m) is not null),
        [GetTicketBox] = new(m => new Response_GetTicketBox { TicketBoxInfo = new() { Gold = m } }, (g, m) => g._TicketBox.GetInfo()?.Gold == m),
        [GetForestProductMastery] = new(m => new Response_GetForestMastery { ForestProductMasteryData = [new() { ProductNo = m }] }, (g, m) => g._ForestMastery.GetMastery(m) is not null),
        [GetFishMastery] = new(m => new Response_GetFishMastery { FishMasteryData = [new() { FishNo = m }] }, (g, m) => g._FishMastery.GetMastery(m) is not null),
        [GetFarms] = new(m => new Response_GetFarms { Farms = [new() { BuildingID = m }] }, (g, m) => g._Farm.GetFarm(m) is not null),
        [GetShips] = new(m => new Response_GetShips { Ships = [new() { BuildingID = m, FishNo = 7 }] }, (g, m) => g._Ship.GetShip(m).FishNo == 7),
        [GetSquirrelHouse] = new(m => new Response_GetSquirrelHouse { SquirrelHouseInfoList = [new() { BuildingID = m, ProductNo = 7 }] },
            (g, m) => g._SquirrelHouse.GetSquirrelHouseInfo(m).ProductNo == 7),
    };

    /// <summary>Every kind of a single reply with an effect of its own, first lists then the conditional list.</summary>
    public static IEnumerable<eProtocol> SingleKinds => Cases.Keys;
}

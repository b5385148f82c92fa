/*
 * Takes the raw reply text of the loading chain, turns it into a record and decides whether the
 * chain goes on. Both reply handlers pass through HandleReply, which parses by protocol kind and
 * then lets ApplyReply change the player's state. The handler of the first list stops the chain
 * when the map or buildings fail, whereas the conditional handler carries on regardless. Parse has
 * to name the record type that ApplyReply matches on, so the two must be kept in step: a kind
 * missing from Parse yields only the plain base record.
 */
namespace Pastorio.Boot;

public sealed partial class LoadingScene
{
    /// <summary>Popup text of the alert that a failed map or building reply shows, whose button goes home.</summary>
    public const int MapFailKey = 174;

    /// <summary>Popup text of the alert that a failed member-data reply shows, whose button goes to the title.</summary>
    public const int MemberDataFailKey = 174;

    /// <summary>
    /// Handles one reply of the first list. It either asks for the next request or, when the farm's
    /// basic data is missing, ends the chain with an alert.
    /// </summary>
    private void OnUserDataReply(eProtocol kind, string data)
    {
        // HandleReply stands on the left so that it runs for every kind, since it is what applies
        // the reply. The pattern after "is" covers both kinds, so the failure test holds for each
        // of them. A failed GetFriendList makes the right side false and the chain moves on; a
        // failed GetBuildings enters the block.
        if (!HandleReply(kind, data) && kind is eProtocol.GetUserInfo_Map or eProtocol.GetBuildings)
        {
            // Without the map the farm cannot be shown: home, through one alert.
            Utils.OpenAlertPopup(MapFailKey, null, OnReturnMyHome);
            // Leaving here keeps the next request from being sent while the alert is open; the
            // only way on is the alert's callback.
            return;
        }

        // Reached after each reply that was read, and also after a failed one of a less vital
        // kind, such as GetAnimals, whose state then stays as it was.
        CompleteAndRequestNextUserData();
    }

    /// <summary>
    /// Handles one reply of the list that LoadingConditions builds.
    /// </summary>
    private void OnConditionalReply(eProtocol kind, string data)
    {
        // The result is ignored on purpose of flow: no conditional kind can halt the loading, so a
        // failed GetStall merely leaves the stall unparked and the next request follows.
        HandleReply(kind, data);
        CompleteAndRequestNextConditionalData();
    }

    /// <summary>
    /// Reads the reply of that kind and applies it to the player's state. False when the reply failed or
    /// could not be read: then nothing is changed, and the reply road has shown its popup.
    /// </summary>
    internal static bool HandleReply(eProtocol kind, string data)
    {
        // The kind must be that of the request that was sent, because the text is read as the
        // record paired with it.
        var reply = Parse(kind, data);
        // Leaves before ApplyReply, so a failed reply neither overwrites state nor replaces one
        // parked earlier.
        if (reply is null) return false;
        ApplyReply(reply);
        // True means that the reply was read, not that something changed: GetLuckyBagList parses
        // into its own record, has no case in ApplyReply and still ends here. The same goes for a
        // merged reply with parts left out.
        return true;
    }

    /// <summary>The reply as the record of its kind (none when the reply road found it failed or unreadable).</summary>
    internal static ResponseParam? Parse(eProtocol kind, string data) => kind switch
    {
        eProtocol.GetUserInfo_Map => Utils.ParsingToData<Response_GetUserInfo_Map>(data),
        eProtocol.GetUserInfo_Collection => Utils.ParsingToData<Response_GetUserInfo_Collection>(data),
        eProtocol.GetUserInfo_Product => Utils.ParsingToData<Response_GetUserInfo_Product>(data),
        eProtocol.GetBuildings => Utils.ParsingToData<Response_GetBuildings>(data),
        eProtocol.GetAnimals => Utils.ParsingToData<Response_GetAnimals>(data),
        eProtocol.GetChatServerInfo => Utils.ParsingToData<Response_GetChatServerInfo>(data),
        eProtocol.GetBuff => Utils.ParsingToData<Response_GetBuff>(data),
        eProtocol.GetTown => Utils.ParsingToData<Response_GetTown>(data),
        eProtocol.GetAchievementList => Utils.ParsingToData<Response_GetAchievementList>(data),
        eProtocol.GetFriendList => Utils.ParsingToData<Response_GetFriendList>(data),
        eProtocol.GetQuestList => Utils.ParsingToData<Response_GetQuestList>(data),
        eProtocol.GetSpecialQuestList => Utils.ParsingToData<Response_GetSpecialQuestList>(data),
        eProtocol.GetAnimalMastery => Utils.ParsingToData<Response_GetAnimalMastery>(data),
        eProtocol.GetMiniGameMastery => Utils.ParsingToData<Response_GetMiniGameMastery>(data),
        eProtocol.GetObjectCollection => Utils.ParsingToData<Response_GetObjectCollection>(data),
        eProtocol.GetCookingMastery => Utils.ParsingToData<Response_GetCookingMastery>(data),
        eProtocol.GetEggDecorationCollection => Utils.ParsingToData<Response_GetEggDecorationCollection>(data),
        eProtocol.GetInventory => Utils.ParsingToData<Response_GetInventory>(data),
        eProtocol.GetProductInfo => Utils.ParsingToData<Response_GetProductInfo>(data),
        eProtocol.GetFollower_New => Utils.ParsingToData<Response_GetFollower_New>(data),
        eProtocol.GetBlockUserList => Utils.ParsingToData<Response_GetBlockUserList>(data),
        eProtocol.GetMemberFlatRateInapp => Utils.ParsingToData<Response_GetMemberFlatRateInapp>(data),
        eProtocol.GetMemberLevelupPackage => Utils.ParsingToData<Response_GetMemberLevelupPackage>(data),
        eProtocol.GetMemberSurprisePackage => Utils.ParsingToData<Response_GetMemberSurprisePackage>(data),
        eProtocol.GetFreePackage => Utils.ParsingToData<Response_GetFreePackage>(data),
        eProtocol.GetADProgramChance => Utils.ParsingToData<Response_GetADProgramChance>(data),
        eProtocol.TakeADProgram => Utils.ParsingToData<Response_TakeADProgram>(data),
        eProtocol.GetMarketData => Utils.ParsingToData<Response_GetMarketData>(data),
        eProtocol.GetFeverTimeData => Utils.ParsingToData<Response_GetFeverTimeData>(data),
        eProtocol.GetLuckyBagList => Utils.ParsingToData<Response_GetLuckyBagList>(data),
        eProtocol.GetPackage => Utils.ParsingToData<Response_GetPackage>(data),
        eProtocol.TakeSeasonPass => Utils.ParsingToData<Response_TakeSeasonPass>(data),
        eProtocol.GetRankings => Utils.ParsingToData<Response_GetRankings>(data),
        eProtocol.GetFlamingoList => Utils.ParsingToData<Response_GetFlamingoList>(data),
        eProtocol.GetOfferwallAccount => Utils.ParsingToData<Response_GetOfferwallAccount>(data),
        eProtocol.GetMaintenanceNoticeData => Utils.ParsingToData<Response_GetMaintenanceNoticeData>(data),
        eProtocol.GetAdditionData => Utils.ParsingToData<Response_GetAdditionData>(data),
        eProtocol.GetMemberEggMileage => Utils.ParsingToData<Response_GetMemberEggMileage>(data),
        eProtocol.GetAssetRefill => Utils.ParsingToData<Response_GetAssetRefill>(data),
        eProtocol.GetMagicTree => Utils.ParsingToData<Response_GetMagicTree>(data),
        eProtocol.GetDreamTree => Utils.ParsingToData<Response_GetDreamTree>(data),
        eProtocol.GetBreedingHouse_New => Utils.ParsingToData<Response_GetBreedingHouse_New>(data),
        eProtocol.GetStall => Utils.ParsingToData<Response_GetStall>(data),
        eProtocol.GetAdventure => Utils.ParsingToData<Response_GetAdventure>(data),
        eProtocol.GetTownCandidate => Utils.ParsingToData<Response_GetTownCandidate>(data),
        eProtocol.GetTownBuff => Utils.ParsingToData<Response_GetTownBuff>(data),
        eProtocol.GetTownRestRoom => Utils.ParsingToData<Response_GetTownRestRoom>(data),
        eProtocol.GetTicketBox => Utils.ParsingToData<Response_GetTicketBox>(data),
        eProtocol.GetForestProductMastery => Utils.ParsingToData<Response_GetForestMastery>(data),
        eProtocol.GetFishMastery => Utils.ParsingToData<Response_GetFishMastery>(data),
        eProtocol.GetFarms => Utils.ParsingToData<Response_GetFarms>(data),
        eProtocol.GetShips => Utils.ParsingToData<Response_GetShips>(data),
        eProtocol.GetSquirrelHouse => Utils.ParsingToData<Response_GetSquirrelHouse>(data),
        _ => Utils.ParsingToData<ResponseParam>(data),
    };
}

/*
 * Sorts the buildings marked for collection by function kind, sends their requests and applies the
 * replies. ProduceOne either sends a request of its own or adds the id to one of three lists,
 * which SendProduceLists sends afterwards. Each sender passes its building ids on to its reply
 * handler, so that a null reply can end the wait through ReleaseProduce. A successful reply ends
 * the wait, shows the goods above the building and passes the new player data to CharInfo. The
 * harvest replies are handled in another part of this class.
 */
namespace Pastorio.Net.Batching;

/// <summary>
/// The produce and harvest batch: single-building kinds go out during the collecting loop, then one list
/// request each for the ordinary producers, the fields and the ships, all without the busy popup.
/// </summary>
public partial class RequestMergeManager
{
    /// <summary>The pooled effect played on a harvested field.</summary>
    public const int FarmHarvestEffect = 6;

    /// <summary>
    /// The lists are new for each call because they live on in the requests and reply callbacks; a
    /// list shared between batches would change the ids a pending reply may have to release.
    /// </summary>
    public void RequestProduceBuildings()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.RequestBuildingComplete);
        var general = new List<int>();
        var farms = new List<int>();
        var ships = new List<int>();
        for (int i = 0; i < marked.Count; i++) ProduceOne(marked[i], general, farms, ships, remark: true);
        SendProduceLists(general, farms, ships);
    }

    /// <summary>The one-building form: marks the building and sends its request at once, without the wait and without the mark 49.</summary>
    public void RequestProduceBuildings(int productID)
    {
        if (Units?.FindBuilding(productID) is not { } building) return;
        building.Produce();
        var general = new List<int>();
        var farms = new List<int>();
        var ships = new List<int>();
        // At most one of the lists gets the id. If the kind has a request of its own, all three
        // stay empty and the next call sends nothing.
        ProduceOne(building, general, farms, ships, remark: false);
        SendProduceLists(general, farms, ships);
    }

    /// <summary>
    /// Sends or queues one building. With remark the building first changes from the collecting
    /// mark to the waiting mark, so the two stages can be told apart; false leaves the mark set by
    /// Produce.
    /// </summary>
    private void ProduceOne(IUnitBuilding building, List<int> general, List<int> farms, List<int> ships, bool remark)
    {
        int function = building.GetFunctionType();
        eMapType map = CharInfo.Instance.GetVisitMapType();
        // A home building gives something only on the Zoo and Turtle maps. Elsewhere it is left
        // out before the re-mark, so its mark stays as it was and no request goes out.
        if (function == UnitFunctionNo.home && map is not (eMapType.Zoo or eMapType.Turtle)) return;
        if (remark) building.RequestNetwork(eProtocol.WaitResponseBuildingComplete, false);
        int id = building._ProductID;
        switch (function)
        {
            // The guarded case has to come before the plain home case below, which would otherwise
            // take the Zoo home as well.
            case UnitFunctionNo.home when map == eMapType.Zoo:
                ProduceTicketBox(id);
                break;
            // Only the home of the Turtle map gets here: other maps returned above and the Zoo is
            // handled by the case before.
            case UnitFunctionNo.home:
            case UnitFunctionNo.dream_tree or UnitFunctionNo.produce_multiple:
                ProduceMultipleBuilding(id);
                break;
            case UnitFunctionNo.farm or UnitFunctionNo.farm_town:
                farms.Add(id);
                break;
            case UnitFunctionNo.ship_gold or UnitFunctionNo.ship_cash or UnitFunctionNo.ship_ghost or UnitFunctionNo.ship_town:
                ships.Add(id);
                break;
            case UnitFunctionNo.produce_random_product or UnitFunctionNo.produce_object or UnitFunctionNo.magic_tree:
                ProduceObjectBuilding(id);
                break;
            case UnitFunctionNo.produce_random_amount_object or UnitFunctionNo.produce_random_exp or UnitFunctionNo.produce_random_love_cash
                or UnitFunctionNo.produce_random_gold or UnitFunctionNo.produce_random_cash or UnitFunctionNo.produce_random_love_gold:
                ProduceRandomBuilding(id);
                break;
            case UnitFunctionNo.squirrel_house or UnitFunctionNo.squirrel_house_town:
                HarvestSquirrelHouse(id);
                break;
            case UnitFunctionNo.rest_room_town:
                ProduceRestRoomBuilding(building);
                break;
            // Any function kind not named above counts as an ordinary producer, so a new kind
            // joins the general list request unless it gets its own case.
            default:
                general.Add(id);
                break;
        }
    }

    /// <summary>
    /// An empty list sends nothing, unlike the feeding and love batches.
    /// </summary>
    private void SendProduceLists(List<int> general, List<int> farms, List<int> ships)
    {
        if (general.Count > 0) ProduceBuilding(general);
        if (farms.Count > 0) HarvestFarm(farms);
        if (ships.Count > 0) HarvestShip(ships);
    }

    /// <summary>
    /// The request names the player, not the building; buildingID is kept only to release the
    /// building if no reply comes.
    /// </summary>
    public void ProduceTicketBox(int buildingID) =>
        Send(new Request_TicketBoxReward { UserNo = CharInfo.Instance._Status.UserNo, ExceptConnect = true },
            reply => OnCompleteTicketBox(reply, buildingID));

    public void ProduceMultipleBuilding(int buildingID) =>
        Send(new Request_BuildingMultipleComplete { BuildingID = buildingID, MapNo = MapNo, ExceptConnect = true },
            reply => OnCompleteMultiple(reply, buildingID));

    public void ProduceObjectBuilding(int buildingID) =>
        Send(new Request_BuildingComplete { MapNo = MapNo, BuildingID = buildingID, ExceptConnect = true },
            reply => OnCompleteBuilding(reply, buildingID));

    /// <summary>
    /// Shares its reply type and handler with ProduceObjectBuilding; only the request differs.
    /// </summary>
    public void ProduceRandomBuilding(int buildingID) =>
        Send(new Request_RandomBuildingComplete { MapNo = MapNo, BuildingID = buildingID, ExceptConnect = true },
            reply => OnCompleteBuilding(reply, buildingID));

    public void HarvestSquirrelHouse(int buildingID) =>
        Send(new Request_SquirrelHouseComplete { BuildingID = buildingID, ExceptConnect = true },
            reply => OnCompleteForest(reply, buildingID));

    /// <summary>The rest room is asked by its table number, not its server id.</summary>
    public void ProduceRestRoomBuilding(IUnitBuilding building)
    {
        ArgumentNullException.ThrowIfNull(building);
        // The server id is read now because a failed reply is released by it, while the request
        // itself carries the table number.
        int id = building._ProductID;
        Send(new Request_TownRestRoomComplete { BuildingNo = building._ProductNo, ExceptConnect = true },
            reply => OnCompleteRestRoom(reply, id));
    }

    public void ProduceBuilding(List<int> ids) =>
        Send(new Request_BuildingsComplete { MapNo = MapNo, BuildingID = ids, ExceptConnect = true },
            reply => OnCompleteBuildingList(reply, ids));

    /// <summary>
    /// One touch position stands for the whole list of fields. The casts cut off the fraction
    /// towards zero, so 12.9 is sent as 12 and -3.7 as -3.
    /// </summary>
    public void HarvestFarm(List<int> ids)
    {
        Vector3 touch = GetHarvestFarmTouchPos();
        Send(new Request_FarmsComplete { MapNo = MapNo, BuildingID_List = ids, PosX = (int)touch.X, PosY = (int)touch.Y, ExceptConnect = true },
            reply => OnCompleteFarms(reply, ids));
    }

    public void HarvestShip(List<int> ids) =>
        Send(new Request_ShipsComplete { MapNo = MapNo, BuildingID_List = ids, ExceptConnect = true },
            reply => OnCompleteShips(reply, ids));

    private static void OnCompleteBuildingList(Response_BuildingsComplete? reply, List<int> ids)
    {
        if (reply == null)
        {
            ReleaseProduce(ids);
            return;
        }
        if (reply.BuildingData is { } list && Units is { } units)
        {
            for (int i = 0; i < list.Count; i++)
            {
                CompleteBuildingListData r = list[i];
                // A building that left the map while the request was under way is skipped; the
                // player's data is still updated below.
                if (units.FindBuilding(r.BuildingID) is not { } building) continue;
                ShowCollected(building, new HudGoodsResult
                {
                    _cash = r.Cash,
                    _gold = r.Gold,
                    _gold_buff = r.TownBonusGold,
                    _love = r.Love,
                    _coin = r.Coin,
                    _crown = r.Crown,
                    _egg = r.Egg,
                    _exp = r.Exp,
                    _exp_buff = r.TownBonusExp,
                });
            }
        }
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCompleteBuilding(Response_BuildingComplete? reply, int buildingID)
    {
        if (reply == null) ReleaseProduce([buildingID]);
        else ApplyProcessResult(reply.ProcessResult, reply.MemberData);
    }

    private static void OnCompleteMultiple(Response_BuildingMultipleComplete? reply, int buildingID)
    {
        if (reply == null) ReleaseProduce([buildingID]);
        else ApplyProcessResult(reply.ProcessResult, reply.MemberData);
    }

    /// <summary>
    /// Common end of the object, random and multiple replies. Without a result, or with its
    /// building no longer on the map, only the player's data is updated.
    /// </summary>
    private static void ApplyProcessResult(CompleteBuildingData? r, MemberData? member)
    {
        if (r != null && Units?.FindBuilding(r.BuildingID) is { } building)
        {
            ShowCollected(building, new HudGoodsResult
            {
                _cash = r.Cash,
                _gold = r.Gold,
                _love = r.Love,
                _coin = r.Coin,
                _crown = r.Crown,
                _egg = r.Egg,
                _exp = r.Exp,
                _productNo = r.ObjectNo,
                _amount = r.Amount,
            });
            // An InventoryID of 0 means there is no inventory entry to add, so the goods are only
            // shown.
            if (r.InventoryID != 0) Game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = r.InventoryID, ProductNo = r.ObjectNo, Amount = r.Amount }, false);
        }
        CharInfo.Instance.UpdateCharInfo(member);
    }

    private static void OnCompleteRestRoom(Response_TownRestRoomComplete? reply, int buildingID)
    {
        if (reply == null)
        {
            ReleaseProduce([buildingID]);
            return;
        }
        RestRoomRewardInfo? r = reply.ProcessResult;
        // A reply without a result still ends the wait, with all goods at 0. The building is found
        // by its function, since the reply handler uses the id only for a release.
        ShowAtFunction(UnitFunctionNo.rest_room_town, new HudGoodsResult { _gold = r?.RewardGold ?? 0, _love = r?.RewardLove ?? 0, _exp = r?.RewardExp ?? 0, _townScore = r?.RewardTownScore ?? 0 });
        Game._RestRoom.UpdateInfo(reply.RestRoomInfo);
        Game._RestRoom.UpdateStorage(reply.StorageInfo);
        Game._RestRoom.UpdateTownStorage(reply.TownRestRoomInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCompleteTicketBox(Response_TicketBoxReward? reply, int buildingID)
    {
        if (reply == null)
        {
            ReleaseProduce([buildingID]);
            return;
        }
        // The ticket box belongs to the home building, so the goods appear there; missing reward
        // data counts as 0.
        ShowAtFunction(UnitFunctionNo.home, new HudGoodsResult { _gold = reply.TicketBoxReward?.Gold ?? 0, _exp = reply.TicketBoxReward?.Exp ?? 0 });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game._TicketBox.Update(reply.TicketBoxInfo);
    }

    /// <summary>Answers the building of a function (a <see cref="UnitFunctionNo"/>), if the map has one, and shows the goods it gave above it.</summary>
    private static void ShowAtFunction(int function, HudGoodsResult goods)
    {
        // Takes the first building of that function in list order. Unlike ShowCollected, this path
        // does not restart the produce interval.
        if (Units?.FindBuildingByFunction(function) is not { } building) return;
        building.ResponseNetwork();
        Show(building, goods);
    }

    /// <summary>Ends the building's wait, starts its next produce interval and shows the goods it gave above it.</summary>
    private static void ShowCollected(IUnitBuilding building, HudGoodsResult goods)
    {
        EndAndReset(building);
        Show(building, goods);
    }

    /// <summary>
    /// Kept apart from ShowCollected because the field harvest calls it on its own, before it works
    /// out the goods to show.
    /// </summary>
    private static void EndAndReset(IUnitBuilding building)
    {
        building.ResponseNetwork();
        building.ResetProduceInterval();
    }

    /// <summary>The produce batch's buildings wait with the mark 49 once sent (the one-building form keeps 48).</summary>
    private static void ReleaseProduce(List<int> ids)
    {
        // The reply handlers do not know whether the batch or the one-building form sent the
        // request, so the release is asked for under both marks.
        Release(ids, eProtocol.WaitResponseBuildingComplete, animals: false);
        Release(ids, eProtocol.RequestBuildingComplete, animals: false);
    }
}

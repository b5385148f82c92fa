/*
 * Plays the ships on the beach and the squirrel house in the valley through their units, with real
 * requests to the local server. Enter loads a map's buildings, ships and houses and creates the
 * units; after that a step is usually Tap to open a unit's screen, a click on it, Confirm for the
 * question and Settle to let the requests finish. What a tap opens depends on the unit's state, so
 * the order of steps matters. Results are read from the server's farm and from the requests it
 * received.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>
/// The ships and the squirrel house over the real road against the local server: the starter player's beach
/// (a gold ship at level 1, a cash ship at level 2) and valley (a squirrel house), loaded by their map
/// numbers as the loading scene asks for them with the visit state set.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BeachValleyRoadTests : IDisposable
{
    /// <summary>
    /// The two homes are plain buildings of their maps; they matter only when the full set of
    /// created units is compared.
    /// </summary>
    private const int GoldShipID = 50, CashShipID = 51, HouseID = 52, BeachHomeID = 53, ValleyHomeID = 54;
    private const int Sardine = 34001, Acorn = 35001;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question);

    public BeachValleyRoadTests()
    {
        // a field with no starter units: the map's own come from the server
        StarterField.Build(_road.Host, static (_, buildings, animals) =>
        {
            buildings.Clear();
            animals.Clear();
        });
        _road.LoginAs("account-beach");
        // The cash pays for finishing a trip or a product at once. It is set on the server first
        // and then copied to the client by UpdateCharInfo, so both sides hold the same amount.
        lock (Server.Farm.Lock) Server.Member.Cash_Free = 200;
        CharInfo.Instance.UpdateCharInfo(Server.Member);
        GameInfo.Instance!._Shop.SetList([.. _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Shop.Products]);
    }

    /// <summary>
    /// GameInfo, CharInfo and UIManager are shared between tests, so the popups, lists and visited
    /// map are put back before the host goes away. The null checks cover a setup that failed before
    /// GameInfo existed.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        GameInfo.Instance?._Shop.SetList([]);
        GameInfo.Instance?._Ship.Clear();
        GameInfo.Instance?._SquirrelHouse.Clear();
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        _road.Dispose();
    }

    /// <summary>
    /// The server's state of the account that logs in here, which is the server's first user.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    /// <summary>The map's buildings and the ships and houses, as the loading chain of the map gives them.</summary>
    private void Enter(eMapType map)
    {
        // The visited map is set before anything is loaded, as the loading scene has it.
        CharInfo.Instance.SetVisitMapType(map);
        var buildings = _road.Call<Response_GetBuildings>(new Request_GetBuildings { UserNo = Server.UserNo, MapNo = (int)map })!;
        GameInfo.Instance!._Ship.Update(_road.Call<Response_GetShips>(new Request_GetShips { UserNo = Server.UserNo, MapNo = (int)map })!.Ships);
        GameInfo.Instance._SquirrelHouse.Update(_road.Call<Response_GetSquirrelHouse>(new Request_GetSquirrelHouse())!.SquirrelHouseInfoList);
        // The units come last, when the ship and house data belonging to them is already in place.
        UnitManager.Instance.CreateUnits(buildings.Buildings);
    }

    private static void Confirm()
    {
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // Closed before the action runs; closing afterwards could take away a question the action
        // had just opened.
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        question._okButton!._action!(question);
    }

    /// <summary>
    /// The unit's state decides which screen appears: an empty ship gives the fish shop, one on a
    /// trip gives the ship info. A wrong guess about the state fails at the type check.
    /// </summary>
    private T Tap<T>(int id, eUIType type) where T : UIBase
    {
        UnitManager.Instance.FindBuilding(id)!.ShowUnitInfo();
        _road.Run(0.3f);
        return Assert.IsType<T>(UIManager.Instance.GetUI(type));
    }

    /// <summary>
    /// Gives one text per request with the list's values joined by spaces, so two ships in one
    /// request would read "50 51" and two requests read "50" and "51".
    /// </summary>
    private List<string> Sent(eProtocol kind, string list) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => string.Join(' ', r.Fields!.GetList(list)))];

    [Fact]
    public void On_the_beach_one_ship_is_sent_then_the_other_empty_one_in_one_request_and_trips_are_finished_now_and_cancelled()
    {
        Enter(eMapType.Beach);
        Assert.Equal([GoldShipID, CashShipID, BeachHomeID], UnitManager.Instance._unitBuildingList.Select(u => u._ProductID).Order());

        var shop = Tap<UIFishShop>(GoldShipID, eUIType.FishShop);
        shop.OnClickFish(shop._list.Single(e => e._fish.FishNo == Sardine));
        Confirm();
        Settle();
        var sequence = Assert.IsType<UISequenceFishShop>(UIManager.Instance.GetUI(eUIType.SequenceFishShop));
        // Only the cash ship is still empty by now, so the request for all of them carries just
        // that one.
        sequence.OnClickBuyAllFish();
        Settle();
        Assert.Equal([GoldShipID.ToString(), CashShipID.ToString()], Sent(eProtocol.BuyFishes, "Building_List"));
        Assert.Equal((Sardine, Sardine), (Server.Farm.Ships[GoldShipID].FishNo, Server.Farm.Ships[CashShipID].FishNo));

        var info = Tap<UIShipInfo>(GoldShipID, eUIType.ShipInfo);
        info.OnClickGrowth();
        Confirm();
        Settle();
        // Finishing at once brings the remaining time down to 0 or less; the trip itself is not
        // collected here.
        Assert.True(Server.Farm.Ships[GoldShipID].GrowthInterval <= 0);
        Assert.Contains(eProtocol.UseCashShip, _road.Kinds);

        info = Tap<UIShipInfo>(CashShipID, eUIType.ShipInfo);
        info.OnClickCancelSeed();
        Confirm();
        Settle();
        Assert.Equal([CashShipID.ToString()], Sent(eProtocol.CancelShips, "BuildingID"));
        Assert.Equal(0, Server.Farm.Ships[CashShipID].FishNo);
        // The unit on the field must know it too, not only the server.
        Assert.True(((UnitBuilding_Ship)UnitManager.Instance.FindBuilding(CashShipID)!).IsEmptyFish());
    }

    [Fact]
    public void In_the_valley_a_forest_product_is_ordered_finished_now_collected_and_an_order_cancelled()
    {
        Enter(eMapType.Valley);
        Assert.Equal([HouseID, ValleyHomeID], UnitManager.Instance._unitBuildingList.Select(u => u._ProductID).Order());
        long gold = Server.Member.Gold;

        // Works only while the house is empty, because a busy one opens its info screen and not
        // the shop.
        void Order()
        {
            var shop = Tap<UISquirrelHouseShop>(HouseID, eUIType.SquirrelShop);
            shop.OnClickForest(shop._list.Single(r => r.ProductNo == Acorn));
            Confirm();
            Settle();
        }

        Order();
        Assert.Equal(Acorn, Server.Farm.SquirrelHouses[HouseID].ProductNo);
        Assert.Equal(gold - 40, Server.Member.Gold);

        var info = Tap<UISquirrelHouseInfo>(HouseID, eUIType.SquirrelHouseInfo);
        info.OnClickGrowth();
        Confirm();
        Settle();
        Assert.True(Server.Farm.SquirrelHouses[HouseID].ProduceInterval <= 0);
        // Tap is not used here because it expects a screen, and a ready house opens none.
        UnitManager.Instance.FindBuilding(HouseID)!.ShowUnitInfo(); // a ready house is collected by the tap
        _road.Run(0.3f);
        Settle();
        Assert.Equal(0, Server.Farm.SquirrelHouses[HouseID].ProductNo);

        // The second order also shows that collecting has left the house free for new work.
        Order();
        info = Tap<UISquirrelHouseInfo>(HouseID, eUIType.SquirrelHouseInfo);
        info.OnClickCancel();
        Confirm();
        Settle();
        Assert.Equal(0, Server.Farm.SquirrelHouses[HouseID].ProductNo);
        // The exact list proves the order of the steps and that each sent its request once; other
        // kinds, such as the loading requests, are filtered out.
        Assert.Equal([eProtocol.BuyForestProduct, eProtocol.UseCashSquirrelHouse, eProtocol.SquirrelHouseComplete, eProtocol.BuyForestProduct, eProtocol.CancelSquirrelHouse],
            _road.Kinds.Where(k => k is eProtocol.BuyForestProduct or eProtocol.UseCashSquirrelHouse or eProtocol.SquirrelHouseComplete or eProtocol.CancelSquirrelHouse));
    }
}

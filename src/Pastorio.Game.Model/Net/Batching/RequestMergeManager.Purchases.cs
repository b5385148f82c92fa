/*
 * Sends the purchases and cancels of seeds, fish and forest goods and applies the replies. A timed
 * call runs a collecting method, which reads the marked buildings and sends one request per kind,
 * or one per squirrel house. The ids are kept for the reply handler because a null reply names no
 * buildings. Release frees only units that carry the mark it is given, so each failure branch must
 * pass the mark its units hold while waiting. A good reply finds its buildings again by id.
 */
namespace Pastorio.Net.Batching;

/// <summary>The seed, fish and forest purchases and their cancels.</summary>
public partial class RequestMergeManager
{
    /// <summary>
    /// Builds two parallel lists, so index i of both describes one field: farms 7 and 9 with seeds
    /// 3 and 4 give [7, 9] and [3, 4]. Add to both or to neither.
    /// </summary>
    public void RequestBuySeeds()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.BuySeeds);
        var ids = new List<int>();
        var seeds = new List<int>();
        for (int i = 0; i < marked.Count; i++)
        {
            if (marked[i] is not IUnitBuilding_Farm farm) continue;
            ids.Add(farm._ProductID);
            seeds.Add(farm._buySeedNo);
            // Moves the farm from the BuySeeds mark to the waiting mark, which OnBuySeeds hands to
            // Release on failure; change both together. The marked list is a separate copy, so
            // changing marks inside the loop does not disturb it.
            farm.RequestNetwork(eProtocol.WaitResponseBuildingComplete, false);
        }
        if (ids.Count > 0) BuySeeds(ids, seeds);
    }

    /// <summary>
    /// One position serves the whole batch, and the last entry call sets it: marks at (1, 2) and
    /// then (8, 9) send 8 and 9. The casts drop the fraction, so 3.9 becomes 3.
    /// </summary>
    public void BuySeeds(List<int> ids, List<int> seedNos) =>
        Send(new Request_BuySeeds
        {
            Building_List = ids,
            SeedNo_List = seedNos,
            MapNo = MapNo,
            PosX = (int)_buySeedsPos.X,
            PosY = (int)_buySeedsPos.Y,
            ExceptConnect = true,
        }, reply => OnBuySeeds(reply, ids));

    /// <summary>
    /// The farms keep their CancelFarms mark while the request is out, and the failure branch of
    /// OnCancelFarms releases by that same mark.
    /// </summary>
    public void RequestCancelFarms()
    {
        List<int> ids = Ids(GetRequestBuildings(eProtocol.CancelFarms));
        if (ids.Count > 0) CancelFarms(ids);
    }

    public void CancelFarms(List<int> ids) =>
        Send(new Request_CancelFarms { BuildingID = ids }, reply => OnCancelFarms(reply, ids));

    public void RequestBuyFishes()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.BuyFishes);
        var ids = new List<int>();
        var fishes = new List<int>();
        for (int i = 0; i < marked.Count; i++)
        {
            // A marked building that is not a ship is left out of both lists, which keeps ids and
            // fish numbers aligned.
            if (marked[i] is not IUnitBuilding_Ship ship) continue;
            ids.Add(ship._ProductID);
            fishes.Add(ship._buyFishNo);
            ship.RequestNetwork(eProtocol.WaitResponseBuildingComplete, false);
        }
        if (ids.Count > 0) BuyFishes(ids, fishes);
    }

    public void BuyFishes(List<int> ids, List<int> fishNos) =>
        Send(new Request_BuyFishes { Building_List = ids, FishNo_List = fishNos, MapNo = MapNo, ExceptConnect = true },
            reply => OnBuyFishes(reply, ids));

    /// <summary>
    /// Works as the farm cancel does: nothing is sent when no building is marked, and the
    /// CancelShips mark stays on for the failure branch.
    /// </summary>
    public void RequestCancelShips()
    {
        List<int> ids = Ids(GetRequestBuildings(eProtocol.CancelShips));
        if (ids.Count > 0) CancelShips(ids);
    }

    public void CancelShips(List<int> ids) =>
        Send(new Request_CancelShips { BuildingID = ids }, reply => OnCancelShips(reply, ids));

    /// <summary>One request per marked squirrel house.</summary>
    public void RequestBuyForests()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.BuyForestProduct);
        for (int i = 0; i < marked.Count; i++)
        {
            // The mark stays BuyForestProduct here, unlike seeds and fish, so OnBuyForestProducts
            // releases by that mark.
            if (marked[i] is IUnitBuilding_SquirrelHouse house) BuyForestProducts(house._ProductID, house._buyForestNo);
        }
    }

    public void BuyForestProducts(int buildingID, int productNo) =>
        Send(new Request_BuyForestProduct { BuildingID = buildingID, ProductNo = productNo },
            reply => OnBuyForestProducts(reply, buildingID));

    public void RequestCancelSquirrelHouse()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.CancelSquirrelHouse);
        for (int i = 0; i < marked.Count; i++) OnCancelSquirrelHouse(marked[i]._ProductID);
    }

    /// <summary>
    /// Sends the cancel despite its reply-like name; the private overload that takes a reply
    /// handles the answer.
    /// </summary>
    public void OnCancelSquirrelHouse(int buildingID) =>
        Send(new Request_CancelSquirrelHouse { BuildingID = buildingID },
            reply => OnCancelSquirrelHouse(reply, buildingID));

    private static void OnBuySeeds(Response_BuySeeds? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.WaitResponseBuildingComplete, animals: false);
            return;
        }
        // Without farm data or a unit manager only the building updates are skipped; the
        // greenhouse refresh and the member data below still run.
        if (reply.FarmData is { } list && Units is { } units)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (units.FindBuilding(list[i].BuildingID) is not IUnitBuilding_Farm farm) continue;
                farm.ResponseNetwork();
                farm.SetProduceInfo(list[i]);
            }
        }
        ProductionHud.GreenHouse()?.RefreshFarmInfo();
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCancelFarms(Response_CancelFarms? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.CancelFarms, animals: false);
            return;
        }
        if (reply.Farms is { } list && Units is { } units)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // Accepts a building of any type, since the reset and HUD calls need nothing
                // specific to farms.
                if (units.FindBuilding(list[i].BuildingID) is not { } building) continue;
                EndAndReset(building);
                building.ChangeHud();
            }
        }
        ProductionHud.GreenHouse()?.RefreshFarmInfo();
    }

    private static void OnBuyFishes(Response_BuyFishes? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.WaitResponseBuildingComplete, animals: false);
            return;
        }
        if (reply.ShipData is { } list && Units is { } units)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // A ship that is no longer found, or an id that belongs to another type, is passed
                // over and the rest of the list still applies.
                if (units.FindBuilding(list[i].BuildingID) is not IUnitBuilding_Ship ship) continue;
                ship.ResponseNetwork();
                ship.SetProduceInfo(list[i]);
            }
        }
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCancelShips(Response_CancelShips? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.CancelShips, animals: false);
            return;
        }
        if (reply.Ships is not { } list) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (Units?.FindBuilding(list[i].BuildingID) is { } building)
            {
                EndAndReset(building);
                building.ChangeHud();
            }
            // Stands outside the building check on purpose of state: the ship record is updated
            // even when its building is not found on the map.
            Game._Ship.Update(list[i]);
        }
    }

    private static void OnBuyForestProducts(Response_BuyForestProduct? reply, int buildingID)
    {
        if (reply == null)
        {
            // The request named a single house, so its id is wrapped in a one-element list for
            // Release.
            Release([buildingID], eProtocol.BuyForestProduct, animals: false);
            return;
        }
        if (reply.SquirrelHouseInfo is { } info && Units?.FindBuilding(info.BuildingID) is IUnitBuilding_SquirrelHouse house)
        {
            house.ResponseNetwork();
            house.SetProduceInfo(info);
        }
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCancelSquirrelHouse(Response_CancelSquirrelHouse? reply, int buildingID)
    {
        if (reply == null)
        {
            Release([buildingID], eProtocol.CancelSquirrelHouse, animals: false);
            return;
        }
        // The house is looked up by the id in the reply; the captured buildingID serves only the
        // failure branch.
        if (reply.SquirrelHouseInfo is { } info && Units?.FindBuilding(info.BuildingID) is { } building)
        {
            EndAndReset(building);
            building.ChangeHud();
        }
        Game._SquirrelHouse.Update(reply.SquirrelHouseInfo);
    }
}

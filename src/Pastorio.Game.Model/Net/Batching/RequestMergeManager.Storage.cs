/*
 * Sorts the buildings marked for storage into three destinations and takes them off the map once
 * the server agrees. RequestStorageBuildings, run by the timed call, sends at most one request per
 * destination, each with its own reply handler. The buildings keep the RequestStorage mark while
 * they wait, so all three handlers release by it after a null reply. After a good reply only the
 * buildings listed there are removed, and their tiles are cleared before they leave the unit
 * manager.
 */
namespace Pastorio.Net.Batching;

/// <summary>The storage batch: each marked building goes to the building storage, the greenhouse or the inventory.</summary>
public partial class RequestMergeManager
{
    public void RequestStorageBuildings()
    {
        List<IUnitBuilding> marked = GetRequestBuildings(eProtocol.RequestStorage);
        var storage = new List<int>();
        var greenHouse = new List<int>();
        var inventoryIds = new List<int>();
        var inventoryNos = new List<int>();
        for (int i = 0; i < marked.Count; i++)
        {
            int no = marked[i]._ProductNo;
            // The order of the tests decides: a field that the table allows in building storage
            // goes there, not to the greenhouse. With one such field, one other field and one
            // building that fits neither test, three requests leave with one id each.
            if (IsEnableBuildingStorage(no)) storage.Add(marked[i]._ProductID);
            else if (IsEnableGreenHouse(no)) greenHouse.Add(marked[i]._ProductID);
            else
            {
                inventoryIds.Add(marked[i]._ProductID);
                // Added together with the id above, so both inventory lists stay aligned by index.
                inventoryNos.Add(no);
            }
        }
        if (inventoryIds.Count > 0) SetInventory(inventoryIds, inventoryNos);
        if (storage.Count > 0) SetBuildingStorage(storage);
        if (greenHouse.Count > 0) SetGreenHouse(greenHouse);
    }

    /// <summary>The table allows keeping the building in the building storage on the map on show.</summary>
    public static bool IsEnableBuildingStorage(int productNo) =>
        DBTableData.GetTable<DataTable.BuildingStorageAvailableListData>().IsEnableStorage(productNo, MapNo);

    /// <summary>Fields (gold, cash and town farms) go to the greenhouse.</summary>
    public static bool IsEnableGreenHouse(int productNo) => Utils.IsGoldFarm(productNo) || Utils.IsCashFarm(productNo) || Utils.IsTownFarm(productNo);

    /// <summary>
    /// Only this request carries table numbers beside the ids; both lists must have the same length
    /// and order.
    /// </summary>
    public void SetInventory(List<int> ids, List<int> productNos) =>
        Send(new Request_SetInventorys { MapNo = MapNo, ProductID_List = ids, ProductNo_List = productNos },
            reply => OnCompleteSetInventorys(reply, ids));

    public void SetBuildingStorage(List<int> ids) =>
        Send(new Request_SetProduceBuildingStorage { MapNo = MapNo, BuildingID = ids },
            reply => OnCompleteSetStorage(reply, ids));

    public void SetGreenHouse(List<int> ids) =>
        Send(new Request_SetGreenHouse { BuildingID = ids },
            reply => OnCompleteSetGreenHouse(reply, ids));

    private static void OnCompleteSetInventorys(Response_SetInventorys? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.RequestStorage, animals: false);
            return;
        }
        // The reply's own success list drives the removal, not the ids that were sent.
        if (reply.SuccessList is not { } list || Units is not { } units) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (units.FindBuilding(list[i].ProductID) is not { } building) continue;
            building.ResponseNetwork();
            // Clears the tiles while the building still exists, because its position is read from
            // it; DestroyBuilding must come after.
            building.RemoveTileInfo(building._TilePosition);
            units.DestroyBuilding(building._ProductID);
        }
    }

    private static void OnCompleteSetStorage(Response_SetProduceBuildingStorage? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.RequestStorage, animals: false);
            return;
        }
        if (reply.ProduceBuildingStorage is not { } list || Units is not { } units) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (units.FindBuilding(list[i].BuildingID) is not { } building) continue;
            building.RemoveTileInfo(building._TilePosition);
            building.ResponseNetwork();
            // Applies the server's data to the building before the unit manager takes it into
            // storage.
            building.UpdateBuildingData(list[i]);
            units.TakeInBuildingStorage(building._ProductID);
        }
    }

    private static void OnCompleteSetGreenHouse(Response_SetGreenHouse? reply, List<int> ids)
    {
        if (reply == null)
        {
            Release(ids, eProtocol.RequestStorage, animals: false);
            return;
        }
        // With no farm list or no unit manager, nothing is applied, the farm state included.
        if (reply.Farms is not { } list || Units is not { } units) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (units.FindBuilding(list[i].BuildingID) is not { } building) continue;
            building.ResponseNetwork();
            building.RemoveTileInfo(building._TilePosition);
            // Reached only for a building still found, so the farm record and the move to the
            // greenhouse go together.
            Game._Farm.Update(list[i]);
            units.TakeInGreenHouse(building._ProductID);
        }
    }

    /// <summary>The reply of a kind no batch sends; read and nothing applied.</summary>
    public static void OnCompleteSetInven(string data) => Utils.ParsingToData<Response_SetInventoryProduceBuilding>(data);
}

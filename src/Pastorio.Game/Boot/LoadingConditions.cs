namespace Pastorio.Boot;

/// <summary>
/// The loading chain's second list: what the own farm's buildings, town and map call for, then the map
/// kind's own lists. A building counts by the function of its design-table row (none without a row) in the
/// parked buildings reply.
/// </summary>
public static class LoadingConditions
{
    public const int AssetRefillFunction = 46;
    public const int MagicTreeFunction = 62;
    public const int DreamTreeFunction = 63;
    public const int BreedHouseFunction = 15;
    public const int StallFunction = 84;
    public const int AdventureHouseFunction = 25;
    public const int TownRestRoomFunction = 82;

    public static List<eProtocol> Build()
    {
        var info = CharInfo.Instance;
        var map = info.GetVisitMapType();
        var list = new List<eProtocol>();
        if (info.GetDataUserNo() == info._Status.UserNo)
        {
            list.Add(eProtocol.GetMemberEggMileage);
            if (Has(AssetRefillFunction)) list.Add(eProtocol.GetAssetRefill);
            if (Has(MagicTreeFunction)) list.Add(eProtocol.GetMagicTree);
            if (Has(DreamTreeFunction)) list.Add(eProtocol.GetDreamTree);
            if (Has(BreedHouseFunction)) list.Add(eProtocol.GetBreedingHouse_New);
            if (Has(StallFunction)) list.Add(eProtocol.GetStall);
            if (Has(AdventureHouseFunction)) list.Add(eProtocol.GetAdventure);
            var town = GameInfo.Instance?._Town;
            bool joined = town?.IsJoin() == true;
            if (town?.IsHead() == true) list.Add(eProtocol.GetTownCandidate);
            if (joined) list.Add(eProtocol.GetTownBuff);
            if (joined && Has(TownRestRoomFunction)) list.Add(eProtocol.GetTownRestRoom);
            if (map == eMapType.Zoo) list.Add(eProtocol.GetTicketBox);
            if (map == eMapType.Valley) list.Add(eProtocol.GetForestProductMastery);
            if (map == eMapType.Beach) list.Add(eProtocol.GetFishMastery);
        }

        if (map == eMapType.Farm) list.Add(eProtocol.GetFarms);
        if (map == eMapType.Beach) list.Add(eProtocol.GetShips);
        if (map == eMapType.Valley) list.Add(eProtocol.GetSquirrelHouse);
        return list;
    }

    public static bool Has(int function) => FirstBuildingOf(function) is not null;

    /// <summary>The first building of the parked buildings reply whose design row has the function.</summary>
    public static BuildingData? FirstBuildingOf(int function)
    {
        var buildings = ResponseDataContainer.Instance?.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings;
        if (buildings is null) return null;
        var table = DBTableData.GetTable<DataTable.BuildingShop>();
        foreach (var building in buildings)
        {
            var row = table.GetData(building.BuildingNo);
            if ((row?.FunctionNo ?? 0) == function) return building;
        }

        return null;
    }
}

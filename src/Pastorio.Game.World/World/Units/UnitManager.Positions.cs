namespace Pastorio.World.Units;

/// <summary>Reporting the animals and buildings the player moved to the server.</summary>
public sealed partial class UnitManager
{
    /// <summary>A unit's position on the server's grid: its local position without the pivot offset, in sixteenths of a tile.</summary>
    public static ServerPosition GetServerPosition(Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return Utils.LocalToServerPos(unit._LocalPosition - unit.GetPivotPosition());
    }

    /// <summary>
    /// Sends the position of every animal moved since the last report (unconfirmed ones included) and
    /// clears their moved flags at once. The request goes out even when nothing moved, since the callers
    /// (leaving the farm, visiting, changing maps, going to the background) go on from its reply. A reply
    /// that is not a success flags again every animal it carried that is still on the field, so the next
    /// report sends those moves; the callback gets the reply text either way.
    /// </summary>
    public void SendAnimalPositon(Action<string>? onComplete)
    {
        var sent = new List<UnitAnimal>();
        var ids = new List<int>();
        var posX = new List<int>();
        var posY = new List<int>();
        var zeros = new List<int>();
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            var animal = _unitAnimalList[i];
            if (!animal._moveAnimal) continue;
            var position = GetServerPosition(animal);
            sent.Add(animal);
            ids.Add(animal._ProductID);
            posX.Add(position.X);
            posY.Add(position.Y);
            zeros.Add(0);
            animal._moveAnimal = false;
        }
        var request = new Request_SetAnimalsPos
        {
            MapNo = (int)State.CharInfo.Instance.GetVisitMapType(),
            AnimalID = ids,
            PosX = posX,
            PosY = posY,
            Reverse = zeros,
            OldTileID = [.. zeros],
            TileID = [.. zeros],
            IsTile = [.. zeros],
        };
        HttpManager.Instance?.Request(request, text =>
        {
            if (sent.Count > 0 && Utils.ParsingToData<Response_SetAnimalsPos>(text) is null) FlagAgain(sent);
            onComplete?.Invoke(text);
        });
    }

    /// <summary>
    /// Sends the position and facing of every building moved since the last report and clears their moved
    /// flags at once; with none moved nothing is sent and the callback is not called. A refused reply flags
    /// again every building it carried that is still registered.
    /// </summary>
    public void SendBuildingPosition(Action<string>? onComplete)
    {
        var sent = new List<UnitBuilding>();
        var ids = new List<int>();
        var posX = new List<int>();
        var posY = new List<int>();
        var reverse = new List<int>();
        for (var i = 0; i < _unitBuildingList.Count; i++)
        {
            var building = _unitBuildingList[i];
            if (!building._moveBuilding) continue;
            var position = GetServerPosition(building);
            sent.Add(building);
            ids.Add(building._ProductID);
            posX.Add(position.X);
            posY.Add(position.Y);
            reverse.Add(building.IsTowardRight() ? 1 : 0);
            building._moveBuilding = false;
        }
        if (sent.Count == 0) return;
        var request = new Request_SetBuildingsPos
        {
            MapNo = (int)State.CharInfo.Instance.GetVisitMapType(),
            BuildingID = ids,
            PosX = posX,
            PosY = posY,
            Reverse = reverse,
        };
        HttpManager.Instance?.Request(request, text =>
        {
            if (!OnCompleteSetBuildingPos(text)) FlagAgain(sent);
            onComplete?.Invoke(text);
        });
    }

    /// <summary>Reads the building position reply (a refusal shows its error); true when it is a success.</summary>
    public static bool OnCompleteSetBuildingPos(string text) => Utils.ParsingToData<Response_SetBuildingsPos>(text) is not null;

    private void FlagAgain(List<UnitAnimal> animals)
    {
        for (var i = 0; i < animals.Count; i++)
        {
            if (_unitAnimalList.Contains(animals[i])) animals[i]._moveAnimal = true;
        }
    }

    private void FlagAgain(List<UnitBuilding> buildings)
    {
        for (var i = 0; i < buildings.Count; i++)
        {
            if (_unitBuildingList.Contains(buildings[i])) buildings[i]._moveBuilding = true;
        }
    }
}

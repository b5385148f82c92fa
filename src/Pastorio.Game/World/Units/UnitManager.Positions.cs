namespace Pastorio.World.Units;

/// <summary>Reporting the animals the player moved to the server.</summary>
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
    /// (leaving the farm, visiting, changing maps, going to the background) go on from its reply.
    /// </summary>
    public void SendAnimalPositon(Action<string>? onComplete)
    {
        var ids = new List<int>();
        var posX = new List<int>();
        var posY = new List<int>();
        var zeros = new List<int>();
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            var animal = _unitAnimalList[i];
            if (!animal._moveAnimal) continue;
            var position = GetServerPosition(animal);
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
        HttpManager.Instance?.Request(request, onComplete);
    }
}

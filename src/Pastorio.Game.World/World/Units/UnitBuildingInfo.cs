namespace Pastorio.World.Units;

/// <summary>A building's record, filled from the server's <see cref="BuildingData"/>.</summary>
public class UnitBuildingInfo : UnitInfo
{
    public int _TileID { get; set; }

    /// <summary>Mirrored: drawn facing right, footprint width and depth swapped.</summary>
    public bool _Flip { get; set; }

    /// <summary>Seconds left until production is ready; never below 0 after a fill.</summary>
    public int _ProduceInterval { get; set; }

    public bool _IsStore { get; set; }

    public bool _IsInven { get; set; }

    public int _PassiveValue { get; set; }

    public eRestoreType _RestoreType { get; set; }

    public void Set(BuildingData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetBaseInfo(data.BuildingID, data.BuildingNo, data.Lv, new ServerPosition(data.PosX, data.PosY));
        _TileID = data.TileID;
        _Flip = data.Reverse != 0;
        _ProduceInterval = Math.Max(0, data.ProduceInterval);
        _IsStore = data.IsStore != 0;
        _IsInven = data.IsInventory != 0;
        _PassiveValue = data.PassiveValue;
        _RestoreType = eRestoreType.normal;
    }
}

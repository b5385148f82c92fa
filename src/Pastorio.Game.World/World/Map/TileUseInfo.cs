namespace Pastorio.World.Map;

/// <summary>One occupant of a tile: the unit's server id and its function type (animals report 99999).</summary>
public sealed class TileUseInfo
{
    public TileUseInfo(int productID, int unitFunctionType)
    {
        _productID = productID;
        _unitFunctionType = unitFunctionType;
    }

    public int _productID;

    public int _unitFunctionType;
}

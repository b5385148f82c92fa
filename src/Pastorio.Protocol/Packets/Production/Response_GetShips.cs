namespace Pastorio.Protocol;

/// <summary>Reply of GetShips.</summary>
public class Response_GetShips : ResponseParam
{
    public List<ShipData>? Ships;
}

namespace Pastorio.Protocol;

/// <summary>Reply of CancelShips.</summary>
public class Response_CancelShips : ResponseParam
{
    public List<ShipData>? Ships;
}

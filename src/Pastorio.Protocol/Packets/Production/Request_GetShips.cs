namespace Pastorio.Protocol;

/// <summary>Request of GetShips.</summary>
public class Request_GetShips : RequestParam
{
    public int UserNo;
    public int MapNo;
}

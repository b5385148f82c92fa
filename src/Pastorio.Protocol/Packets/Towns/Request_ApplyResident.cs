namespace Pastorio.Protocol;

/// <summary>Request of ApplyResident.</summary>
public class Request_ApplyResident : RequestParam
{
    public int TownNo;
}

namespace Pastorio.Protocol;

/// <summary>Request of CancelApplyResident.</summary>
public class Request_CancelApplyResident : RequestParam
{
    public int TownNo;
}

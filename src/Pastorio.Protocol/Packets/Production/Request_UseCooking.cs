namespace Pastorio.Protocol;

/// <summary>Request of UseCooking.</summary>
public class Request_UseCooking : RequestParam
{
    public int CookingNo;
    public int Amount;
}

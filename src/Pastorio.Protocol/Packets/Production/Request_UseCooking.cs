/*
 * Sends a cooking number and how many of it to use.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseCooking.</summary>
public class Request_UseCooking() : RequestParam<Response_UseCooking>(eProtocol.UseCooking)
{
    public int CookingNo;
    public int Amount;
}

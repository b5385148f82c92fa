/*
 * Sends the user number that the rest room query is made with.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetTownRestRoom.</summary>
public class Request_GetTownRestRoom() : RequestParam<Response_GetTownRestRoom>(eProtocol.GetTownRestRoom)
{
    public int UserNo;
}

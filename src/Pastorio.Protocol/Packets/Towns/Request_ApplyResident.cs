/*
 * Sends the number of the town applied to, 0 until set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ApplyResident.</summary>
public class Request_ApplyResident() : RequestParam<Response_ApplyResident>(eProtocol.ApplyResident)
{
    public int TownNo;
}

/*
 * Sends a town number, the same single field as Request_ApplyResident.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CancelApplyResident.</summary>
public class Request_CancelApplyResident() : RequestParam<Response_CancelApplyResident>(eProtocol.CancelApplyResident)
{
    public int TownNo;
}

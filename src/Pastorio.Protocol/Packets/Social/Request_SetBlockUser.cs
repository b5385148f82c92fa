/*
 * Pairs the target user with an int Action that selects the operation.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetBlockUser.</summary>
public class Request_SetBlockUser() : RequestParam<Response_SetBlockUser>(eProtocol.SetBlockUser)
{
    public int TargetUserNo;
    public int Action;
}

/*
 * Asks by UserNo for the two level-up package lists in the reply.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetMemberLevelupPackage.</summary>
public class Request_GetMemberLevelupPackage() : RequestParam<Response_GetMemberLevelupPackage>(eProtocol.GetMemberLevelupPackage)
{
    public int UserNo;
}

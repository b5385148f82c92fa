/*
 * Lists the blocked users; the list is null until it is filled.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetBlockUserList.</summary>
public class Response_GetBlockUserList : ResponseParam
{
    public List<BlockUserInfo>? BlockUserList;
}

/*
 * Holds one chat member record and one chat server record, both nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetChatServerInfo.</summary>
public class Response_GetChatServerInfo : ResponseParam
{
    public ChatMemberInfo? MemberChatInfo;
    public ChatServerInfo? ChatServerInfo;
}

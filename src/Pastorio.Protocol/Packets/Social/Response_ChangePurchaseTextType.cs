/*
 * Returns member data and chat info, like the ChangeCurrentTextType reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ChangePurchaseTextType.</summary>
public class Response_ChangePurchaseTextType : ResponseParam
{
    public MemberData? MemberData;
    public ChatMemberInfo? MemberChatInfo;
}

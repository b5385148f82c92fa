/*
 * Returns member data and chat info, like the ChangePurchaseTextType reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ChangeCurrentTextType.</summary>
public class Response_ChangeCurrentTextType : ResponseParam
{
    public MemberData? MemberData;
    public ChatMemberInfo? MemberChatInfo;
}

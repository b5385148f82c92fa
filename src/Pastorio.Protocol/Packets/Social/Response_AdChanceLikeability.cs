/*
 * Repeats the receiver's number beside the likeability value, together with member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of AdChanceLikeability.</summary>
public class Response_AdChanceLikeability : ResponseParam
{
    public int RecvUserNo;
    public int Likeability;
    public MemberData? MemberData;
}

/*
 * Names the receiving user; the reply returns that number with a likeability value.
 */
namespace Pastorio.Protocol;

/// <summary>Request of AdChanceLikeability.</summary>
public class Request_AdChanceLikeability() : RequestParam<Response_AdChanceLikeability>(eProtocol.AdChanceLikeability)
{
    public int RecvUserNo;
}

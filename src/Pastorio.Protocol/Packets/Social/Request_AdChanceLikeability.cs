namespace Pastorio.Protocol;

/// <summary>Request of AdChanceLikeability.</summary>
public class Request_AdChanceLikeability : RequestParam
{
    public int RecvUserNo;
}

namespace Pastorio.Protocol;

/// <summary>Request of UseGiftBox.</summary>
public class Request_UseGiftBox : RequestParam
{
    public int GiftBoxNo;
}

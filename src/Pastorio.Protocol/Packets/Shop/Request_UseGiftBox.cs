/*
 * Opens the gift box given by GiftBoxNo; Response_UseGiftBox holds the rewards.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseGiftBox.</summary>
public class Request_UseGiftBox() : RequestParam<Response_UseGiftBox>(eProtocol.UseGiftBox)
{
    public int GiftBoxNo;
}

/*
 * Goes out under the kind GiftHouseReward, which lacks the class name's Get.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GiftHouseReward.</summary>
public class Request_GetGiftHouseReward() : RequestParam<Response_GetGiftHouseReward>(eProtocol.GiftHouseReward)
{
    public int Lv;
}

namespace Pastorio.Protocol;

/// <summary>Request of GiftHouseReward.</summary>
public class Request_GetGiftHouseReward : RequestParam
{
    public int Lv;
}

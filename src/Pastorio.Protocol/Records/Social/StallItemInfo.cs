namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetStall, RegisterStall, BuyStallStorage, BuyStall, RewardStall and CancelStall.</summary>
public class StallItemInfo
{
    public int IngredientNo;
    public int StallIDX;
    public int Amount;
    public int SellGoldPerUnit;
    public int IsSoldOut;
}

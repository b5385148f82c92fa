namespace Pastorio.Protocol;

/// <summary>Request of RegisterStall.</summary>
public class Request_RegisterStall : RequestParam
{
    public int IngredientNo;
    public int Amount;
    public int SellGoldPerUnit;
}

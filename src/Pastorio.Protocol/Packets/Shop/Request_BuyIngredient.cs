namespace Pastorio.Protocol;

/// <summary>Request of BuyIngredient.</summary>
public class Request_BuyIngredient : RequestParam
{
    public int ProductNo;
    public int Amount;
}

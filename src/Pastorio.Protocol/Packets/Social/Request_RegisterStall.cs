/*
 * Offers an amount of one ingredient, priced in gold per unit, not in total.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RegisterStall.</summary>
public class Request_RegisterStall() : RequestParam<Response_RegisterStall>(eProtocol.RegisterStall)
{
    public int IngredientNo;
    public int Amount;
    public int SellGoldPerUnit;
}

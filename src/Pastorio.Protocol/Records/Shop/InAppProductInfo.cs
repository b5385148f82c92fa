/*
 * Describes a purchasable product; MarketInit is a real bool that starts false, and ProductID is
 * text, unlike the numeric ProductNo.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of InAppProducts.</summary>
public class InAppProductInfo
{
    public int ProductNo;
    public string? ProductID;
    public int Type;
    public int Value;
    public string? ImageFileName;
    public int Bonus;
    public int BonusRate;
    public int Cash_Free;
    public int Cash_Paid;
    public bool MarketInit;
}

namespace Pastorio.Protocol;

/// <summary>Reply of BuyCashProduct and BuyIngredient.</summary>
public class Response_BuyCashProduct : ResponseParam
{
    public MemberData? MemberData;
    public int ProductNo;
}

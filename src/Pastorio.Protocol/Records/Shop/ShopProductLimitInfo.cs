namespace Pastorio.Protocol;

/// <summary>Declared; no reply carries it.</summary>
public class ShopProductLimitInfo
{
    public int ProductNo;
    public int LimitDate;
}

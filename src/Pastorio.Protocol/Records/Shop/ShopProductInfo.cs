/*
 * Describes a shop product as plain ints; IsPermanent is an int too, so callers compare it with a
 * number.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetProductInfo.</summary>
public class ShopProductInfo
{
    public int ProductNo;
    public int Type;
    public int OrderNo;
    public int Tag;
    public int Value;
    public int Tile;
    public int BeforePrice;
    public int MasteryItem;
    public int LimitLv;
    public int IsPermanent;
    public int RemainSecond;
}

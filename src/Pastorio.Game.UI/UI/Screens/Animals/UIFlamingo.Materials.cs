using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The materials of a target, shared by the exchange tab and the target confirmation: the record made from
/// a table row, the amount the player holds of a material, the test whether every material is held, and the
/// material's picture and held-against-needed label.
/// </summary>
public partial class UIFlamingo
{
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]/{1}";
    public const string EnoughFormat = "[c][579A40]{0}[-][/c]/{1}";

    /// <summary>
    /// The material of one row: the goods of its asset type (1 gold, 2 premium currency, 3 love, 4 coins,
    /// 5 crowns, 6 eggs; none for another type); an animal with its amount when the row names one, else its
    /// object (none for a negative number) with the object amount.
    /// </summary>
    public static GoodsBase GetMaterial(DataForm.FlamingoProductSubData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GoodsBase material = ShopListRows.Goods(row.AssetType, row.AssetAmount);
        if (row.AnimalNo > 0)
        {
            material._productNo = row.AnimalNo;
            material._amount = row.AnimalAmount;
        }
        else
        {
            material._productNo = Math.Max(0, row.ObjectNo);
            material._amount = row.ObjectNo > 0 ? row.ObjectAmount : 0;
        }
        return material;
    }

    /// <summary>
    /// How many of a product the player holds for the flamingo: an animal in the flamingo storage and the
    /// inventory together; a functional object the player holds, its amount alone; anything else the inventory.
    /// </summary>
    public static int GetHaveAmount(int productNo)
    {
        GameInfo? game = GameInfo.Instance;
        if (game is null) return 0;
        int inventory = game._Inventory.GetInvenItemAmount(productNo);
        if (Utils.IsAnimal(productNo)) return game._Flamingo.GetStorageAmount(productNo) + inventory;
        if (game._FunctionalObject.IsFunctionalObject(productNo)) return game._FunctionalObject.GetFunctionalObjectByObjectNo(productNo)?.Amount ?? 0;
        return inventory;
    }

    /// <summary>True when every material is held; the test stops at the first one short. An empty list passes.</summary>
    public static bool IsEnableExchange(IReadOnlyList<GoodsBase> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        foreach (GoodsBase material in materials)
        {
            if (!IsEnoughMaterial(material)) return false;
        }
        return true;
    }

    private static bool IsEnoughMaterial(GoodsBase m)
    {
        UserGoods goods = CharInfo.Instance._Goods;
        if (goods.Cash < m._cash || goods.Gold < m._gold || goods.Love < m._love || goods.Coin < m._coin || goods.Crown < m._crown || goods.Egg < m._egg) return false;
        if (m._productNo > 0 && m._amount > 0 && GetHaveAmount(m._productNo) < m._amount) return false;
        GameInfo? game = GameInfo.Instance;
        if (m._townCoupon > 0 && (game?._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.TownCoupon)?.Amount ?? 0) < m._townCoupon) return false;
        return (game?._Town.GetTownScore() ?? 0) >= m._townScore;
    }

    /// <summary>A product's picture, or the white icon of the material's goods kind, sized to its picture.</summary>
    public static void DrawMaterialImage(UIBase owner, UISprite? sprite, GoodsBase material)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(material);
        if (sprite is null) return;
        eGoodsType kind = Utils.GetGoodsType(material);
        if (kind == eGoodsType.Product) owner.DrawObject(sprite, material._productNo, 1f, 1, true);
        else owner.DrawGoodsIcon(sprite, kind, material, eIconType.White);
        ResizeImage(sprite);
    }

    /// <summary>"held/needed", the held amount red when short and green otherwise; a label of another goods kind stays as it is.</summary>
    public static void DrawMaterialAmount(Label? label, GoodsBase material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (label is null || GetMaterialAmounts(material) is not var (held, needed)) return;
        label.Text = Utils.SafeFormat(held < needed ? ShortFormat : EnoughFormat,
            held.ToString(CultureInfo.InvariantCulture), needed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>What the player holds and what the material asks, by its goods kind; none for a kind the label does not show.</summary>
    public static (long Held, long Needed)? GetMaterialAmounts(GoodsBase m)
    {
        ArgumentNullException.ThrowIfNull(m);
        UserGoods goods = CharInfo.Instance._Goods;
        return Utils.GetGoodsType(m) switch
        {
            eGoodsType.Cash => (goods.Cash, m._cash),
            eGoodsType.Gold => (goods.Gold, m._gold),
            eGoodsType.Love => (goods.Love, m._love),
            eGoodsType.Coin => (goods.Coin, m._coin),
            eGoodsType.Crown => (goods.Crown, m._crown),
            eGoodsType.Egg => (goods.Egg, m._egg),
            eGoodsType.Product => (GetHaveAmount(m._productNo), m._amount),
            _ => null,
        };
    }
}

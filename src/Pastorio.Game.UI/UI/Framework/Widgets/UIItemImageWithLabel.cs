/*
 * Resolves the kind of a goods record once, then uses it to show or hide the object, choose the
 * text and pick the amount fields to read. Draw is the entry point: it hands the record to the
 * item image and fills the label from the goods name or from the static GetAmountText pair, which
 * needs no widget. Object, image, label and table are optional, and a missing one skips just its
 * own step.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A goods picture with its name or its amount (a range when the record has an upper bound).</summary>
public class UIItemImageWithLabel : Behaviour
{
    public GameObject? _go;
    public UIItemImage? _itemImage;
    public Label? _label;
    public Table? _table;
    public bool _sort;
    public bool _addMark;
    public bool _useName;

    public void Draw(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        eGoodsType kind = Utils.GetGoodsType(goods);
        UIBase.SetActive(_go, kind != eGoodsType.None);
        _itemImage?.Draw(goods);
        if (_label is not null) _label.Text = _useName ? UIBase.GetGoodsName(kind, goods) : GetAmountText(kind, goods, _addMark);
        // Runs last, so the table is laid out with the new picture and text in place.
        if (_sort) _table?.Reposition();
    }

    /// <summary>The amount of the kind: empty below 0, else the amount or, with an upper bound, the range.</summary>
    public static string GetAmountText(eGoodsType kind, GoodsBase goods, bool addMark)
    {
        ArgumentNullException.ThrowIfNull(goods);
        (int amount, int max) = kind switch
        {
            eGoodsType.Cash => (goods._cash, goods._maxCash),
            eGoodsType.Gold => (goods._gold, goods._maxGold),
            eGoodsType.Love => (goods._love, goods._maxLove),
            eGoodsType.Coin => (goods._coin, goods._maxCoin),
            eGoodsType.Crown => (goods._crown, goods._maxCrown),
            eGoodsType.Egg => (goods._egg, goods._maxEgg),
            eGoodsType.Exp => (goods._exp, goods._maxExp),
            eGoodsType.TownCoupon => (goods._townCoupon, 0),
            eGoodsType.TownScore => (goods._townScore, 0),
            eGoodsType.Product => (goods._amount, 0),
            eGoodsType.Cash_Free => (goods._cash_free, 0),
            _ => (-1, 0),
        };
        // A kind without a case arrives as -1 and gives empty text; a bound of 0 turns the range
        // off.
        return GetAmountText(amount, max, addMark);
    }

    public static string GetAmountText(int amount, int max, bool addMark)
    {
        if (amount < 0) return string.Empty;
        string mark = addMark ? "+" : string.Empty;
        // The mark goes before the lower number only: 5 with a bound of 10 gives "+5~10", with a
        // bound of 0 "+5".
        if (max <= 0) return mark + Utils.SetCommaString(amount);
        return mark + Utils.SetCommaString(amount) + "~" + Utils.SetCommaString(max);
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>What the market, the advert television and the trade ship share: their recycled rows and their goods codes.</summary>
public static class ShopListRows
{
    /// <summary>Lays the list's rows out from the top for real indices <paramref name="min"/> to <paramref name="max"/>; the rows left outside are given to <paramref name="clear"/>.</summary>
    public static void Lay(WrapContent? list, int min, int max, Action<GameObject, int, int> fill, Action<GameObject> clear)
    {
        if (list is null) return;
        list.ItemCallback = fill;
        list.MinIndex = min;
        list.MaxIndex = max;
        list.SortAndReposition();
        list.ForEachOutsideRange(clear);
    }

    /// <summary>The entry at |real index|, none past the end.</summary>
    public static T? At<T>(IReadOnlyList<T> entries, int realIndex) where T : class
    {
        ArgumentNullException.ThrowIfNull(entries);
        int index = Math.Abs(realIndex);
        return index < entries.Count ? entries[index] : null;
    }

    /// <summary>An amount in the field of a goods code: 1 gold, 2 premium currency, 3 love, 4 coins, 5 crowns, 6 eggs; no goods for another code.</summary>
    public static GoodsBase Goods(int code, int amount) => code switch
    {
        1 => new GoodsBase { _gold = amount },
        2 => new GoodsBase { _cash = amount },
        3 => new GoodsBase { _love = amount },
        4 => new GoodsBase { _coin = amount },
        5 => new GoodsBase { _crown = amount },
        6 => new GoodsBase { _egg = amount },
        _ => new GoodsBase(),
    };

    /// <summary>"Buy {name}?" (Popup 20) with the product and amount on the record; OK runs <paramref name="onOk"/>.</summary>
    public static void AskBuy(int productNo, int amount, Action<UIBaseData> onOk) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = UIBase.GetText(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 0),
        _message = Utils.SafeFormat(UIBase.GetText(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 1), TextData.GetProductName(productNo)),
        _productNo = productNo,
        _productAmount = amount,
        _okButton = new UIPopupButton { _name = UIBase.GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = onOk },
        _noButton = new UIPopupButton { _name = UIBase.GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });
}

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The choice between paying with a premium kind of goods (cash, love, coins, crowns or eggs) and paying
/// with gold. A way marked -100 is sold out; gold is locked below its level; each button is enabled only
/// when the player can pay. The chosen way goes into the record before the button's action runs.
/// </summary>
public class UIPopupSelectGoods : UIBaseScale
{
    /// <summary>The texts of Info 5: no price, sold out, and the level from which gold may be used.</summary>
    public const int FreeText = 16;
    public const int SoldOutText = 26;
    public const int GoldLevelText = 33;
    public const string NoPriceIcon = "icon_sheep";
    public const string GoldIcon = "icon_gold_0";

    public UIPopup_Select_Goods_Contents? _contents;
    public UIPopupSelectGoodsData? _data;

    private GoodsBase Goods => _data?._goods ?? new GoodsBase();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSelectGoodsData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        if (_contents._title is not null) _contents._title.Text = _data._title ?? string.Empty;
        if (_contents._message is not null) _contents._message.Text = _data._message ?? string.Empty;
        SetButton1();
        SetButton2();
    }

    public override void SetupTouchEvent()
    {
        _contents?._button1?._button?.OnClick.Set(OnClickButton1);
        _contents?._button2?._button?.OnClick.Set(OnClickButton2);
    }

    public void OnClickButton1() => Choose(eGoodsType.Cash, _data?._button1);

    public void OnClickButton2() => Choose(eGoodsType.Gold, _data?._button2);

    /// <summary>Closes without an action; the answer stays as the opener set it.</summary>
    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public bool CheckSoldOut1()
    {
        GoodsBase g = Goods;
        return g._cash == GoodsBase.NotOffered || g._love == GoodsBase.NotOffered || g._coin == GoodsBase.NotOffered
            || g._crown == GoodsBase.NotOffered || g._egg == GoodsBase.NotOffered;
    }

    public bool CheckSoldOut2() => Goods._gold == GoodsBase.NotOffered;

    /// <summary>The premium price: only cash, love, coins, crowns and eggs; the first kind is drawn.</summary>
    public void SetButton1()
    {
        UIContentsBase.IconButton? button = _contents?._button1;
        if (button is null) return;
        GoodsBase g = Goods;
        var premium = new GoodsBase { _cash = g._cash, _love = g._love, _coin = g._coin, _crown = g._crown, _egg = g._egg };
        if (Utils.GetGoodsType(premium) == eGoodsType.None)
        {
            bool soldOut = CheckSoldOut1();
            SetIcon(button, NoPriceIcon);
            SetLabel(button, GetText(eTextCategory.Info, 5, soldOut ? SoldOutText : FreeText));
            SetButtonEnable(button, !soldOut);
            if (button._icon is not null) ResizeImage(button._icon);
            return;
        }
        DrawOneGoods(button._icon, button._label, premium, eIconType.White, false);
        SetButtonEnable(button, Utils.IsEnablePrice(premium));
    }

    /// <summary>The gold price: locked below its level, sold out at -100, free at 0, else enabled with enough gold.</summary>
    public void SetButton2()
    {
        UIContentsBase.IconButton? button = _contents?._button2;
        if (button is null) return;
        GoodsBase g = Goods;
        int lv = CharInfo.IsNull ? 0 : CharInfo.Instance._Status.Lv;
        if (lv < g._goldLimitLv)
        {
            SetIcon(button, GoldIcon);
            SetLabel(button, Utils.SafeFormat(GetText(eTextCategory.Info, 5, GoldLevelText), g._goldLimitLv));
            SetButtonEnable(button, false);
        }
        else if (g._gold <= 0)
        {
            bool soldOut = CheckSoldOut2();
            SetIcon(button, NoPriceIcon);
            SetLabel(button, GetText(eTextCategory.Info, 5, soldOut ? SoldOutText : FreeText));
            SetButtonEnable(button, !soldOut);
        }
        else
        {
            SetIcon(button, GoldIcon);
            SetLabel(button, Utils.SetCommaString(g._gold));
            SetButtonEnable(button, !CharInfo.IsNull && CharInfo.Instance._Goods.Gold >= g._gold);
        }
        if (button._icon is not null) ResizeImage(button._icon);
    }

    private void Choose(eGoodsType type, UIPopupButton? button)
    {
        if (_data is not null) _data._selectGoodsType = type;
        MessagePopups.Run(this, button, _data);
    }

    /// <summary>Puts a goods icon on a price button in place of any product image it showed.</summary>
    public static void SetIcon(UIContentsBase.IconButton button, string sprite)
    {
        if (button._icon is null) return;
        GameObject? texture = button._icon.GameObject.FindAny("Texture");
        if (texture is not null) texture.SetActive(false);
        button._icon.Enabled = true;
        button._icon.Set(GoodsIconAtlas, sprite);
    }

    private static void SetLabel(UIContentsBase.IconButton button, string text)
    {
        if (button._label is not null) button._label.Text = text;
    }
}

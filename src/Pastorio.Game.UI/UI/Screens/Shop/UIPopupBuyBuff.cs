using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The period choice of a buff before it is bought: the short offer (the shop's product) and the long one
/// (the next product for a player buff; a town buff has none), each with its price and period. The chosen
/// product goes back to the opener in the record's <see cref="UIPopupBuyBuffData._selectProductNo"/>; the
/// popup sends nothing itself. An offer the player cannot pay, or one without a price, cannot be tapped.
/// </summary>
public class UIPopupBuyBuff : UIBaseScale
{
    /// <summary>The caption of Info 5 an offer without a price shows, and its icon.</summary>
    public const int NoPriceText = 26;
    public const string NoPriceIcon = "icon_sheep";

    private const int SecondsPerMinute = 60, SecondsPerHour = 3600, SecondsPerDay = 86400;

    public UIPopup_Buy_Buff_Contents? _contents;
    public UIPopupBuyBuffData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupBuyBuffData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        DrawObject(_contents._image, _data._productNo, 1f, 1, true);
        if (_contents._title is not null) _contents._title.Text = _data._title ?? string.Empty;
        if (_contents._message is not null) _contents._message.Text = _data._message ?? string.Empty;
        int shortOffer = _data._productNo;
        int longOffer = Utils.IsUserBuff(shortOffer) ? shortOffer + 1 : 0;
        SetButton(_contents._buy24h, GetPrice(shortOffer));
        SetPeriod(_contents._period24h, shortOffer);
        SetButton(_contents._buy7d, GetPrice(longOffer));
        SetPeriod(_contents._period7d, longOffer);
    }

    public override void SetupTouchEvent()
    {
        _contents?._buy24h?._button?.OnClick.Set(OnClickButton1);
        _contents?._buy7d?._button?.OnClick.Set(OnClickButton2);
    }

    /// <summary>The short offer chosen.</summary>
    public void OnClickButton1() => Choose(0, _data?._button1);

    /// <summary>The long offer chosen.</summary>
    public void OnClickButton2() => Choose(1, _data?._button2);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    private void Choose(int offset, UIPopupButton? button)
    {
        if (_data is not null) _data._selectProductNo = _data._productNo + offset;
        MessagePopups.Run(this, button, _data);
    }

    /// <summary>A player buff's cash-shop price, a town buff's town-score price; an empty price for anything else or a missing row.</summary>
    public static GoodsBase GetPrice(int productNo)
    {
        if (Utils.IsUserBuff(productNo))
        {
            DataForm.CashShop? row = DBTableData.GetTable<DataTable.CashShop>().GetData(productNo);
            return row is null ? new GoodsBase() : new GoodsBase { _cash = row.BuyCash, _gold = row.BuyGold, _love = row.BuyLove, _coin = row.BuyCoin };
        }
        if (Utils.IsTownBuff(productNo) && DBTableData.GetTable<DataTable.TownBuffData>().GetData(productNo) is { } town)
            return new GoodsBase { _townScore = town.TownScore };
        return new GoodsBase();
    }

    /// <summary>The price's first kind of goods on the button, enabled when the player can pay; a price of no goods shows the sheep and "sold out", disabled.</summary>
    public void SetButton(UIContentsBase.IconButton? button, GoodsBase price)
    {
        ArgumentNullException.ThrowIfNull(price);
        if (button is null) return;
        if (Utils.GetGoodsType(price) == eGoodsType.None)
        {
            if (button._icon is { } icon)
            {
                if (icon.GameObject.FindAny("Texture") is { } texture) texture.SetActive(false);
                icon.Enabled = true;
                icon.Set(GoodsIconAtlas, NoPriceIcon);
            }
            if (button._label is not null) button._label.Text = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, NoPriceText);
            SetButtonEnable(button, false);
            return;
        }
        DrawOneGoods(button._icon, button._label, price, eIconType.White, false);
        SetButtonEnable(button, Utils.IsEnablePrice(price));
    }

    /// <summary>The offer's period: a player buff's minutes, a town buff's seconds; empty for anything else.</summary>
    public static void SetPeriod(Label? label, int productNo)
    {
        if (label is null) return;
        int? seconds = null;
        if (Utils.IsUserBuff(productNo)) seconds = DBTableData.GetTable<DataTable.BuffData>().GetData(productNo)?.Time * SecondsPerMinute;
        else if (Utils.IsTownBuff(productNo)) seconds = DBTableData.GetTable<DataTable.TownBuffData>().GetData(productNo)?.PeriodSecond;
        label.Text = seconds is { } s ? GetPeriod(s) : string.Empty;
    }

    /// <summary>Whole days from a day up, whole hours from an hour, whole minutes from a minute, else seconds.</summary>
    public static string GetPeriod(int seconds) => seconds switch
    {
        >= SecondsPerDay => Format("{0}d", seconds / SecondsPerDay),
        >= SecondsPerHour => Format("{0}h", seconds / SecondsPerHour),
        >= SecondsPerMinute => Format("{0}m", seconds / SecondsPerMinute),
        _ => Format("{0}s", seconds),
    };

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}

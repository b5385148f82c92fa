using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// One present a row: the sender (a player's name drawn as typed), the text, the day it was sent, the goods
/// and item, and whether it was taken, counts down or has expired.
/// </summary>
public class UIWrapPresentTakeItem : UIWrapItem
{
    /// <summary>The text key of the presents' own texts (Info 26).</summary>
    public const int PresentText = 26;

    public UIWrapPresentTakeItem_Contents _contents = new();
    public int _presentID;

    /// <summary>Fills the row with the present, or hides it for none.</summary>
    public void Set(PresentInfo? info, Action? onClick)
    {
        GameObject.SetActive(info is not null);
        if (info is null)
        {
            _presentID = 0;
            return;
        }
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        _presentID = info.PresentIDX;
        SetAvatar(info);
        SetDescript(info);
        SetSendDate(info);
        SetReward(info);
        SetTouchEvent(onClick);
        SetGetReward(info);
        SetLimitInfo(info);
    }

    public void SetAvatar(PresentInfo info) => _contents._avatar?.Set(info?.Zib_uid ?? string.Empty);

    public void SetDescript(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        bool master = Utils.IsGameMaster(info.SendUserNo);
        if (_contents._nickName is { } name)
        {
            name.NoMarkup = !master;
            name.Text = Utils.GetUserNickName(info.SendUserNo, info.Zib_uid, info.NickName) ?? string.Empty;
        }
        if (_contents._message is { } message)
        {
            message.NoMarkup = info.TextNo <= 0 && !master;
            message.Text = GetPresentComment(info);
        }
    }

    /// <summary>The present's text: Info 26/<c>TextNo</c> when it has one, else its reason as sent.</summary>
    public static string GetPresentComment(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.TextNo > 0 ? GetText(eTextCategory.Info, PresentText, info.TextNo) : info.Reason ?? string.Empty;
    }

    public void SetSendDate(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_contents._sendDate is { } date) date.Text = GetSendDate(info.Interval);
    }

    /// <summary>The local date <paramref name="minutes"/> ago, as "yyyy-MM-dd".</summary>
    public static string GetSendDate(int minutes) => Utils.LocalNow.AddMinutes(-minutes).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void SetReward(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        foreach (UIContentsBase.GoodsInfo slot in _contents._reward) SetActive(slot._go, false);
        DrawGoods(_contents._reward, ToGoods(info), eIconType.White, true);
        SetActive(_contents._giftBox, Utils.IsGiftBox(info.ObjectNo));
    }

    /// <summary>The six goods amounts and the item of a present.</summary>
    public static GoodsBase ToGoods(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return new GoodsBase
        {
            _cash = info.Cash, _gold = info.Gold, _love = info.Love, _coin = info.Coin, _crown = info.Crown, _egg = info.Egg,
            _productNo = info.ObjectNo, _amount = info.Amount,
        };
    }

    public void SetTouchEvent(Action? onClick)
    {
        if (onClick is not null) _contents._button?.OnClick.Set(onClick);
    }

    /// <summary>The received marker, on the row that shows this present.</summary>
    public void SetGetReward(PresentInfo info)
    {
        if (info is null || info.PresentIDX != _presentID) return;
        SetActive(_contents._getReward, info.GetItem == 0);
    }

    /// <summary>The expired marker or the countdown of a present still to take, on the row that shows it.</summary>
    public void SetLimitInfo(PresentInfo info)
    {
        if (info is null || info.PresentIDX != _presentID) return;
        bool open = info.GetItem == 1;
        SetActive(_contents._expired, open && info.GiftBoxRemainSecond == 0);
        bool counting = open && info.GiftBoxRemainSecond > 0;
        SetActive(_contents._limit?.GameObject, counting);
        if (counting) SetTimeInterval(_contents._limit, info.GiftBoxRemainSecond);
    }
}

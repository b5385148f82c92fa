using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The lucky fountain (<c>LuckyFountain</c> 1801), from the reply its building parked under
/// <see cref="eProtocol.GetLuckyFountain"/>: the fountain's level, the coins toward the next goddess gift, the
/// last winner, the throw counts and the time to the reset; throwing 1 or 10 coins for gold, taking the gifts,
/// the possible gifts, the winner history and the coin ranking.
/// </summary>
public partial class UILuckyFountain : UIBase, ITimer
{
    /// <summary>The coins one goddess gift takes.</summary>
    public const int GiftCoins = 10;

    public const string ShortFormat = "[c][bb3612]{0}/10";
    public const string EnoughFormat = "{0}/10";

    /// <summary>What stands for the part of a name that is not shown.</summary>
    public const string Mask = "****";

    /// <summary>The panel depth of the goods fly-out over the screen.</summary>
    public const int HudPanelDepth = 105;

    public UILuckyFountain_Contents? _contents;
    public UIPopupProductInfoData? _data;
    public BuildingData? _fountainBuildingInfo;
    public LuckyFountainInfo _fountainInfo = new();

    private static ResponseDataContainer? Parked => ResponseDataContainer.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        var reply = Parked?.GetData<Response_GetLuckyFountain>(eProtocol.GetLuckyFountain);
        _fountainBuildingInfo = reply?.FountainBuildingInfo;
        _fountainInfo = reply?.LuckyFountainInfo ?? new LuckyFountainInfo();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetImage();
        SetGiftInfo();
        SetWinnerInfo();
        SetCoinInfo();
        SetResetInterval();
        SetThrowCoinInfo();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._close?._button?.OnClick.Set(OnClickClose);
        c._throwOne?._button?.OnClick.Set(OnClickThrowOne);
        c._throwTen?._button?.OnClick.Set(OnClickThrowTen);
        c._rewardGift?._button?.OnClick.Set(OnClickRewardGift);
        c._rewardAllGift?._button?.OnClick.Set(OnClickRewardAllGift);
        c._giftList?._button?.OnClick.Set(OnClickOpenRewardGoddessGiftList);
        c._winnerList?._button?.OnClick.Set(OnClickOpenWinnerList);
        c._ranking?._button?.OnClick.Set(OnClickOpenRanking);
    }

    /// <summary>The picture of the fountain's level.</summary>
    public void SetImage()
    {
        int lv = _fountainBuildingInfo?.Lv ?? 1;
        if (_contents?._image is { } image) image.SpriteName = string.Format(CultureInfo.InvariantCulture, "luckyfountain_f_{0}", lv);
        if (_contents?._level is { } level) level.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", lv);
    }

    /// <summary>The coins not yet spent on gifts, out of 10; red while short of a gift.</summary>
    public void SetGiftInfo()
    {
        if (_contents?._giftInfo is not { } label) return;
        int coins = _fountainInfo.TotalCoin - _fountainInfo.UseCoin;
        label.Text = string.Format(CultureInfo.InvariantCulture, coins < GiftCoins ? ShortFormat : EnoughFormat, coins);
    }

    /// <summary>The no-winner object alone while nobody has won; else the winner's masked name (drawn as typed) and avatar.</summary>
    public void SetWinnerInfo()
    {
        if (_contents is not { } c) return;
        bool won = _fountainInfo.WinnerUserNo != 0;
        SetActive(c._noWinner, !won);
        SetActive(c._winner, won);
        if (!won) return;
        if (c._winnerName is { } name)
        {
            name.NoMarkup = true;
            name.Text = GetUserName(_fountainInfo.WinnerNickname);
        }
        c._winnerAvatar?.Set(_fountainInfo.WinnerZibUID ?? string.Empty);
    }

    public void SetCoinInfo()
    {
        if (_contents is not { } c) return;
        if (c._totalCount is not null) c._totalCount.Text = Utils.SetCommaString(_fountainInfo.TotalThrowCount);
        if (c._myCount is not null) c._myCount.Text = Utils.SetCommaString(_fountainInfo.MyThrowCount);
    }

    /// <summary>The time to the reset; 0 once it has run out, never a negative time.</summary>
    public void SetResetInterval() => _contents?._resetTime?.Set(Math.Max(0, _fountainInfo.RemainResetSecond));

    /// <summary>The experience of a throw of 1 and of 10 coins on their buttons.</summary>
    public void SetThrowCoinInfo()
    {
        SetThrowExp(_contents?._throwOneExp, 1);
        SetThrowExp(_contents?._throwTenExp, 10);
    }

    private static void SetThrowExp(UIContentsBase.GoodsInfo? info, int throwCount)
    {
        if (info?._label is not { } label) return;
        int exp = CoinTable.GetData(throwCount)?.RewardExp ?? 0;
        label.Text = "+" + Utils.SetCommaString(exp);
        info._grid?.Reposition();
    }

    /// <summary>The countdown runs down while it is 0 or more; nothing is asked for when it runs out.</summary>
    public void OnUpdate(int second)
    {
        if (_fountainInfo.RemainResetSecond >= 0) _fountainInfo.RemainResetSecond -= second;
        SetResetInterval();
    }

    /// <summary>The first four characters of a nickname and "****"; a shorter one keeps what it has, an empty one is "****".</summary>
    public static string GetUserName(string? nickName)
    {
        if (string.IsNullOrEmpty(nickName)) return Mask;
        var text = new StringInfo(nickName);
        return text.SubstringByTextElements(0, Math.Min(4, text.LengthInTextElements)) + Mask;
    }

    public void OnClickClose()
    {
        Parked?.DelData(eProtocol.GetLuckyFountain);
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>The picture, the gift counter and the throw counts drawn again (the winner and the countdown are not).</summary>
    public void RefreshInfo()
    {
        SetImage();
        SetGiftInfo();
        SetCoinInfo();
    }

    /// <summary>The fountain building found by the opened id takes the new record; the screen keeps the new data.</summary>
    public void UpdateFountainInfo(BuildingData? building, LuckyFountainInfo? info)
    {
        if (building is not null && _data is not null && !UnitManager.IsNull && UnitManager.Instance?.FindBuilding(_data._productID) is UnitBuilding_LuckyFountain fountain)
            fountain.UpdateFountainData(building);
        _fountainBuildingInfo = building ?? _fountainBuildingInfo;
        _fountainInfo = info ?? _fountainInfo;
        RefreshInfo();
    }

    private static DataTable.LuckyFountainCoinData CoinTable => DBTableData.GetTable<DataTable.LuckyFountainCoinData>();
}

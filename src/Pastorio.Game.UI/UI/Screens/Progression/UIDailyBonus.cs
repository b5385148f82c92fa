using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The daily bonus board, opened on arrival on the own farm while today's day of the login-time reply is
/// not taken: a cell per day with its reward, today's marker, and the take button. A day paid in lucky-bag
/// coins spends them at once and shows the turning cards; any other day closes the board with its reward.
/// </summary>
public class UIDailyBonus : UIBaseScale
{
    public const string TodayDayFormat = "[c][FFFFFF]{0}day[-][/c]";
    public const string OtherDayFormat = "[c][706146]{0}day[-][/c]";
    public const int CellSpacing = 138;
    public const int MarkerOrigin = 414;
    public const int LuckyBagProduct = 19001;
    public const int ResultButtonType = 0;

    public UIDailyBonus_Contents? _contents;
    public Response_GetAdditionData? _data;
    public readonly int _luckybagCoin = ConstValues.ObjectNo._lucky_bag_coin;

    /// <summary>Today's marker's x for a day number.</summary>
    public static float MarkerX(int dailyBonusCount) => dailyBonusCount * CellSpacing - MarkerOrigin;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = ResponseDataContainer.Instance?.GetData<Response_GetAdditionData>(eProtocol.GetAdditionData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        _contents._table?.Reposition();
        SetDailyBonusInfo();
        SetTodayBonusInfo();
    }

    public override void SetupTouchEvent() => _contents?._takeButton?.OnClick.Set(OnClickTake);

    public void SetDailyBonusInfo()
    {
        if (_contents is null) return;
        List<DailyBonusData> days = _data?.DailyBonusData ?? [];
        for (int i = 0; i < _contents._bonus.Count; i++)
        {
            UIDailyBonus_Contents.BonusInfo cell = _contents._bonus[i];
            if (i >= days.Count)
            {
                SetActive(cell._complete, false);
                continue;
            }
            DailyBonusData day = days[i];
            var reward = new GoodsBase
            {
                _cash = day.Cash, _gold = day.Gold, _love = day.Love, _coin = day.Coin, _exp = day.Exp, _productNo = day.ObjectNo, _amount = day.Amount,
            };
            DrawOneGoods(cell._image, cell._amount, reward, eIconType.White, true);
            SetActive(cell._complete, day.Complete == 1);
            SetDayString(cell._day, day.Day);
        }
    }

    public void SetDayString(Label? label, int day)
    {
        if (label is null) return;
        label.Text = string.Format(day == (_data?.DailyBonusCount ?? 0) ? TodayDayFormat : OtherDayFormat, day);
    }

    public void SetTodayBonusInfo()
    {
        if (_contents?._take is not { } marker) return;
        marker.Transform.LocalPosition = new Vector3(MarkerX(_data?.DailyBonusCount ?? 0), 0f, 0f);
    }

    public void OnClickTake() => HttpManager.Instance?.Request(new Request_GetDailyBonus(), OnCompleteGetDailyBonus);

    public void OnCompleteGetDailyBonus(Response_GetDailyBonus? reply)
    {
        if (reply is null) return;
        DailyBonusRewardInfo? bonus = reply.DailyBonus;
        if (IsExistLuckyBagCoin(bonus))
        {
            RequestLuckyBag(reply, bonus!.Amount);
            return;
        }
        CompleteDailyBonus(reply);
    }

    public bool IsExistLuckyBagCoin(DailyBonusRewardInfo? bonus) => bonus is not null && bonus.ObjectNo == _luckybagCoin;

    /// <summary>
    /// Spends the granted coins on normal lucky bags. The server has already granted the day, so a failed
    /// bag reply still closes the board with the daily reply's member data: its only button would ask again
    /// for a bonus already taken, and the coins stay with the player.
    /// </summary>
    public void RequestLuckyBag(Response_GetDailyBonus daily, int amount) =>
        HttpManager.Instance?.Request(new Request_GetLuckyBag { ProductNo = LuckyBagProduct, Amount = amount }, reply =>
        {
            if (reply is null)
            {
                UIManager.Instance.ClosePopup(_Type);
                CharInfo.Instance.UpdateCharInfo(daily.MemberData);
                return;
            }
            OnCompleteGetLuckyBag(reply);
        });

    public void OnCompleteGetLuckyBag(Response_GetLuckyBag reply)
    {
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        OpenResultPopup(GetRewardList(reply.ProductList));
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OpenResultPopup(List<GoodsBase> results) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Hatch_Object_Result, new UIPopupHatchObjectResultData
        {
            _productNo = _luckybagCoin,
            _results = results,
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, ResultButtonType) },
        });

    public static List<GoodsBase> GetRewardList(List<LuckyBagRewardInfo>? products)
    {
        var list = new List<GoodsBase>();
        if (products is null) return list;
        for (int i = 0; i < products.Count; i++)
            list.Add(new GoodsBase { _productNo = products[i].ProductNo, _amount = products[i].Amount, _townScore = products[i].TownScore });
        return list;
    }

    public void CompleteDailyBonus(Response_GetDailyBonus reply)
    {
        UIManager.Instance.ClosePopup(_Type);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        DailyBonusRewardInfo bonus = reply.DailyBonus ?? new DailyBonusRewardInfo();
        Utils.OpenGetRewardPopup(new GoodsBase
        {
            _cash = bonus.BonusCash, _gold = bonus.BonusGold, _love = bonus.BonusLove, _coin = bonus.BonusCoin, _exp = bonus.BonusExp,
            _productNo = bonus.ObjectNo, _amount = bonus.Amount,
        }, null);
    }
}

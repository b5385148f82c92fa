namespace Pastorio.Boot;

/// <summary>
/// The field's once-a-day popups. On the own farm: today's flat-rate reward when it is due (its reward
/// popup's button goes on; a reward with no goods opens no popup and goes straight on), then the daily
/// bonus, or the attendance without a daily list, or else the notification center unless put away today.
/// On another player's farm: the visit bonus, when there is one.
/// </summary>
public static class FieldDailyPopups
{
    /// <summary>The visit bonus's error code for "no bonus".</summary>
    public const int NoVisitBonus = 305;

    public static void Show()
    {
        if (Utils.IsMyFarm()) ShowOwn();
        else ShowVisitBonus();
    }

    public static void ShowOwn()
    {
        var package = GameInfo.Instance?._Package;
        if (package is not null && package.IsBuyFlatRateInApp() && package.GetTodayFlatRateInApp() is { IsReward: 0 })
        {
            HttpManager.Instance?.Request(new Request_RewardFlatRateInapp(), OnCompleteRewardFlatRateInapp);
            return;
        }

        OnShowDailyBonus(null);
    }

    public static void OnCompleteRewardFlatRateInapp(Response_RewardFlatRateInapp? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        GameInfo.Instance?._Package.GetRewardFlatRateInApp();
        var rewards = FlatRateRewards(reply.FlatRateInapp);
        if (rewards.Count == 0)
        {
            // No goods, no popup: nothing would ever press its button, so the sequence goes on now.
            OnShowDailyBonus(null);
            return;
        }

        Utils.OpenGetRewardPopup(rewards, static () => OnShowDailyBonus(null));
    }

    /// <summary>One reward entry per kind of goods the result holds.</summary>
    public static List<GoodsBase> FlatRateRewards(FlatRateResultInfo? result)
    {
        var list = new List<GoodsBase>();
        if (result is null) return list;
        if (result.Cash > 0) list.Add(new GoodsBase { _cash = result.Cash });
        if (result.Gold > 0) list.Add(new GoodsBase { _gold = result.Gold });
        if (result.Love > 0) list.Add(new GoodsBase { _love = result.Love });
        if (result.Coin > 0) list.Add(new GoodsBase { _coin = result.Coin });
        if (result.Crown > 0) list.Add(new GoodsBase { _crown = result.Crown });
        return list;
    }

    public static void OnShowDailyBonus(UIBaseData? data)
    {
        var daily = ResponseDataContainer.Instance?.GetData<Response_GetAdditionData>(eProtocol.GetAdditionData);
        if (daily?.DailyBonusData is { } bonuses)
        {
            if (bonuses.Find(b => b.Day == daily.DailyBonusCount) is { Complete: 0 })
            {
                UIManager.Instance.OpenPopup(eUIType.DailyBonus);
                return;
            }
        }
        else if (daily?.AttendanceReward is { Count: > 0 } attendance && attendance[0].AttendanceCount > 0)
        {
            UIManager.Instance.OpenPopup(eUIType.AttendanceBonus);
            return;
        }

        if (!Utils.IsToday(ePrefsKey.Last_Notification_Date)) UIManager.Instance.OpenPopup(eUIType.NotificationCenter);
    }

    public static void ShowVisitBonus()
    {
        var bonus = ResponseDataContainer.Instance?.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.VisitBonus;
        if (bonus is null || bonus.ErrorCode == NoVisitBonus) return;
        var reward = new GoodsBase { _gold = bonus.Gold, _coin = bonus.Coin, _love = bonus.Love, _exp = bonus.Exp };
        if (bonus.BonusIngredientNo != 0)
        {
            reward._productNo = bonus.BonusIngredientNo;
            reward._amount = 1;
        }

        if (reward._gold > 0 || reward._coin > 0 || reward._love > 0 || reward._exp > 0 || reward._productNo != 0)
            Utils.OpenGetRewardPopup(reward, null);
    }
}

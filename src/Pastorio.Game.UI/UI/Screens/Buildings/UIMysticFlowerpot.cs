using System.Globalization;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The mystic flowerpot: the next refill's gold, the player's gold against the refill ceiling, the refills
/// used of <see cref="MaxRefillCount"/>, the countdown until refills are possible again and the refill
/// button (both redrawn every second), the fever mark, and the building's reminder switch, kept in the
/// local save per building. The refill is sent by the building.
/// </summary>
public class UIMysticFlowerpot : UIBaseScale, ITimer
{
    /// <summary>The refills of one period.</summary>
    public const int MaxRefillCount = 7;

    public const string OverFormat = "[c][bb3612]{0}[-][/c]/{1}";

    public UIMysticFlowerpot_Contents _contents = null!;
    public UIPopupProductInfoData? _data;

    private static AssetRefillInfo Info => GameInfo.Instance?._AssetRefill.GetInfo() ?? new AssetRefillInfo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetBuildingInfo();
        SetRewardInfo();
        SetResetInfo();
        SetRefillInfo();
        SetButton();
        SetPush();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._refill._button?.OnClick.Set(OnClickRefill);
        _contents._close._button?.OnClick.Set(OnClickClose);
        if (_contents._push is { _button: { } push } pushButton) push.OnClick.Set(pushButton.OnClickPush);
    }

    public virtual void OnUpdate(int second)
    {
        SetResetInfo();
        SetButton();
    }

    public void SetBuildingInfo()
    {
        int productNo = _data?._productNo ?? 0;
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(productNo);
        DrawObject(_contents._image, productNo, 1f, 1, true);
    }

    public static bool IsOverMaxRefillGold(AssetRefillInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.MaxRefillGold < info.MemberGold;
    }

    /// <summary>The gold against the ceiling; above it, the ceiling in red as a gain over the ceiling.</summary>
    public static string GetUserGoldStr(AssetRefillInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        string max = Utils.SetCommaString(info.MaxRefillGold);
        return IsOverMaxRefillGold(info)
            ? Utils.SafeFormat(OverFormat, "+" + max, max)
            : Utils.SafeFormat("{0}/{1}", Utils.SetCommaString(info.MemberGold), max);
    }

    public void SetRewardInfo()
    {
        AssetRefillInfo info = Info;
        if (_contents._currentReward is not null)
            _contents._currentReward.Text = Utils.SafeFormat("{0} {1}", "+" + Utils.SetCommaString(info.RefillGold), GetText(eTextCategory.Info, 92, 3));
        if (_contents._reward._label is not null) _contents._reward._label.Text = GetUserGoldStr(info);
        _contents._reward._grid?.Reposition();
    }

    public void SetResetInfo() => _contents._reset?.Set(Math.Max(0, Info.ResetInterval));

    public void SetRefillInfo()
    {
        AssetRefillInfo info = Info;
        _contents._refillProgress?.Set(Math.Clamp(info.ReFillCount / (float)MaxRefillCount, 0f, 1f));
        if (_contents._refillCount is not null)
            _contents._refillCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.ReFillCount, MaxRefillCount);
        SetActive(_contents._event, info.IsFeverTime == 1);
    }

    public static bool IsEnableRefill(AssetRefillInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.RefillGold > 0 && info.ResetInterval <= 0;
    }

    public void SetButton() => SetButtonEnable(_contents._refill, IsEnableRefill(Info));

    public void SetPush()
    {
        bool on = GameInfo.Instance?._UserData.IsExistPushBuilding(_data?._productID ?? 0) ?? false;
        _contents._push?.Set(on, OnPushCallback);
    }

    public void OnPushCallback(bool value) => GameInfo.Instance?._LocalPush.RegistProduceBuilding(value, _data?._productID ?? 0);

    /// <summary>The building sends the refill; the popup closes, found or not.</summary>
    public void OnClickRefill()
    {
        if (!UnitManager.IsNull && _data is not null && UnitManager.Instance.FindBuilding(_data._productID) is UnitBuilding_AssetRefill building)
            building.RequestAssetRefill();
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.MysticFlowerpot);
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The friends who bred with the player's main animal, over the barn: how many breedings and the gold they
/// brought, then one row per friend; the list always shows at least two rows.
/// </summary>
public class UIPopupBreedHouseSuccessList : UIBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _friendCount;
    public Label? _gold;
    public WrapContent? _wrapContent;
    public Engine.UI.Button? _close;
    public Response_GetBreedingHouse_New? _responseData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _responseData = UIBreedHouse.Parked;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        BreedHouseRewardInfo reward = _responseData?.RewardData ?? new BreedHouseRewardInfo();
        if (_friendCount is not null) _friendCount.Text = Utils.SetCommaString("x", reward.TotalCount);
        if (_gold is not null) _gold.Text = Utils.SetCommaString("+", reward.Gold);
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _close?.OnClick.Set(OnClickClose);

    /// <summary>The highest row index: max(count − 1, 1), so a list of one still shows two rows.</summary>
    public static int GetMaxIndex(int count) => Math.Max(count - 1, 1);

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        List<BreedHouseSuccessBreedInfo> list = _responseData?.SuccessBreedList ?? [];
        int max = GetMaxIndex(list.Count);
        _wrapContent.MinIndex = -max;
        _wrapContent.MaxIndex = 0;
        _wrapContent.ItemCallback = (item, _, realIndex) =>
        {
            int i = Math.Abs(realIndex);
            item.GetComponent<UIWrapBreedHouseSuccessListItem>()?.Set(i < list.Count ? list[i] : null, i, max);
        };
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapBreedHouseSuccessListItem>()?.Set(null, max + 1, max));
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}

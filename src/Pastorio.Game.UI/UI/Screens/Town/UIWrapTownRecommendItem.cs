namespace Pastorio.UI.Screens.Town;

/// <summary>A recommended town's row: besides the town, the apply control while the player may apply, else the wait before he may, redrawn every second.</summary>
public class UIWrapTownRecommendItem : UIWrapTownApplyItem, ITimer
{
    public override void Set(int index, TownUnsubscribeInfo? data, Action<TownUnsubscribeInfo>? onClick)
    {
        if (_contents is UIWrapTownRecommendItem_Contents c) c._data = data;
        base.Set(index, data, onClick);
        if (data is null) return;
        SetApplyLimit();
        UITimer.Instance?.AddTimer(this);
    }

    /// <summary>The apply control at a wait of 0 or less, the countdown above it.</summary>
    public void SetApplyLimit()
    {
        if (_contents is not UIWrapTownRecommendItem_Contents { _data: { } town } c) return;
        bool open = town.RemainApplyTime <= 0;
        SetActive(c._apply, open);
        SetActive(c._limit?.GameObject, !open);
        if (!open) SetTimeInterval(c._limit, town.RemainApplyTime);
    }

    public void OnUpdate(int second) => SetApplyLimit();
}

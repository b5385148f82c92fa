/*
 * Lists the fountain history that ResponseDataContainer has to hold by the time SetupData reads
 * it; without a reply the list is empty. SetUIProperty gives the wrap content a range from 0 down
 * to minus the last entry's index, and OnUpdateItem turns each index back into an entry. Closing
 * also drops the stored reply.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The fountain's winner history (<c>Popup_LuckyFountain_Winner_List</c> 1802), from the reply parked under <see cref="eProtocol.GetLuckyFountainHistory"/>.</summary>
public class UIPopupLuckyFountainWinnerList : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public Engine.UI.Button? _close;
    public Response_GetLuckyFountainHistry? _data;

    private List<LuckyFountainHistoryInfo> Entries => _data?.LuckyFountainHistoryInfo ?? [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = ResponseDataContainer.Instance?.GetData<Response_GetLuckyFountainHistry>(eProtocol.GetLuckyFountainHistory);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        int last = Entries.Count - 1;
        _wrapContent.ItemCallback = OnUpdateItem;
        // Five entries give the range -4 to 0, and the row at -4 shows entry 4. One entry or none
        // gives 0 to 0; with none, the bounds check in OnUpdateItem passes null to that row.
        _wrapContent.MinIndex = Entries.Count < 2 ? 0 : -last;
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, int.MinValue));
    }

    public override void SetupTouchEvent() => _close?.OnClick.Set(OnClickClose);

    /// <summary>The row at real index r shows entry |r| while it lies within the list.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapPopupFountainWinnerListItem>() is not { } row) return;
        int last = Entries.Count - 1;
        // int.MinValue marks a row outside the range and has to be tested first, because Math.Abs
        // throws an OverflowException for it.
        int index = realIndex == int.MinValue ? -1 : Math.Abs(realIndex);
        row.Set(index >= 0 && index <= last ? Entries[index] : null, index, last);
    }

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetLuckyFountainHistory);
        UIManager.Instance.ClosePopup(_Type);
    }
}

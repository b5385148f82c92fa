/*
 * Copies the lines of the parked log reply into a list, from which the wrapping scroll list fills
 * its rows through a callback. SetupData must run before SetUIProperty, because the row range is
 * taken from the list's count. Nothing is requested here, and a sub tab change is handed to
 * UITownBoard.
 */
namespace Pastorio.UI.Screens.Town;

/// <summary>The town log: the lines of the parked log reply as received, with the board / log / love sub tabs; closing drops the parked reply.</summary>
public class UITownLog : UITown
{
    public UITownLog_Contents? _contents;
    public UITownBoard.eSubCategory _subCategory = UITownBoard.eSubCategory.log;
    public List<TownLogInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        InitTopTab();
        InitSubTab();
        SetOnlyTownHeadMenu();
    }

    public override void SetupTouchEvent() => _contents?._close._button?.OnClick.Set(OnClickClose);

    public void SetItemList() => _list = TownBoardLists.ParkedLog();

    public void InitWrapContents()
    {
        TownBoardLists.SetRange(_wrapContent, OnUpdateItem, GetItemCount());
        ScrollListToStart();
        TownBoardLists.HideOutside(_wrapContent);
    }

    public void RefreshItemList()
    {
        // The list is reread first because InitWrapContents sizes the range by its count; the
        // reverse order would keep the old range.
        SetItemList();
        InitWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex) => TownBoardLists.FillLogRow(item, realIndex, _list, TownOf);

    public int GetItemCount() => _list.Count;

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    public void OnChangeSubTab(int tabNo) => UITownBoard.ChangeSubTab(this, (UITownBoard.eSubCategory)tabNo);

    public void OnClickClose()
    {
        // UITownMission.ChangeSubTab parks the log it fetches for the attendance under this same
        // key.
        ResponseDataContainer.Instance?.DelData(eProtocol.GetTownLog);
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}

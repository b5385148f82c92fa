/*
 * Lists the egg decoration rewards in a vertical wrap list that runs from index 0 down into
 * negative indexes. SetupData copies the table rows into _dbData, SetUIProperty sets the callback
 * and range from their count, and OnUpdateItem maps an index back to its row.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>Every reward of the egg decoration collection, one row per count that reaches one, with the counts the player has reached marked.</summary>
public class UIPopupEggDecoReward : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public Pastorio.Engine.UI.Button? _close;
    public List<DataForm.EggDecorationCollectionData> _dbData = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = [.. DBTableData.GetTable<DataTable.EggDecorationCollectionData>().GetList()];
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        // Five rows give the range -4 to 0. An empty table gives Math.Min(0, 1), so index 0
        // remains and OnUpdateItem passes null for it.
        _wrapContent.MinIndex = Math.Min(0, 1 - _dbData.Count);
        _wrapContent.MaxIndex = 0;
        // Comes after the callback and range, which the layout depends on; items outside the range
        // are then blanked.
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapEggDecoRewardItem>()?.Set(null, 0, 0));
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _close?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        // The last argument is the index of the final row, 4 for five rows and -1 for none.
        item.GetComponent<UIWrapEggDecoRewardItem>()?.Set(index < _dbData.Count ? _dbData[index] : null, index, _dbData.Count - 1);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}

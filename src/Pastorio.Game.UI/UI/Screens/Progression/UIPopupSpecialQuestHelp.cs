/*
 * Shows what a special quest asks for. SetupData keeps the alert record, and SetUIProperty uses
 * its product number as the quest number, both for the message texts and for the target row that
 * names the picture. OnClickOK passes the record to the button's action and closes the popup even
 * when there is no action.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>The help of a special quest: its message lines (texts SpecialQuest q/1 and on) and its target's picture; the button runs its action, then closes.</summary>
public class UIPopupSpecialQuestHelp : UIBaseScale
{
    public UIPopup_SpecialQuest_Help_Contents? _contents;
    public UIPopupAlertData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupAlertData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _data is null) return;
        if (c._title is not null) c._title.Text = _data._title ?? string.Empty;
        if (c._button?._label is { } label) label.Text = _data._button?._name ?? string.Empty;
        // Text indexes start at 1 while labels start at 0, so three labels show texts 1, 2 and 3.
        for (int i = 0; i < c._messageList.Count; i++) c._messageList[i].Text = GetText(eTextCategory.SpecialQuest, _data._productNo, i + 1);
        // A missing table or row gives picture number 0.
        int drawNo = DBTableData.GetTable<DataTable.SpecialQuestTargetData>()?.GetData(_data._productNo)?.DrawTargetNo ?? 0;
        DrawObject(c._targetImage, drawNo, 1f, 1, true);
    }

    public override void SetupTouchEvent() => _contents?._button?._button?.OnClick.Set(OnClickOK);

    public void OnClickOK()
    {
        if (_data?._button?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The help of a quest: what its action means (texts QuestInfo by action code), the target's picture, and the
/// shortcut button that the quest list enables when it can take the player there. Each button runs its action
/// with the record, then the popup closes.
/// </summary>
public class UIPopupQuestHelp : UIBaseScale
{
    /// <summary>Target pictures above this number are drawn; others show the default picture.</summary>
    public const int DefaultTargetNo = 9999;

    public UIPopup_Quest_Help_Contents? _contents;
    public UIPopupQuestHelpData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupQuestHelpData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _data is null) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        int code = _data._productNo;
        if (c._title is not null) c._title.Text = GetText(eTextCategory.QuestInfo, code, 0);
        for (int i = 0; i < c._messageList.Count; i++) c._messageList[i].Text = GetText(eTextCategory.QuestInfo, code, i + 1);
        int drawNo = DBTableData.GetTable<DataTable.QuestTargetData>()?.GetData(_data._productID)?.DrawTargetNo ?? 0;
        bool drawn = drawNo > DefaultTargetNo;
        SetActive(c._targetDefaultImage, !drawn);
        SetActive(c._targetImage?.GameObject, drawn);
        if (drawn) DrawObject(c._targetImage, drawNo, 1f, 1, true);
        SetButtonEnable(c._shortcut?._button, c._shortcut?._label, null, c._shortcut?._button?.GetComponent<UISprite>(), _data._shortCut?._enable == true);
    }

    public override void SetupTouchEvent()
    {
        _contents?._close?._button?.OnClick.Set(OnClickClose);
        _contents?._shortcut?._button?.OnClick.Set(OnClickShortCut);
    }

    public void OnClickClose() => Run(_data?._close);

    public void OnClickShortCut() => Run(_data?._shortCut);

    private void Run(UIPopupButton? button)
    {
        if (button?._action is { } action && _data is not null) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The quest popup: the quest's name, a message, its reward and one button. It opens after a story with the
/// objective (a button without action) and from the quest list with the completion message (a button that
/// collects the reward). The button's action runs with the record before the popup closes.
/// </summary>
public class UIPopupQuestComplete : UIBaseScale
{
    public UIPopup_Quest_Complete_Contents? _contents;
    public UIPopupQuestCompleteData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupQuestCompleteData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        if (_contents._title is not null) _contents._title.Text = _data._title ?? string.Empty;
        if (_contents._message is not null) _contents._message.Text = _data._message ?? string.Empty;
        if (_contents._okButton?._label is { } label) label.Text = _data._button?._name ?? string.Empty;
        for (int i = 0; i < _contents._reward.Count; i++) SetActive(_contents._reward[i]._go, false);
        if (UIWrapQuestItemNew.GetReward(_data._productNo) is { } reward) DrawGoods(_contents._reward, reward, eIconType.White, true);
    }

    /// <summary>Runs the button's action, when it has one, with the record; then closes.</summary>
    public void OnClickOK()
    {
        if (_data?._button?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}

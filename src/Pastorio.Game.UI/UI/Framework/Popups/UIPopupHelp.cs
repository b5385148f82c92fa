/*
 * Shows help texts looked up by a key that travels in an alert record. SetupData keeps the record,
 * SetUIProperty turns its key into texts, and the button ends in MessagePopups.Run.
 */
namespace Pastorio.UI.Framework.Popups;

/// <summary>The help texts of a key: the title and one line per message label, from the texts of that key.</summary>
public class UIPopupHelp : UIBaseScale
{
    public UIPopup_Help_Contents? _contents;
    public UIPopupAlertData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupAlertData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        int key = _data._productNo;
        MessagePopups.Set(_contents._title, GetText(eTextCategory.Popup, key, 0));
        MessagePopups.Set(_contents._button?._label, GetText(eTextCategory.Info, 5, 0));
        // Text 0 of the key is the title, so label i takes text i + 1: three labels show texts 1,
        // 2 and 3.
        for (int i = 0; i < _contents._messageList.Count; i++) _contents._messageList[i].Text = GetText(eTextCategory.Popup, key, i + 1);
    }

    public override void SetupTouchEvent() => MessagePopups.OnClick(_contents?._button, OnClickOK);

    public void OnClickOK() => MessagePopups.Run(this, _data?._button, _data);
}

namespace Pastorio.UI.Framework.Popups;

/// <summary>The one-button alert: a title, a message and a button that runs its action, then closes the alert.</summary>
public class UIPopupAlert : UIBaseScale
{
    public UIPopup_Contents? _contents;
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
        MessagePopups.Set(_contents._title, _data._title);
        MessagePopups.Set(_contents._message, _data._message);
        MessagePopups.Set(_contents._button?._label, _data._button?._name);
    }

    public override void SetupTouchEvent() => MessagePopups.OnClick(_contents?._button, OnClickOK);

    public void OnClickOK() => MessagePopups.Run(this, _data?._button, _data);
}

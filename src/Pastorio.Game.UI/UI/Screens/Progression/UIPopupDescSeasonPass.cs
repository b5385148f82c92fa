namespace Pastorio.UI.Screens.Progression;

/// <summary>The season pass description: its fixed captions and one button that leads to the purchase.</summary>
public class UIPopupDescSeasonPass : UIBaseScale
{
    public UIPopupDescSeasonPass_Contents? _contents;
    public UIPopupAlertData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupAlertData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
    }

    public override void SetupTouchEvent()
    {
        _contents?._button?.OnClick.Set(OnClickOK);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>Runs the opener's action with its record, then closes.</summary>
    public void OnClickOK()
    {
        if (_data?._button?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}

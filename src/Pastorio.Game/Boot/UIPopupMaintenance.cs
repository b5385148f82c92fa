namespace Pastorio.Boot;

/// <summary>
/// Shown once the server refuses requests for maintenance: the notice and a countdown to the end. There is
/// no close button; the player can read, open the notice board or quit. It closes the login screen.
/// </summary>
public sealed class UIPopupMaintenance : UIBaseScale, ITimer, IQuorvelCallback
{
    private const int NoticeBoardShowType = -17;

    public UIPopup_Maintenance_Contents? _contents;
    public UIPopupMaintenanceData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupMaintenanceData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents?._nonExcuteLabel);
        if (_contents?._notice is { } notice) notice.Text = _data?._message ?? string.Empty;
        ShowInterval();
        if (UIManager.Instance.IsExistUI(eUIType.Title_Login)) UIManager.Instance.ClosePopup(eUIType.Title_Login);
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents?._exit?.OnClick.Set(OnClickExit);
        _contents?._noticeButton?.OnClick.Set(OnClickNotice);
    }

    public override void DestroyUI()
    {
        UITimer.Leave(this);
        base.DestroyUI();
    }

    public void OnUpdate(int second)
    {
        if (_data is null || _data._interval <= 0) return;
        _data._interval = Math.Max(0, _data._interval - second);
        ShowInterval();
    }

    public void OnClickExit() => Application.Quit();

    public void OnClickNotice() => BootServices.Platform.ShowQuorvel(NoticeBoardShowType, this);

    public void onQuorvelResult(int result)
    {
    }

    private void ShowInterval()
    {
        if (_contents?._limit is { } limit) limit.Text = GetIntervalString(_data?._interval ?? 0);
    }
}

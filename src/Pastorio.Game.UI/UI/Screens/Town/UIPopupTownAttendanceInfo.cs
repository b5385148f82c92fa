/*
 * Passes the current town, or null when there is no game info, to UITownAttendance's shared
 * drawing method, so the popup holds only its captions and the OK button that closes it.
 */
namespace Pastorio.UI.Screens.Town;

/// <summary>The town's attendance level, count and bonus, opened from the lobby.</summary>
public class UIPopupTownAttendanceInfo : UIBaseScale
{
    public UIPopupTownAttendanceInfo_Contents? _contents;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        UITownAttendance.SetTownAttendanceInfo(_contents._town, SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Town.GetTownInfo());
    }

    public override void SetupTouchEvent() => _contents?._ok._button?.OnClick.Set(OnClickOK);

    public void OnClickOK() => UIManager.Instance.ClosePopup(_Type);
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The overlay over a unit being added (bought, or taken out of a storage or the inventory): confirm,
/// enabled only while the unit stands where it may stand, rotate and exit. It keeps over the unit's socket
/// every frame; confirming asks the unit to send its own request.
/// </summary>
public class UIRedesignAdd : UIBase, IRedesignConfirm
{
    public UIRestoreProductInfoData? _data;
    public UIFollowTarget? _followTarget;
    public Button? _confirm;
    public Button? _rotate;
    public Button? _exit;
    public List<Label> _nonExcuteLabel = [];

    /// <summary>The kind of addition the overlay serves.</summary>
    public eRestoreType RestoreType => _data?._restoreType ?? eRestoreType.normal;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIRestoreProductInfoData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetFollow();
    }

    public override void SetupTouchEvent()
    {
        _confirm?.OnClick.Set(OnClickConfirm);
        _rotate?.OnClick.Set(OnClickRotate);
        _exit?.OnClick.Set(OnClickExit);
    }

    public virtual void SetFollow() => _followTarget = GameObject.GetComponent<UIFollowTarget>() ?? GameObject.AddComponent<UIFollowTarget>();

    /// <summary>Keeps the overlay over a unit's socket, through the game camera and the screen camera.</summary>
    protected void Follow(Unit? unit)
    {
        if (_followTarget is null || unit is null || CameraManager.IsNull) return;
        CameraManager cameras = CameraManager.Instance;
        _followTarget.Setup(unit.GetSocketTransform(), cameras.FindCamera(eCameraType.Main), cameras.FindCamera(eCameraType.UI_Main), Vector3.Zero, true);
        _followTarget.Follow();
    }

    public virtual void OnClickRotate() { }

    /// <summary>Stops following, returns the field to the layout mode when its toolbar is open (else to normal play) and closes.</summary>
    public virtual void OnClickExit() => ExitBase();

    protected void ExitBase()
    {
        _followTarget?.RemoveTarget();
        var state = UIManager.Instance.IsExistUI(eUIType.Redesign) ? eFieldState.Redesign : eFieldState.Normal;
        SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(state);
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>Stops following and closes; the field keeps its mode.</summary>
    public virtual void OnClose()
    {
        _followTarget?.RemoveTarget();
        UIManager.Instance.ClosePopup(_Type);
    }

    public virtual void OnClickConfirm() { }

    public void SetConfirm(bool on)
    {
        if (_confirm is not null) _confirm.IsEnabled = on;
    }
}

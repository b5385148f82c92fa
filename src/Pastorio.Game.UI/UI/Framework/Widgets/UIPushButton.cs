namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// The switch of one kind of notice. While the player has game notices switched off in the options it
/// refuses to change and says so (alert 179).
/// </summary>
public class UIPushButton : Behaviour
{
    /// <summary>The popup text key of the alert shown while game notices are off.</summary>
    public const int PushOffAlert = 179;

    public eLocalPushType _type;
    public Engine.UI.Button? _button;
    public GameObject? _on;
    public GameObject? _off;
    public bool _value;
    public Action<bool>? _callback;

    /// <summary>Stores the value and the callback and shows the value; the callback is not run.</summary>
    public void Set(bool value, Action<bool>? callback)
    {
        _value = value;
        Show();
        _callback = callback;
    }

    public void SetValue(bool value) => _value = value;

    public void SetCallback(Action<bool>? callback) => _callback = callback;

    public void OnClickPush()
    {
        if (!(DeviceInfo.Instance?._Option.IsPushGame() ?? true))
        {
            Utils.OpenAlertPopup(PushOffAlert, string.Empty, null);
            return;
        }
        _value = !_value;
        Show();
        _callback?.Invoke(_value);
    }

    private void Show()
    {
        UIBase.SetActive(_on, _value);
        UIBase.SetActive(_off, !_value);
    }
}

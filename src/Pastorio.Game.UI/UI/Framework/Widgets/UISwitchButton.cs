namespace Pastorio.UI.Framework.Widgets;

/// <summary>A toggle with a mark; only a tap and <see cref="Change"/> run its callback.</summary>
public class UISwitchButton : Behaviour
{
    public GameObject? _mark;
    public Action<bool>? _callback;
    public bool _value;

    public void Set(bool value)
    {
        _value = value;
        UIBase.SetActive(_mark, value);
    }

    public void Set(bool value, Action<bool>? callback)
    {
        Set(value);
        _callback = callback;
    }

    public void Change(bool value)
    {
        Set(value);
        _callback?.Invoke(value);
    }

    public void OnClickToggle() => Change(!_value);

    public bool Get() => _value;
}

namespace Pastorio.Engine.UI;

/// <summary>
/// Runs its click actions when clicked while <see cref="IsEnabled"/>. The touch area is the widget on
/// the same object. A disabled button takes the pointer (nothing under it reacts) but runs nothing.
/// The toolkit changes no colours on enable or disable unless <see cref="TintTarget"/> is set.
/// </summary>
public class Button : Behaviour, IUIPointerHandler
{
    private ActionList _onClick = new();
    private bool _enabled = true;
    private Widget? _tintTarget;
    private Color _normalColor = Color.White;

    /// <summary>The click actions: <c>OnClick.Set(a)</c> replaces them all, <c>OnClick.Add(a)</c> appends.</summary>
    public ActionList OnClick => _onClick;

    public event Action<Button>? Pressed;

    public event Action<Button>? Released;

    public bool IsPressed { get; private set; }

    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) IsPressed = false;
            UpdateTint();
        }
    }

    /// <summary>A widget recoloured for the pressed and disabled looks (none: the toolkit recolours nothing).</summary>
    public Widget? TintTarget
    {
        get => _tintTarget;
        set
        {
            _tintTarget = value;
            if (value is not null) _normalColor = value.Color;
            UpdateTint();
        }
    }

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Replaces the click actions with one action.</summary>
    public Button SetOnClick(Action? action)
    {
        _onClick.Set(action);
        return this;
    }

    /// <summary>Runs the click actions as a click would (nothing while disabled).</summary>
    public void Click()
    {
        if (!_enabled || !IsActiveAndEnabled) return;
        _onClick.Invoke($"Click on '{Name}'");
    }

    public virtual bool HandlePointer(in UIPointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press:
                if (_enabled)
                {
                    IsPressed = true;
                    UpdateTint();
                    Pressed?.Invoke(this);
                }
                return true;
            case PointerEventKind.Release:
                if (IsPressed)
                {
                    IsPressed = false;
                    UpdateTint();
                    Released?.Invoke(this);
                }
                return true;
            case PointerEventKind.Click:
                Click();
                return true;
            default:
                return false;
        }
    }

    protected override void Awake() => MakeTouchable(this);

    protected override void OnEnable() => MakeTouchable(this);

    protected override void OnDisable()
    {
        if (!IsPressed) return;
        IsPressed = false;
        UpdateTint();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _onClick = _onClick.Copy();
        IsPressed = false;
    }

    /// <summary>Makes the widget on the component's object take the pointer.</summary>
    internal static void MakeTouchable(Component c)
    {
        var w = c.GameObject.GetComponent<Widget>();
        if (w is not null) w.RaycastTarget = true;
    }

    private void UpdateTint()
    {
        if (_tintTarget is null) return;
        _tintTarget.Color = !_enabled ? DisabledColor : IsPressed ? PressedColor * _normalColor : _normalColor;
    }
}

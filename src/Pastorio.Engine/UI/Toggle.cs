namespace Pastorio.Engine.UI;

/// <summary>
/// An on/off switch. A tap flips it (in a group: turns it on and the others off) and raises
/// <see cref="Changed"/>; a handler may call <see cref="Refuse"/> to put everything back as it was.
/// Setting <see cref="Value"/> from code never raises <see cref="Changed"/>; <see cref="Set"/> with
/// notify does. The check mark widget is shown while the toggle is on.
/// </summary>
public class Toggle : Behaviour, IUIPointerHandler
{
    private bool _value;
    private int _group;
    private bool _inChange;
    private bool _refused;
    private Widget? _checkmark;

    /// <summary>Raised with the toggle after its value changed by a tap (or by <see cref="Set"/> with notify).</summary>
    public event Action<Toggle>? Changed;

    /// <summary>Shown while on (none: nothing is shown or hidden).</summary>
    public Widget? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>
    /// Toggles with the same non-zero group number exclude each other: at most one
    /// is on. A tap on the one that is on leaves it on unless <see cref="OptionCanBeNone"/>.
    /// Groups are numbered across the running engine.
    /// </summary>
    public int Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            ToggleGroups.Remove(this);
            _group = value;
            if (IsActiveAndEnabled) ToggleGroups.Add(this);
        }
    }

    public bool OptionCanBeNone { get; set; }

    /// <summary>Whether taps change it.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The value; setting it from code does not raise <see cref="Changed"/> (the group follows).</summary>
    public bool Value
    {
        get => _value;
        set => Set(value, notify: false);
    }

    /// <summary>Sets the value (turning the group's others off when on); raises the change events only when asked.</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value) return;
        if (!notify)
        {
            if (value) ToggleGroups.TurnOthersOff(this, notify: false);
            Apply(value);
            return;
        }
        Change(value);
    }

    /// <summary>Called from a <see cref="Changed"/> handler: undoes the change that is being reported, silently.</summary>
    public void Refuse()
    {
        if (_inChange) _refused = true;
    }

    public bool HandlePointer(in UIPointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click) return e.Kind is PointerEventKind.Press or PointerEventKind.Release;
        if (!IsEnabled) return true;
        if (_value && _group != 0 && !OptionCanBeNone) return true;
        Change(!_value);
        return true;
    }

    protected override void Awake()
    {
        Button.MakeTouchable(this);
        ShowCheckmark();
    }

    protected override void OnEnable()
    {
        Button.MakeTouchable(this);
        if (_group != 0) ToggleGroups.Add(this);
        ShowCheckmark();
    }

    protected override void OnDisable() => ToggleGroups.Remove(this);

    private void Change(bool value)
    {
        // Remember the whole group so a refusal can restore it.
        var previousOn = value ? ToggleGroups.OnMember(this) : null;
        if (value) ToggleGroups.TurnOthersOff(this, notify: true);
        Apply(value);
        _inChange = true;
        _refused = false;
        try
        {
            Changed?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Toggle '{Name}' change handler failed");
        }
        finally
        {
            _inChange = false;
        }
        if (!_refused) return;
        _refused = false;
        Apply(!value);
        if (previousOn is not null && previousOn != this) previousOn.Apply(true);
    }

    internal void Apply(bool value)
    {
        _value = value;
        ShowCheckmark();
    }

    internal void RaiseChanged()
    {
        try
        {
            Changed?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Toggle '{Name}' change handler failed");
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null && !Checkmark.IsDestroyed) Checkmark.GameObject.SetActive(_value);
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>
/// The base of every screen, popup, menu, bar and list item. The screen manager opens a screen by running
/// its five set-up steps in a fixed order (<see cref="Setup"/>) and closes it through <see cref="DestroyUI"/>;
/// the base also carries the drawing helpers every screen shares (goods, product images, button looks,
/// fixed labels, remaining-time texts) and the flow that buys storage slots.
/// </summary>
public partial class UIBase : Behaviour
{
    private bool _rejected;
    private int _depth;

    /// <summary>The kind the screen was opened as; the manager finds and closes screens by it.</summary>
    public eUIType _Type { get; set; } = eUIType.None;

    /// <summary>True when the screen refused its parameter record during set-up; the manager closes it at once.</summary>
    public bool IsRejected => _rejected;

    public void SetType(eUIType type) => _Type = type;

    /// <summary>The base depth the manager gave the screen's panels when it opened.</summary>
    public int Depth => _depth;

    /// <summary>Raises every panel of the screen by the base depth (panels are built relative to 0).</summary>
    internal void SetDepth(int depth)
    {
        int change = depth - _depth;
        _depth = depth;
        if (change == 0) return;
        var panels = new List<Panel>();
        GameObject.GetComponentsInChildren(panels, true);
        for (int i = 0; i < panels.Count; i++) panels[i].Depth += change;
    }

    /// <summary>Runs the set-up steps in order; a screen that refused its record stops after the first.</summary>
    public void Setup(eUIType type, UIBaseData? data)
    {
        SetupData(type, data);
        if (_rejected) return;
        SetUIProperty();
        SetupTouchEvent();
        PlaySound();
        OpenAnimation();
    }

    /// <summary>Destroys the screen's object; overrides release what they hold first and end by calling the base.</summary>
    public virtual void DestroyUI()
    {
        if (this is ITimer timer) UITimer.Leave(timer);
        if (this is IPress press && !UIPress.IsNull) SingletonMono<UIPress>.Instance?.Remove(press);
        Destroy(GameObject);
    }

    /// <summary>Records the kind; overrides call the base first, then keep their record.</summary>
    public virtual void SetupData(eUIType type, UIBaseData? baseData) => _Type = type;

    public virtual void SetUIProperty() { }

    public virtual void SetupTouchEvent() { }

    public virtual void OpenAnimation() { }

    public virtual void PlaySound() { }

    /// <summary>Called when a kept hidden screen is shown again, in place of a new set-up.</summary>
    public virtual void RefreshScrollViewList() { }

    /// <summary>
    /// The record as the screen's own record class. A missing record or one of another class is logged and
    /// the screen closes once its set-up ends, instead of failing on the first field it reads.
    /// </summary>
    protected T? KeepData<T>(UIBaseData? data) where T : UIBaseData
    {
        if (data is T typed) return typed;
        Log.Warning("Screen " + _Type + " (" + GetType().Name + ") expects a " + typeof(T).Name + " and was given "
            + (data is null ? "none" : "a " + data.GetType().Name) + "; it closes.");
        _rejected = true;
        return null;
    }

    /// <summary>Shows or hides an object.</summary>
    public static void SetActive(GameObject? go, bool show)
    {
        if (go is { IsDestroyed: false }) go.SetActive(show);
    }
}

namespace Pastorio.Engine.UI;

/// <summary>Animates the alpha of the object's widget (added as a plain widget when missing, so a container fades with its children).</summary>
public sealed class TweenAlpha : Tween
{
    private Widget? _widget;

    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public static TweenAlpha Begin(GameObject go, float duration, float to)
    {
        var t = Prepare<TweenAlpha>(go, duration);
        t.From = t.Target.Alpha;
        t.To = to;
        if (duration <= 0f) t.Finish();
        return t;
    }

    public Widget Target => _widget.IsAlive() ? _widget! : _widget = GameObject.GetComponent<Widget>() ?? GameObject.AddComponent<Widget>();

    protected override void Apply(float t) => Target.Alpha = From + (To - From) * t;

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _widget = null;
    }
}

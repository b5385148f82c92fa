namespace Pastorio.Engine.UI;

/// <summary>Animates the colour of the object's widget.</summary>
public sealed class TweenColor : Tween
{
    private Widget? _widget;

    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public static TweenColor Begin(GameObject go, float duration, Color to)
    {
        var t = Prepare<TweenColor>(go, duration);
        t.From = t.Target.Color;
        t.To = to;
        if (duration <= 0f) t.Finish();
        return t;
    }

    public Widget Target => _widget.IsAlive() ? _widget! : _widget = GameObject.GetComponent<Widget>() ?? GameObject.AddComponent<Widget>();

    protected override void Apply(float t) => Target.Color = Color.Lerp(From, To, t);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _widget = null;
    }
}

namespace Pastorio.Engine.UI;

/// <summary>Animates the colour of the object's widget (a plain widget is added when missing).</summary>
public sealed class TweenColor : ValueTween<Color>
{
    public TweenColor()
    {
        From = Color.White;
        To = Color.White;
    }

    public override Color Value
    {
        get => this.TargetWidget().Color;
        set => this.TargetWidget().Color = value;
    }

    public static TweenColor Begin(GameObject go, float duration, Color to) => Begin<TweenColor>(go, duration, to);

    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}

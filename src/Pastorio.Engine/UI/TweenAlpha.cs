namespace Pastorio.Engine.UI;

/// <summary>Animates the alpha of the object's widget (a plain widget is added when missing, so a container fades with its children).</summary>
public sealed class TweenAlpha : ValueTween<float>
{
    public TweenAlpha()
    {
        From = 1f;
        To = 1f;
    }

    public override float Value
    {
        get => this.TargetWidget().Alpha;
        set => this.TargetWidget().Alpha = value;
    }

    public static TweenAlpha Begin(GameObject go, float duration, float to) => Begin<TweenAlpha>(go, duration, to);

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}

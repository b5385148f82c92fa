using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>A popup that opens by growing its "Root" node from a point.</summary>
public class UIBaseScale : UIBase
{
    public float _duration = 0.1f;
    public float _startDelay;
    public GameObject? _root;

    public override void OpenAnimation()
    {
        FindRoot();
        SetZeroScale();
        PlayTween();
    }

    /// <summary>The first node named "Root" (inactive ones and the screen itself included), else the screen's own object.</summary>
    public void FindRoot() => _root = FindRoot(GameObject);

    public void SetZeroScale()
    {
        if (_root is not null) _root.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
    }

    public void PlayTween()
    {
        if (_root is null) return;
        TweenScale tween = TweenScale.Begin(_root, _duration, Vector3.One);
        tween.From = new Vector3(0.01f, 0.01f, 0.01f);
        tween.Delay = _startDelay;
        tween.Ease = TweenEase.Linear;
    }

    internal static GameObject FindRoot(GameObject screen) =>
        string.Equals(screen.Name, "Root", StringComparison.Ordinal) ? screen : screen.FindAny("Root") ?? screen;
}

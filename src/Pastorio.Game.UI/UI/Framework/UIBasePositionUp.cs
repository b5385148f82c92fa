/*
 * Opening a screen finds the node to move, drops it 360 units down, then tweens it to local zero;
 * both later steps need the node found first.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>A screen that opens by rising its "Root" node from below the screen.</summary>
public class UIBasePositionUp : UIBase
{
    public float _duration = 0.15f;
    public float _startDelay;
    public GameObject? _root;

    public override void OpenAnimation()
    {
        FindRoot();
        SetLocation();
        PlayTween();
    }

    /// <summary>
    /// Without a "Root" node this yields the screen's own object, so the whole screen rises.
    /// </summary>
    public void FindRoot() => _root = UIBaseScale.FindRoot(GameObject);

    public void SetLocation()
    {
        if (_root is not null) _root.Transform.LocalPosition = new Vector3(0f, -360f, 0f);
    }

    public void PlayTween()
    {
        if (_root is null) return;
        // Ends at local zero, so any offset the node was built with is lost.
        TweenPosition tween = TweenPosition.Begin(_root, _duration, Vector3.Zero);
        // Must match the position in SetLocation, or the node jumps when the tween starts.
        tween.From = new Vector3(0f, -360f, 0f);
        tween.Delay = _startDelay;
        tween.Ease = TweenEase.Linear;
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A timed sprite-frame animation: it plays from its enable and, at every fixed step, runs its callback once
/// the play time has passed (looping) or the animation has stopped (once through). The callback runs again
/// at each later step while that holds, so its owner disables or closes the animation there.
/// </summary>
public class UIAnimation : Behaviour
{
    public SpriteAnimation? _animation;
    public ActionList _callback = new();
    public bool _loop;
    public int _playTime;
    public long _stamp;

    protected override void OnEnable()
    {
        _animation?.Play();
        _stamp = TimeHelper.GetTimeStamp();
    }

    protected override void OnDisable() => _animation?.ResetToBeginning();

    protected override void FixedUpdate()
    {
        if (_loop)
        {
            if ((TimeHelper.GetTimeStamp() - _stamp) / 1000 >= _playTime) _callback.Invoke("Animation end");
        }
        else if (_animation is null || !_animation.IsPlaying)
        {
            _callback.Invoke("Animation end");
        }
    }

    /// <summary>The end of the animation, for the template's animation events.</summary>
    public void EndAnimation() => _callback.Invoke("Animation end");
}

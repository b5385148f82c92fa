using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// An animation of fixed length on a reward card: from each enable it runs for <see cref="Length"/> seconds
/// (its tweens play on the same object) and then runs its end actions, as an animation event at its last frame.
/// </summary>
public class UICardAnimation : Behaviour
{
    public float Length = 0.5f;
    public ActionList _onEnd = new();

    protected override void OnEnable()
    {
        CancelInvoke(End);
        Invoke(End, Length);
        var tweens = new List<Tween>();
        GameObject.GetComponents(tweens);
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].ResetToBeginning();
            tweens[i].PlayForward();
        }
    }

    protected override void OnDisable() => CancelInvoke(End);

    private void End() => _onEnd.Invoke("Card animation end");
}

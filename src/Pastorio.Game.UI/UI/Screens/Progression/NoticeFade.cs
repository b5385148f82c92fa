using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The life of a self-closing notice: each time it becomes visible it fades in, and its main fade plays from the start; the main fade's end closes it.</summary>
public static class NoticeFade
{
    public static void Play(TweenAlpha? fadeIn, TweenAlpha? tween)
    {
        Restart(fadeIn);
        Restart(tween);
    }

    private static void Restart(TweenAlpha? tween)
    {
        if (tween is null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}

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

    /// <summary>Lays the goods table out and centres what it shows on its place in the window.</summary>
    public static void CenterGoods(Table? grid, Vector2 center)
    {
        if (grid is null) return;
        grid.Reposition();
        Rect shown = WidgetBounds.Relative(grid.Transform, grid.Transform);
        grid.Transform.LocalPosition = new Vector3(center.X - (shown.XMin + shown.XMax) / 2f, center.Y - (shown.YMin + shown.YMax) / 2f, 0f);
    }
}

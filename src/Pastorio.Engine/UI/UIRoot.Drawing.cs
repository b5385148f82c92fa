namespace Pastorio.Engine.UI;

public sealed partial class UIRoot
{
    private UIDrawContext? _context;

    /// <summary>Draws the last layout pass in draw order.</summary>
    public void DrawAll()
    {
        var context = _context ??= new UIDrawContext(this);
        for (var i = 0; i < _items.Count; i++)
        {
            var w = _items[i].Widget;
            if (!w.Draws || w.IsDestroyed || w.FinalAlpha <= 0f) continue;
            context.Clip = w.Panel?.CanvasClip ?? UIRect.Infinite;
            if (context.Clip.IsEmpty) continue;
            w.Draw(context);
        }
    }
}

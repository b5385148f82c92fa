namespace Pastorio.UI.Framework;

public partial class UIManager
{
    /// <summary>Moves an open stacked screen of the kind a step above every other stacked screen; a kind not open stays as it is.</summary>
    public void RaiseToTop(eUIType type)
    {
        UIBase? screen = GetUI(type);
        if (screen is null || UIDepth.GetBand(type) != UIDepth.Stacked) return;
        screen.SetDepth(UIDepth.Next(type, HighestStackedDepth()));
    }
}

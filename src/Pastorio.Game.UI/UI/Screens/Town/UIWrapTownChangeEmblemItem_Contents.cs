namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a cell of the emblem change's grid: those of a founding cell and the in-use mark.</summary>
public class UIWrapTownChangeEmblemItem_Contents : UIWrapTownMakeItem_Contents
{
    public GameObject? _use;
}

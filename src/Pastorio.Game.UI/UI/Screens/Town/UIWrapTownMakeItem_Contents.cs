/*
 * Carries one cell's widgets and its emblem from Set to the later selection passes.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of an emblem cell.</summary>
public class UIWrapTownMakeItem_Contents
{
    public GameObject? _go;
    public UISprite? _back;
    public GameObject? _limitLv;
    public Label? _limitDesc;
    public UITownEmblem? _emblem;
    public Pastorio.Engine.UI.Button? _button;
    /// <summary>
    /// Set stores null here when it hides the cell, and SelectItem then skips it.
    /// </summary>
    public DataForm.TownEmblemData? _data;
}

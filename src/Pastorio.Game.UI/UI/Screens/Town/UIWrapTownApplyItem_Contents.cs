/*
 * Holds the widget references that UIWrapTownApplyItem.Set writes one town's data into; a missing
 * background, emblem, resident label or button is skipped there.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a town row.</summary>
public class UIWrapTownApplyItem_Contents
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _back;
    public UITownEmblem? _emblem;
    public Label? _name;
    public Label? _intro;
    public Label? _head;
    public Label? _resident;
    public Pastorio.Engine.UI.Button? _button;
}

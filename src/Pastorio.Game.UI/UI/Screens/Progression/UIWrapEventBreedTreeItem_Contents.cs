using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A pair row's widgets: each parent's name and picture.</summary>
public class UIWrapEventBreedTreeItem_Contents : UIContentsBase
{
    public Label? _name1;
    public UISprite? _image1;
    public Label? _name2;
    public UISprite? _image2;
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>One cell of the coral office: the bowl's picture, the buy-slot face and the cell's button.</summary>
public class UIWrapCoralOfficeItem_Contents
{
    public GameObject? _go;
    public UISprite? _image;
    public GameObject? _buySlot;
    public Pastorio.Engine.UI.Button? _button;
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A gauge drawn as a filled sprite: the part son of parent, on the scale of the maximum percentage.</summary>
public class UIGaugeBar : Behaviour
{
    public UISprite? _image;

    public void Set(float son, float parent, float maxPercent) => Set(Utils.GetPercent(son, parent, maxPercent));

    public void Set(float fill)
    {
        if (_image is not null) _image.FillAmount = fill;
    }

    public void SetGaugeImage(string name)
    {
        if (_image is not null) _image.SpriteName = name;
    }
}

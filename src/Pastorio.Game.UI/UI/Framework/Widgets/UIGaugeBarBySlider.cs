using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A gauge shown by a slider's value: the part son of parent, on the scale of the maximum percentage.</summary>
public class UIGaugeBarBySlider : Behaviour
{
    public UISprite? _image;
    public Slider? _slider;

    public void Set(float son, float parent, float maxPercent) => Set(Utils.GetPercent(son, parent, maxPercent));

    public void Set(float value)
    {
        if (_slider is not null) _slider.Value = value;
    }

    public void SetGaugeImage(string name)
    {
        if (_image is not null) _image.SpriteName = name;
    }
}

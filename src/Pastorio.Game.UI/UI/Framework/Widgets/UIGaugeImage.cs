/*
 * Fills one sprite with the value given, unclamped here; the three-argument Set first converts its
 * pair through Utils.GetPercent.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A gauge of one filled foreground sprite.</summary>
public class UIGaugeImage : Behaviour
{
    public UISprite? _fore;

    public void Set(float son, float parent, float maxPercent) => Set(Utils.GetPercent(son, parent, maxPercent));

    public void Set(float fill)
    {
        if (_fore is not null) _fore.FillAmount = fill;
    }
}

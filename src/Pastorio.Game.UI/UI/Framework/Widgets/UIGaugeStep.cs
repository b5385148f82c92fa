using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A gauge of steps: the icons below the step are lit, the others off.</summary>
public class UIGaugeStep : Behaviour
{
    public List<UISprite> _iconList = [];
    public string _on = string.Empty;
    public string _off = string.Empty;

    public void Set(int step)
    {
        for (int i = 0; i < _iconList.Count; i++) _iconList[i].SpriteName = i < step ? _on : _off;
    }
}

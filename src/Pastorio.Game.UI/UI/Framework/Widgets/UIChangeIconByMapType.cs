using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>Gives its object's sprite the name of the map on show: entry i for map type i + 1.</summary>
public class UIChangeIconByMapType : Behaviour
{
    public List<string> _iconName = [];

    /// <summary>Before the first frame, once the template has set the names.</summary>
    protected override void Start()
    {
        UISprite? sprite = GetComponent<UISprite>();
        if (sprite is null || CharInfo.IsNull) return;
        int index = (int)CharInfo.Instance.GetVisitMapType() - 1;
        if (index >= 0 && index < _iconName.Count) sprite.SpriteName = _iconName[index];
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>The world map's widgets: one icon button per map type (index 0 unused), the current map's mark, and the two purchase products of each map.</summary>
public class UIWorldMap_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public readonly List<IconButton> _map = [];
    public readonly List<MapProduct> _productNo = [];
    public GameObject? _current;
    public Button _close = new();

    /// <summary>The cash shop products that sell a map: for gold and for premium currency; 0 where none sells it.</summary>
    public class MapProduct
    {
        public int _goldMapNo;
        public int _cashMapNo;
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The rest-room storage's widgets: the slot label, the filter button and panel with its toggles (All, Storage, Empty), the search field and close.</summary>
public class UIRestRoomStorage_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _slot;
    public GameObject? _filter;
    public List<Toggle> _toggles = [];
    public InputField? _input;
    public Button _filterButton = new();
    public Button _close = new();
}

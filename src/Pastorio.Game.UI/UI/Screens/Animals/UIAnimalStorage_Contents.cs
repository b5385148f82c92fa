using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The animal storage's widgets: captions, the fill label, the search field, the filter toggles and their panel, and the buttons.</summary>
public class UIAnimalStorage_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _slot;
    public InputField? _search;

    /// <summary>Indexed by <see cref="UIAnimalStorage.eFilter"/>.</summary>
    public readonly List<Toggle> _toggles = [];
    public Button? _sort;
    public Button? _filter;
    public GameObject? _filterList;
    public Button? _buySlot;
    public Button? _close;
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The widgets above a collection book tab's grid; a tab's layout holds only the parts it uses.</summary>
public class UICollection_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _search;
    public Label? _collectionPoint;
    public Pastorio.Engine.UI.Button? _sort;
    public Label? _sortLabel;
    public Pastorio.Engine.UI.Button? _filter;
    public Label? _filterLabel;

    /// <summary>The filter panel and the sort panel of the all-animals tab, hidden until their button is tapped.</summary>
    public GameObject? _selectMenu;
    public GameObject? _selectSort;
    public Pastorio.Engine.UI.Button? _eggDecoReward;
    public Pastorio.Engine.UI.Button? _close;

    /// <summary>The all-animals tab's three sort choices and the two controls that tick or untick the kind toggles.</summary>
    public Pastorio.Engine.UI.Button? _sortAsc;
    public Pastorio.Engine.UI.Button? _sortDesc;
    public Pastorio.Engine.UI.Button? _sortMastery;
    public Pastorio.Engine.UI.Button? _animalFilterOn;
    public Pastorio.Engine.UI.Button? _animalFilterOff;
}

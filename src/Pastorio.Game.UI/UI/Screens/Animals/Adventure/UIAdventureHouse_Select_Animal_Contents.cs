using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The widgets of the team choice: captions, the selection caption, confirm, the rows and the sort menu.</summary>
public class UIAdventureHouse_Select_Animal_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _selectInfo;
    public Button? _button1;
    public Engine.UI.Button? _close;
    public List<UIWrapAdventureAnimalItem> _items = [];
    public GameObject? _selectSort;
    public Button? _sort;
    public List<Engine.UI.Button> _sortEntries = [];
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>The widgets of the breeding barn: the main animal's place, the special pair with its countdown and replace button, the change button and the two list panels.</summary>
public class UIBreedHouse_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Default? _myAnimal;
    public Default? _friendAnimal;
    public Default? _mainAnimal;
    public UITimeLimit? _specialLimit;
    public UIADChanceButton? _refresh;
    public Label? _refreshCost;
    public Button? _changeMainAnimal;
    public Engine.UI.Button? _cancelChangeMainAnimal;
    public GameObject? _emptyMainAnimal;
    public GameObject? _friendList;
    public GameObject? _mainAnimalList;
    public Engine.UI.Button? _close;
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The cooking screen's widgets: the cooking panel with its two ingredients, the spice slot, the probability and the amount, the filter panel with its five toggles, the cook button and the cooking animation.</summary>
public class UICook_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Ingredient _ingredient1 = new();
    public Ingredient _ingredient2 = new();
    public Ingredient _spice = new();
    public GameObject? _nonSelectSpice;
    public GameObject? _selectSpice;
    public Label? _probability;
    public InputField? _inputMakeCount;
    public Label? _makeCount;
    public Button _makeCountUp = new();
    public Button _makeCountDown = new();
    public Button _changeSpice = new();
    public Button _filterButton = new();
    public GameObject? _filter;

    /// <summary>The filter toggles in <see cref="UICook.eFilter"/> order.</summary>
    public readonly List<Toggle> _grade = [];
    public Button _make = new();
    public UIAnimation? _animation;
    public Button _close = new();

    /// <summary>One ingredient cell of the panel: its picture, the held-over-needed count and its name.</summary>
    public sealed class Ingredient
    {
        public UISprite? _image;
        public Label? _count;
        public Label? _name;
    }
}

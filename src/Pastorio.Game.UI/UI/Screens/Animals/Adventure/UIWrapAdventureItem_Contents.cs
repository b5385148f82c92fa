using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The widgets of one adventure row.</summary>
public class UIWrapAdventureItem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _wait;
    public GameObject? _complete;
    public Label? _name;
    public Label? _time;
    public Label? _remainAP;
    public UITimeLimit? _limit;
    public UISprite? _rewardImage;
    public Label? _rewardAmount;
    public List<AdventureAnimalSlot> _slot = [];
    public Label? _remainTime;
    public Engine.UI.Button? _button;

    /// <summary>One team slot: its frame, the chosen look with the animal's picture and points, and the empty look.</summary>
    public sealed class AdventureAnimalSlot
    {
        public GameObject? _slot;
        public GameObject? _select;
        public UISprite? _selectAnimal;
        public Label? _AP;
        public GameObject? _unSelect;
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The widgets of the adventure house: its captions, the buy button and the advert time cut.</summary>
public class UIAdventureHouse_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _slotInfo;
    public Label? _animalInfo;
    public Button? _buySlot;
    public UIADChanceButton? _reduceTime;
    public Engine.UI.Button? _close;
}

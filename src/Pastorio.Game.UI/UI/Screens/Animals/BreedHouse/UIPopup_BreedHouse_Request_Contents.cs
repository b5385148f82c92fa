/*
 * Holds references and no logic: UIPopupBreedHouseRequest writes the title, animal, chance and
 * price into them, and its count buttons change the multiplier from which gauge, percent and costs
 * are redrawn.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>The widgets of the multiplier popup.</summary>
public class UIPopup_BreedHouse_Request_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _animalImage;
    public Label? _animalName;
    public UIGaugeImage? _progressImage;
    public Label? _breedPercent;
    public Label? _costCoin;
    public Label? _costGold;
    public Engine.UI.Button? _countUp;
    public Engine.UI.Button? _countDown;
    public Button? _button1;
    public Button? _button2;
}

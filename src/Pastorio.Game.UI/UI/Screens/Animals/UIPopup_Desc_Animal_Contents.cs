/*
 * Holds widget references and no logic; the caption list starts empty and every other field starts
 * null, so code that draws the description has to allow for widgets that were not assigned.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The widgets of the animal description.</summary>
public class UIPopup_Desc_Animal_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _image;
    public Label? _growthTime;
    public UIMastery? _mastery;
    public Label? _masteryLv;
    public Button? _masteryLvUp;
    public Button? _masteryLvDown;
    public Label? _animalPoint;
    public Label? _actionGold;
    public Label? _actionExp;
    public GoodsInfo? _actionIngredient;
    public Default? _reward;
    public GameObject? _registration;
    public Button? _okButton;
    public Button? _buyButton;
    public Button? _useMasteryCoin;
    public Button? _collection;
    public GameObject? _collectionButton;
}

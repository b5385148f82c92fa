using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>The widgets of one friend row: the marks, the friend's avatar and name, the animal and the two prices.</summary>
public class UIWrapBreedHouseFriendListItem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _cantBreed;
    public GameObject? _recommend;
    public GameObject? _specialAnimal;
    public GameObject? _specialChance;
    public UISprite? _animalImage;
    public Label? _animalName;
    public Label? _userName;
    public UILumoAvatar? _avatar;
    public Label? _avatarInitials;
    public UISprite? _avatarDisc;
    public Label? _gold;
    public Label? _coin;
    public Engine.UI.Button? _button;
}

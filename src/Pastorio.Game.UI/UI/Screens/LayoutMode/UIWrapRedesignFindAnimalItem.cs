using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>One animal of the finder: picture, name and level on a background that marks the chosen animal.</summary>
public class UIWrapRedesignFindAnimalItem : UIWrapItem
{
    public const string NormalSprite = "sub_box_0";
    public const string SelectSprite = "sub_box_14";

    public UIWrapRedesignFindAnimalItem_Contents _contents = new();
    public int _animalID;
    private UnitAnimal? _animal;
    private Action<UnitAnimal>? _onClick;

    /// <summary>Shows the animal unmarked (hides the row for none); a tap calls <paramref name="onClick"/> with it.</summary>
    public void Set(UnitAnimal? animal, Action<UnitAnimal>? onClick)
    {
        _animal = animal;
        _onClick = onClick;
        GameObject.SetActive(animal is not null);
        if (animal is null)
        {
            _animalID = 0;
            return;
        }
        _animalID = animal._ProductID;
        DrawObject(_contents._image, animal._ProductNo, 1f, 1, true);
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(animal._ProductNo);
        if (_contents._lv is not null) _contents._lv.Text = Utils.SafeFormat("Lv.{0}", animal._Level);
        if (_contents._backGround is not null) _contents._backGround.SpriteName = NormalSprite;
        _contents._button?.OnClick.Set(OnClickItem);
    }

    public void OnClickItem()
    {
        if (_animal is not null) _onClick?.Invoke(_animal);
    }

    /// <summary>Marks the row when it shows that animal, else clears its mark.</summary>
    public void SelectAnimal(int animalID)
    {
        if (_contents._backGround is not null) _contents._backGround.SpriteName = _animalID == animalID ? SelectSprite : NormalSprite;
    }

    public class UIWrapRedesignFindAnimalItem_Contents
    {
        public Label? _name;
        public UISprite? _image;
        public Label? _lv;
        public UISprite? _backGround;
        public Button? _button;
    }
}

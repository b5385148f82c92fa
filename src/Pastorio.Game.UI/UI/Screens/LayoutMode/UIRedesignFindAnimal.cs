using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The animals of the map on show, searched by name and listed by kind and level (both highest first): a
/// tap marks the row and centres the camera near the animal; send puts it beside the respawn building.
/// </summary>
public class UIRedesignFindAnimal : UIRedesignSearchList<UnitAnimal>
{
    /// <summary>The text key of the send question (title 0, message 1).</summary>
    public const int SendText = 152;

    /// <summary>Where the camera anchor goes from the chosen animal.</summary>
    public static readonly Vector3 CameraOffset = new(0f, -2f, 0f);

    public List<UIWrapRedesignFindAnimalItem> _items = [];
    public Button? _send;
    public UnitAnimal? _selectAnimal;

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _send?.OnClick.Set(OnClickSend);
    }

    /// <summary>The confirmed animals of the map (no random visitor, none still being placed).</summary>
    public override void SetAllItemList()
    {
        _list.Clear();
        if (!UnitManager.IsNull) _list.AddRange(UnitManager.Instance.GetAnimalList());
    }

    protected override int ProductNoOf(UnitAnimal entry) => entry._ProductNo;

    /// <summary>The animals whose name holds the search text exactly, by product number then level, both highest first.</summary>
    public override void SetItemList()
    {
        base.SetItemList();
        _searchList.Sort(static (a, b) => a._ProductNo != b._ProductNo ? b._ProductNo.CompareTo(a._ProductNo) : b._Level.CompareTo(a._Level));
    }

    protected override void SetRow(GameObject item, UnitAnimal? entry, Action<UnitAnimal>? onClick) =>
        item.GetComponent<UIWrapRedesignFindAnimalItem>()?.Set(entry, onClick);

    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>Chooses the animal: its row alone is marked and the camera goes near it.</summary>
    public override void OnClickItem(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        if (!Utils.IsAnimal(animal._ProductNo)) return;
        _selectAnimal = animal;
        OnSelectAnimal(animal._ProductID);
        if (!MapManager.IsNull) MapManager.Instance.SetCameraTransform(animal.Transform, CameraOffset);
    }

    public void OnSelectAnimal(int animalID)
    {
        for (int i = 0; i < _items.Count; i++) _items[i].SelectAnimal(animalID);
    }

    /// <summary>Asks before putting the chosen animal beside the respawn building; nothing without a choice or such a building.</summary>
    public void OnClickSend()
    {
        if (_selectAnimal is null || UnitManager.IsNull || UnitManager.Instance.GetRespawnBuilding() is not { } building) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, SendText, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, SendText, 1), TextData.GetProductName(_selectAnimal._ProductNo), TextData.GetProductName(building._ProductNo)),
            _productNo = building._ProductNo,
            _productID = building._ProductID,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = OnSendAnimal, _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
        });
    }

    /// <summary>
    /// Puts the animal beside the building the question names, marks it moved so the end of the layout mode
    /// reports its new place, and closes the finder.
    /// </summary>
    public void OnSendAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_selectAnimal is { } animal && animal.IsAlive())
        {
            animal.MoveTowardBuilding(data._productID);
            animal._moveAnimal = true;
        }
        UIManager.Instance.ClosePopup(eUIType.Redesign_Find_Animal);
    }
}

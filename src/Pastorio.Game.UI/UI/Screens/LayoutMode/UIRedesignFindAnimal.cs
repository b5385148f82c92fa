using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The animals of the map on show, searched by name and listed by kind and level (both highest first): a
/// tap marks the row and centres the camera near the animal; send puts it beside the respawn building.
/// </summary>
public class UIRedesignFindAnimal : UIBase
{
    /// <summary>The text key of the send question (title 0, message 1).</summary>
    public const int SendText = 152;

    /// <summary>Where the camera anchor goes from the chosen animal.</summary>
    public static readonly Vector3 CameraOffset = new(0f, -2f, 0f);

    public List<Label> _nonExcuteLabel = [];
    public InputField? _search;
    public string _searchStr = string.Empty;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<UIWrapRedesignFindAnimalItem> _items = [];
    public Button? _send;
    public Button? _close;
    public readonly List<UnitAnimal> _list = [];
    public readonly List<UnitAnimal> _searchList = [];
    public UnitAnimal? _selectAnimal;

    public int LastIndex => Math.Max(_searchList.Count - 1, 1);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetAllItemList();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        if (_search is not null) _search.Changed += _ => OnChangeSearch();
        _send?.OnClick.Set(OnClickSend);
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The confirmed animals of the map (no random visitor, none still being placed).</summary>
    public void SetAllItemList()
    {
        _list.Clear();
        if (!UnitManager.IsNull) _list.AddRange(UnitManager.Instance.GetAnimalList());
    }

    /// <summary>The animals whose name holds the search text exactly, by product number then level, both highest first.</summary>
    public virtual void SetItemList()
    {
        _searchList.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            if (TextData.GetProductName(_list[i]._ProductNo).Contains(_searchStr, StringComparison.Ordinal)) _searchList.Add(_list[i]);
        }
        _searchList.Sort(static (a, b) => a._ProductNo != b._ProductNo ? b._ProductNo.CompareTo(a._ProductNo) : b._Level.CompareTo(a._Level));
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = LastIndex;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapRedesignFindAnimalItem>()?.Set(null, null));
    }

    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        if (_panel is null) return;
        _panel.Transform.LocalPosition = _panelTransform;
        _panel.ClipOffset = Vector2.Zero;
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapRedesignFindAnimalItem>()?.Set(index < _searchList.Count ? _searchList[index] : null, OnClickItem);
    }

    public virtual int GetItemCount() => _searchList.Count;

    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_search?.Text);
        RefreshItemList();
    }

    /// <summary>Chooses the animal: its row alone is marked and the camera goes near it.</summary>
    public void OnClickItem(UnitAnimal animal)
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

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.Redesign_Find_Animal);
}

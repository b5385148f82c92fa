using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The breeding event: the animals its pairs breed, two a row in the order the table first names them, and
/// beside them the pairs of parents of the animal chosen (the first one when the screen opens). It sends nothing.
/// </summary>
public class UIEventBreed : UIEvent
{
    public const int CellsPerRow = 2;
    public const string ChosenFrame = "sub_box_14", OtherFrame = "sub_box_0";

    public UIEventBreed_Contents? _contents;
    public WrapContent? _wrapContent;
    public List<UIWrapEventBreedItem> _wrapList = [];
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<int> _list = [];
    public int _selectAnimalNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _selectAnimalNo = 0;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
        _selectAnimalNo = _list.Count > 0 ? _list[0] : 0;
        if (_contents?._breedTree is { } tree)
        {
            tree.Init();
            tree.Set(_selectAnimalNo);
        }
    }

    public override void SetupTouchEvent() => _contents?._close?.OnClick.Set(OnClickClose);

    /// <summary>The distinct animals the table's pairs breed, in the order of their first row.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        foreach (DataForm.BreedingNoticeData row in DBTableData.GetTable<DataTable.BreedingNoticeData>().GetList())
        {
            if (!_list.Contains(row.NewAnimalNo)) _list.Add(row.NewAnimalNo);
        }
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem,
            row => row.GetComponent<UIWrapEventBreedItem>()?.Clear());
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapEventBreedItem>() is not { } row) return;
        int first = Math.Abs(realIndex) * row._items.Count;
        for (int cell = 0; cell < row._items.Count; cell++)
        {
            int index = first + cell;
            int animalNo = index < _list.Count ? _list[index] : 0;
            row.Set(animalNo, cell, animalNo != 0 && animalNo == _selectAnimalNo, OnClickItem);
        }
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>Chooses an animal: its pairs are listed from the top and the cells on screen are framed anew.</summary>
    public void OnClickItem(int animalNo)
    {
        _selectAnimalNo = animalNo;
        _contents?._breedTree?.Set(animalNo);
        foreach (UIWrapEventBreedItem row in _wrapList)
        {
            if (row.GameObject.ActiveSelf) row.ChangeBackGround(_selectAnimalNo);
        }
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// The choice of a breeding partner for the main animal: the field's animals the breeding tree pairs with
/// it (no babies, not the animal itself, none away on an adventure), those at full love first, each with
/// its level, love and the pair's breeding gold. A tap on a row looks at that animal; breed checks the
/// partner's love and the room on the map, then hands the pair to the main animal, which asks and breeds.
/// </summary>
public class UISelectBreedAnimal : UIBase
{
    // Alerts (category Popup).
    public const int AlertNotMaxLove = TextPopup.NotMaxLove;
    public const int AlertNoRoom = 9;

    /// <summary>Where the camera looks from, beside the chosen partner.</summary>
    public static readonly Vector3 CameraOffset = new(0f, -5f, 0f);

    public UISelectBreedAnimal_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<UnitAnimal> _list = [];
    public DataTable.BreedingTree? _breedTree;
    public UIPopupProductInfoData? _data;
    public UnitAnimal? _selectAnimal;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _breedTree = DBTableData.GetTable<DataTable.BreedingTree>();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents?._breed?._button?.OnClick.Set(OnClickBreed);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The candidates: grown, not the main animal, at home, and paired with it by the tree; full love first, then by kind, highest first.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (_data is null || UnitManager.IsNull) return;
        _list.AddRange(GetCandidates(UnitManager.Instance.GetAnimalList(), _data._productNo, _data._productID, _breedTree ?? DBTableData.GetTable<DataTable.BreedingTree>()));
    }

    public static List<UnitAnimal> GetCandidates(IReadOnlyList<UnitAnimal> animals, int productNo, int productID, DataTable.BreedingTree tree)
    {
        ArgumentNullException.ThrowIfNull(animals);
        ArgumentNullException.ThrowIfNull(tree);
        var list = new List<UnitAnimal>();
        foreach (UnitAnimal unit in animals)
        {
            if (unit.GetAgeType() == eAnimalAgeType.baby) continue;
            if (unit._ProductID == productID) continue;
            if (unit.IsSendAdventure()) continue;
            if (!tree.IsBelongBreedTree(productNo, unit._ProductNo)) continue;
            list.Add(unit);
        }
        list.Sort(static (a, b) =>
        {
            int love = b.IsMaxLove().CompareTo(a.IsMaxLove());
            return love != 0 ? love : b._ProductNo.CompareTo(a._ProductNo);
        });
        return list;
    }

    /// <summary>Rows 0 to max(count - 1, 1): at least two, the rows past the last candidate hidden.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(GetItemCount() - 1, 1);
        _wrapContent.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapBreedAnimalItem>()?.Set(null, null, null));
    }

    public virtual void RefreshItemList() => InitWrapContents();

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapBreedAnimalItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        UnitAnimal? unit = index < _list.Count ? _list[index] : null;
        DataForm.BreedingTree? tree = unit is null || _data is null ? null : _breedTree?.GetBreedingTree(_data._productNo, unit._ProductNo);
        row.Set(unit, tree, OnClickItem);
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>Looks at the partner and gives only its row the chosen background.</summary>
    public void OnClickItem(UnitAnimal unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _selectAnimal = unit;
        if (!MapManager.IsNull) MapManager.Instance.SetCameraTransform(unit.Transform, CameraOffset);
        if (_contents is null) return;
        foreach (UIWrapBreedAnimalItem row in _contents._breedList)
            if (row.GameObject.ActiveInHierarchy) row.SetBack(row.AnimalID == unit._ProductID);
    }

    /// <summary>With a partner chosen: its love must be full and the map must have room for the baby; then the main animal asks and the screen closes.</summary>
    public void OnClickBreed()
    {
        if (_selectAnimal is not { } partner || !partner.IsAlive() || _data is null) return;
        if (!partner.IsMaxLove())
        {
            Utils.OpenAlertPopup(AlertNotMaxLove, string.Empty, null);
            return;
        }
        if (UnitManager.IsNull || !UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(AlertNoRoom, string.Empty, null);
            return;
        }
        UnitManager.Instance.FindAnimal(_data._productID)?.CheckBreedAnimal(partner);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One animal collection in detail: its name and the panel of its kind, filled with its animals, step
/// rewards and legends. A collection number without a table row shows the name and the first panel's empty slots.
/// </summary>
public class UIPopupCollectionAnimal : UIBase
{
    public Label? _name;
    public List<GameObject> _collectionType = [];
    public Pastorio.Engine.UI.Button? _close;
    public int _collectionNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _collectionNo = baseData?._productNo ?? 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_name is not null) _name.Text = TextData.GetProductName(_collectionNo);
        RefreshCollectionItem();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The panel of the collection's kind shown and filled again (a mastery changed while the popup is open).</summary>
    public void RefreshCollectionItem()
    {
        DataForm.AnimalCollectionPrimaryData? row = DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetData(_collectionNo);
        if (row is null)
        {
            if (_collectionType.Count > 0) SetActive(_collectionType[0], true);
            return;
        }
        if (row.CollectionType < 0 || row.CollectionType >= _collectionType.Count) return;
        GameObject panel = _collectionType[row.CollectionType];
        SetActive(panel, true);
        panel.GetComponent<UICollectionAnimalList>()?.Set(_collectionNo);
    }

    /// <summary>The filled panel, for the collection's kind; null when it has none.</summary>
    public UICollectionAnimalList? ShownPanel()
    {
        int type = DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetData(_collectionNo)?.CollectionType ?? -1;
        return type >= 0 && type < _collectionType.Count ? _collectionType[type].GetComponent<UICollectionAnimalList>() : null;
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}

namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the animal collections' grid: five collection cells.</summary>
public class UIWrapCollectionNormalItem : UIWrapItem
{
    public const string CountFormat = "{0} / {1}";

    public List<UICollectionNormalItem_Contents> _items = [];

    /// <summary>
    /// Cell <paramref name="index"/> shows the collection: its name, its main animal, the registered animals
    /// of its list over its front and back counts, and its registered legends over the legends it has; hidden without one.
    /// </summary>
    public void Set(DataForm.AnimalCollectionPrimaryData? data, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UICollectionNormalItem_Contents cell = _items[index];
        SetActive(cell._go, data is not null);
        if (data is null) return;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(data.CollectionNo);
        DrawObject(cell._image, data.MainAnimalNo, 1f, 1, true);
        if (cell._normal is not null) cell._normal.Text = Utils.SafeFormat(CountFormat, GetRegisteredCount(data.CollectionNo), data.GetMaxAnimalCount());
        if (cell._legend is not null) cell._legend.Text = Utils.SafeFormat(CountFormat, GetRegisteredLegendCount(data), data.GetMaxLegendAnimalCount());
        cell._button?.OnClick.Set(onTap);
    }

    /// <summary>The collection's list animals the player has registered.</summary>
    public static int GetRegisteredCount(int collectionNo)
    {
        int count = 0;
        foreach (DataForm.AnimalCollectionListData row in DBTableData.GetTable<DataTable.AnimalCollectionListData>().GetList(collectionNo))
            if (IsRegistration(row.AnimalNo)) count++;
        return count;
    }

    /// <summary>The collection's two legends the player has registered.</summary>
    public static int GetRegisteredLegendCount(DataForm.AnimalCollectionPrimaryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return (IsRegistration(data.LegendAnimalNo1) ? 1 : 0) + (IsRegistration(data.LegendAnimalNo2) ? 1 : 0);
    }

    /// <summary>Whether the player has registered the animal in the book.</summary>
    public static bool IsRegistration(int animalNo) => GameInfo.Instance?._AnimalMastery.IsRegistration(animalNo) ?? false;
}

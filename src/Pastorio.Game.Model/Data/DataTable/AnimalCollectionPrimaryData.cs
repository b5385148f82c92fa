namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalCollectionPrimaryData"/> rows.</summary>
public sealed class AnimalCollectionPrimaryData : DataTableBase<DataForm.AnimalCollectionPrimaryData>
{
    public DataForm.AnimalCollectionPrimaryData? GetData(int collectionNo) =>
        FindByKey(collectionNo, static row => row.CollectionNo);

    public IReadOnlyList<DataForm.AnimalCollectionPrimaryData> GetList() => Rows;

    /// <summary>The collection whose first or second legend animal is the product; 0 when none.</summary>
    public int GetCollectionNoByLegendNo(int productNo) =>
        FindFirst(productNo, static (row, key) => row.LegendAnimalNo1 == key || row.LegendAnimalNo2 == key)?.CollectionNo ?? 0;
}

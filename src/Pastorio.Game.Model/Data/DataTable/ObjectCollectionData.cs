namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ObjectCollectionData"/> rows.</summary>
public sealed class ObjectCollectionData : DataTableBase<DataForm.ObjectCollectionData>
{
    public override void SetDataTable(string fileName)
    {
        base.SetDataTable(fileName);
        SetObjectList();
    }

    /// <summary>Rebuilds every row's object list from its stored object array (run once after loading).</summary>
    public void SetObjectList()
    {
        foreach (var row in _dataList)
        {
            row.SetupObjectList();
        }
    }

    public DataForm.ObjectCollectionData? GetData(int collectionNo) =>
        FindByKey(collectionNo, static row => row.CollectionNo);

    public IReadOnlyList<DataForm.ObjectCollectionData> GetList() => Rows;
}

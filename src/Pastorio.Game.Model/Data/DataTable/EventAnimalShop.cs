namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EventAnimalShop"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class EventAnimalShop : DataTableBase<DataForm.EventAnimalShop>
{
}

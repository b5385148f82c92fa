namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>Builds a design table in memory from rows written in the test.</summary>
internal static class GroupTables
{
    public static TTable Of<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new()
    {
        var table = new TTable();
        table.ReplaceRows([.. rows]);
        return table;
    }
}

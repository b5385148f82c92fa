using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net.Batching;

namespace Pastorio.Game.Tests.State.Production;

/// <summary>A headless engine, design tables written by the test and a recording unit manager installed as the field's.</summary>
internal sealed class ProductionFixture : IDisposable
{
    public ProductionFixture() => Game.Use<IUnitManager>(Units);

    public ScreensGame Game { get; } = new();

    public EngineHost Host => Game.Host;

    public FakeUnitManager Units { get; } = new();

    public void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    public void Dispose() => Game.Dispose();
}

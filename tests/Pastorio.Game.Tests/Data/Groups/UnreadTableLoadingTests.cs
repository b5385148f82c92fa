/*
 * Checks that tables load from a stored data package, going through SetDataTable rather than
 * ReplaceRows. Loaded writes a package with one entry, then has a new table read it, in that
 * order. xUnit makes a new instance of the class for each test, so each gets its own ScreensGame,
 * disposed afterwards.
 */
namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>The tile, valley, sanctum, safari and ticket box tables have no lookup; they still load their data files.</summary>
[Collection(EngineCollection.Name)]
public sealed class UnreadTableLoadingTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    private static IDataTable Loaded<TTable, TRow>(int rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new()
    {
        // The type's name is both the entry written and the entry asked for, so the two must stay
        // equal.
        var name = typeof(TTable).Name;
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { [name] = RowStreams.Base64Of(Enumerable.Range(0, rows).Select(_ => new TRow())) });
        var table = new TTable();
        table.SetDataTable(name);
        return table;
    }

    [Fact]
    public void Each_table_loads_its_stored_rows_and_counts_them()
    {
        // The counts differ from call to call, so one carried over from another table would show.
        // The last covers an entry without rows.
        Assert.Equal(1, Loaded<DataTable.TileData, DataForm.TileData>(1).Count());
        Assert.Equal(2, Loaded<DataTable.TileAnimalEffectivityData, DataForm.TileAnimalEffectivityData>(2).Count());
        Assert.Equal(3, Loaded<DataTable.TicketBoxData, DataForm.TicketBoxData>(3).Count());
        Assert.Equal(4, Loaded<DataTable.ValleyMapTileData, DataForm.ValleyMapTileData>(4).Count());
        Assert.Equal(5, Loaded<DataTable.ValleyMapTileUpgradeData, DataForm.ValleyMapTileUpgradeData>(5).Count());
        Assert.Equal(6, Loaded<DataTable.ValleySeedShop, DataForm.ValleySeedShop>(6).Count());
        Assert.Equal(7, Loaded<DataTable.SanctumData, DataForm.SanctumData>(7).Count());
        Assert.Equal(0, Loaded<DataTable.SafariAnimalData, DataForm.SafariAnimalData>(0).Count());
    }

    [Fact]
    public void The_valley_tile_purchase_type_is_stored_under_its_own_spelling()
    {
        // The comparison is exact in case and order, so renaming or moving a column fails here.
        var names = DataForm.ValleyMapTileData.RowMap.Columns.Select(c => c.Name).ToList();
        Assert.Equal(["Purchasetype", "PurchaseOrder", "BuyGold", "BuyCash"], names);
    }
}

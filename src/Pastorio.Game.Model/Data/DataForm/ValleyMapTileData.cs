/*
 * Prices valley tiles in gold and cash by purchase type and order, mapped to
 * DataForm.ValleyMapTileData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>Purchasable tiles of the valley map.</summary>
public sealed class ValleyMapTileData : BaseDataForm, IRowRecord<ValleyMapTileData>
{
    public static RowMap<ValleyMapTileData> RowMap { get; } = new RowMap<ValleyMapTileData>("DataForm.ValleyMapTileData")
        .Int(nameof(Purchasetype), r => r.Purchasetype, (r, v) => r.Purchasetype = v)
        .Int(nameof(PurchaseOrder), r => r.PurchaseOrder, (r, v) => r.PurchaseOrder = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v);

    /// <summary>
    /// The lower-case t reaches the map through nameof, so changing the casing changes the column
    /// name.
    /// </summary>
    public int Purchasetype { get; set; }
    public int PurchaseOrder { get; set; }
    /// <summary>
    /// Gold and cash prices are separate columns.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
}

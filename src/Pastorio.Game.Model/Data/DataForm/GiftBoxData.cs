/*
 * Keeps a gift box's number, image, animation and inventory type, while its contents sit in
 * GiftBoxSubData rows with the same ProductNo.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per gift box product.</summary>
public sealed class GiftBoxData : BaseDataForm, IRowRecord<GiftBoxData>
{
    /// <summary>
    /// The column is named imageFileName with a lower-case first letter, because nameof copies the
    /// property's spelling.
    /// </summary>
    public static RowMap<GiftBoxData> RowMap { get; } = new RowMap<GiftBoxData>("DataForm.GiftBoxData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Text(nameof(imageFileName), r => r.imageFileName, (r, v) => r.imageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v);

    public int ProductNo { get; set; }
    public string? imageFileName { get; set; }
    public int AniNo { get; set; }
    public int InventoryType { get; set; }
}

/*
 * Gives an event animal its price in memorial coins along with two limits, one on level and one on
 * collection count. The row only stores the limits, so the code that sells the animal has to check
 * both.
 */
namespace Pastorio.Data.DataForm;

/// <summary>An event animal and its price in memorial coins.</summary>
public sealed class EventAnimalShop : BaseDataForm, IRowRecord<EventAnimalShop>
{
    public static RowMap<EventAnimalShop> RowMap { get; } = new RowMap<EventAnimalShop>("DataForm.EventAnimalShop")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(MemorialCoin), r => r.MemorialCoin, (r, v) => r.MemorialCoin = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(LimitCollectionCount), r => r.LimitCollectionCount, (r, v) => r.LimitCollectionCount = v);

    public int AnimalNo { get; set; }
    public int MemorialCoin { get; set; }
    public int LimitLv { get; set; }
    public int LimitCollectionCount { get; set; }
}

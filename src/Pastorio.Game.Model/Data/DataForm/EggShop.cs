/*
 * Ties an animal number to its price in eggs; the animal's own details have to be looked up by
 * that number.
 */
namespace Pastorio.Data.DataForm;

/// <summary>An animal sold for eggs.</summary>
public sealed class EggShop : BaseDataForm, IRowRecord<EggShop>
{
    public static RowMap<EggShop> RowMap { get; } = new RowMap<EggShop>("DataForm.EggShop")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(BuyEgg), r => r.BuyEgg, (r, v) => r.BuyEgg = v);

    public int AnimalNo { get; set; }
    public int BuyEgg { get; set; }
}

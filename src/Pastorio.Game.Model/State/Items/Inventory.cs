namespace Pastorio.State.Items;

/// <summary>
/// The item amounts the player keeps outside the map, one entry per product number, in the server's order
/// and then in order of arrival. The entries are the records the replies brought.
/// </summary>
public class Inventory
{
    private readonly List<InvenAmountInfo> _list = [];

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list by the server's entries, as sent; a null list leaves it empty.</summary>
    public void Init(List<InvenAmountInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
    }

    public void UpdateItem(List<InvenAmountInfo>? list, bool isNew)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) UpdateItem(list[i], isNew);
    }

    /// <summary>A held product takes the entry's amount (replaced, not added); a new one is appended.</summary>
    public void UpdateItem(InvenAmountInfo? item, bool isNew)
    {
        if (item == null) return;
        InvenAmountInfo? held = GetInventoryItem(item.ProductNo);
        if (held == null)
        {
            AddInventoryItem(item);
            return;
        }
        held.Amount = item.Amount;
        held.IsNew = isNew || held.IsNew;
    }

    public void InsertItem(List<InvenAmountInfo>? list, bool isNew)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) InsertItem(list[i], isNew);
    }

    /// <summary>Adds the entry's amount to a held product, or appends it; entries without product or id are ignored.</summary>
    public void InsertItem(InvenAmountInfo? item, bool isNew)
    {
        if (item == null || item.ProductNo == 0 || item.InventoryID == 0) return;
        InvenAmountInfo? held = GetInventoryItem(item.ProductNo);
        if (held == null)
        {
            AddInventoryItem(item);
            return;
        }
        held.Amount += item.Amount;
        held.IsNew = isNew || held.IsNew;
    }

    /// <summary>Appends the entry, always marked new.</summary>
    public void AddInventoryItem(InvenAmountInfo item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.IsNew = true;
        _list.Add(item);
    }

    /// <summary>Adds each hatched product, then takes the eggs used away.</summary>
    public void HatchItem(List<HatchEggResultInfo>? results)
    {
        if (results == null) return;
        for (int i = 0; i < results.Count; i++)
        {
            HatchEggResultInfo r = results[i];
            InsertItem(new InvenAmountInfo { InventoryID = r.InventoryID, ProductNo = r.CastProductNo, Amount = r.RewardAmount }, false);
            UseItem(r.ProductNo, Math.Abs(r.UseAmount));
        }
    }

    /// <summary>
    /// Takes an amount of a held product away; using exactly what is held removes the product. Any other
    /// result, below 0 included, stays as the reduced amount.
    /// </summary>
    public void UseItem(int productNo, int amount)
    {
        InvenAmountInfo? held = GetInventoryItem(productNo);
        if (held == null) return;
        held.Amount -= amount;
        if (held.Amount == 0) RemoveInventoryItem(productNo);
    }

    public void UseItem(InvenAmountInfo? item)
    {
        if (item == null) return;
        UseItem(item.ProductNo, Math.Abs(item.Amount));
    }

    public void RemoveInventoryItem(int productNo) => _list.RemoveAll(e => e.ProductNo == productNo);

    public bool IsExistInventory(int productNo) => GetInventoryItem(productNo) != null;

    public InvenAmountInfo? GetInventoryItem(int productNo)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].ProductNo == productNo) return _list[i];
        }
        return null;
    }

    public int GetInvenItemAmount(int productNo) => GetInventoryItem(productNo)?.Amount ?? 0;

    /// <summary>How many food entries are held (entries, not amounts).</summary>
    public int GetFoodInvenItemAmount() => GetFoodInvenItemAmount(0);

    /// <summary>How many food entries are held, leaving out the entry of <paramref name="exceptNo"/>.</summary>
    public int GetFoodInvenItemAmount(int exceptNo)
    {
        int count = 0;
        for (int i = 0; i < _list.Count; i++)
        {
            int no = _list[i].ProductNo;
            if (no != exceptNo && Utils.IsFood(no)) count++;
        }
        return count;
    }

    public List<InvenAmountInfo> GetInventoryList() => _list;
}

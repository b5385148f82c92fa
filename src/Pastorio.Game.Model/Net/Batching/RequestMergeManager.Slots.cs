using MapInfo = Pastorio.State.MapInfo;

namespace Pastorio.Net.Batching;

/// <summary>
/// The slot purchases: one request at a time, each sent only after the previous reply was read, then a
/// refresh and the caller's completion. A reply that fails stops the queue where it is.
/// </summary>
public partial class RequestMergeManager
{
    /// <summary>Queues <paramref name="amount"/> purchases of the storage slots after slot <paramref name="current"/> of the cash type of <paramref name="productNo"/>.</summary>
    public void BuySlot(int productNo, int current, int amount, Action? callback)
    {
        _requestSlot.Clear();
        AppendSlots(_requestSlot, Utils.GetCashType(productNo), current, amount, static row =>
            new Request_BuyCashProduct { ProductNo = row.ProductNo, ProductEA = 1 });
        _completeBuySlot = callback;
        RequestBuySlot();
    }

    /// <summary>As <see cref="BuySlot"/>, starting after the certified slots the map on show already has.</summary>
    public void BuyAnimalCertification(int productNo, int amount, Action? callback)
    {
        int type = Utils.GetCashType(productNo);
        MapInfo map = CharInfo.Instance._Map;
        int current = type == MapNo + 40 ? map.MaxCashAnimal : map.MaxGoldAnimal;
        _requestSlot.Clear();
        AppendSlots(_requestSlot, type, current, amount, static row =>
            new Request_BuyCashProduct { ProductNo = row.ProductNo, ProductEA = 1 });
        _completeBuySlot = callback;
        RequestBuySlot();
    }

    public void BuyStallSlot(int productNo, int current, int amount, Action<int, int>? callback)
    {
        _requestStallSlot.Clear();
        AppendSlots(_requestStallSlot, Utils.GetCashType(productNo), current, amount, static row =>
            new Request_BuyStallStorage { ProductNo = row.ProductNo });
        _completeBuyStallSlot = callback;
        RequestBuyStallSlot();
    }

    /// <summary>Sends the head of the storage-slot queue; nothing when it is empty.</summary>
    public void RequestBuySlot()
    {
        if (_requestSlot.Count > 0) Send(_requestSlot[0], OnCompleteBuySlot);
    }

    public void OnCompleteBuySlot(Response_BuyCashProduct? reply)
    {
        if (reply == null) return;
        CompleteAndRequestNextSlot();
    }

    /// <summary>Removes the answered head; sends the next, or the member-data refresh after the last.</summary>
    public void CompleteAndRequestNextSlot()
    {
        if (_requestSlot.Count > 0) _requestSlot.RemoveAt(0);
        if (_requestSlot.Count > 0) RequestBuySlot();
        else CompleteBuySlot();
    }

    public void CompleteBuySlot() => Send(new Request_GetMemberData(), OnCompleteGetMemberData);

    public void OnCompleteGetMemberData(Response_GetMemberData? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        _completeBuySlot?.Invoke();
    }

    public void RequestBuyStallSlot()
    {
        if (_requestStallSlot.Count > 0) Send(_requestStallSlot[0], OnCompleteBuyStallSlot);
    }

    public void OnCompleteBuyStallSlot(Response_BuyStallStorage? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        CompleteAndRequestNextStallSlot();
    }

    public void CompleteAndRequestNextStallSlot()
    {
        if (_requestStallSlot.Count > 0) _requestStallSlot.RemoveAt(0);
        if (_requestStallSlot.Count > 0) RequestBuyStallSlot();
        else CompleteBuyStallSlot();
    }

    public void CompleteBuyStallSlot() =>
        Send(new Request_GetStall { UserNo = CharInfo.Instance.GetVisitUserNo() }, OnCompleteGetStall);

    public void OnCompleteGetStall(Response_GetStall? reply)
    {
        if (reply == null) return;
        _completeBuyStallSlot?.Invoke(reply.StallMaxGoldAmount, reply.StallMaxCashAmount);
    }

    /// <summary>One request per slot that has a shop row, stopping at the first slot without one.</summary>
    private static void AppendSlots<T>(List<T> queue, int cashType, int current, int amount, Func<DataForm.CashShop, T> make)
    {
        DataTable.CashShop shop = DBTableData.GetTable<DataTable.CashShop>();
        for (int i = 0; i < amount; i++)
        {
            if (shop.GetNextSlotData((eCashType)cashType, current + i) is not { } row) break;
            queue.Add(make(row));
        }
    }
}

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// A jar of the piggy bank's list: a slot in use shows its experience against a slot's room, its percentage and
/// a gauge filled to it; the purchase entry (id 0) shows the next slot's premium price on a full jar.
/// </summary>
public class UIWrapPiggyBankItem : UIWrapItem
{
    public UIWrapPiggyBankItem_Contents _contents = null!;
    public int _piggyID;

    /// <summary>Shows the entry (hides the jar for none), with <paramref name="maxExp"/> the room of one slot and the tap action.</summary>
    public void Set(PiggyExpSlotInfo? info, int maxExp, Action? onClick)
    {
        SetActive(GameObject, info is not null);
        if (info is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        _piggyID = info.PiggyID;
        SetActive(_contents._usePiggy, info.PiggyID > 0);
        SetActive(_contents._buyPiggy, info.PiggyID == 0);
        SetPiggyImage(info, maxExp);
        if (info.PiggyID == 0) SetBuyPiggyInfo();
        else SetUsePiggyInfo(info, maxExp);
        SetTouchEvent(onClick);
    }

    /// <summary>The purchase jar full; a slot's jar at its share of the room (empty when a slot has no room).</summary>
    public void SetPiggyImage(PiggyExpSlotInfo info, int maxExp)
    {
        ArgumentNullException.ThrowIfNull(info);
        _contents._image?.Set(info.PiggyID == 0 ? 1f : (float)(UIQuibHouse.GetPercent(info.Exp, maxExp) / 100d));
    }

    /// <summary>The next slot's premium price, one white icon without a plus mark; nothing when no further slot is sold.</summary>
    public void SetBuyPiggyInfo()
    {
        if (_contents._price is not { } price) return;
        DataForm.CashShop? row = UIQuibHouse.GetNextSlotRow();
        SetActive(price._go, row is not null);
        if (row is null) return;
        DrawOneGoods(price._sprite, price._label, new GoodsBase { _cash = row.BuyCash }, eIconType.White, false);
        price._grid?.Reposition();
    }

    /// <summary>"held/room" comma-grouped, and the percentage held.</summary>
    public void SetUsePiggyInfo(PiggyExpSlotInfo info, int maxExp)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_contents._saveExp is { } save) save.Text = Utils.SafeFormat("{0}/{1}", Utils.SetCommaString(info.Exp), Utils.SetCommaString(maxExp));
        if (_contents._percent is { } percent) percent.Text = UIQuibHouse.PercentText(UIQuibHouse.GetPercent(info.Exp, maxExp));
    }

    /// <summary>The jar's button carries the tap action as its only action.</summary>
    public void SetTouchEvent(Action? onClick)
    {
        _contents._button?.OnClick.Set(onClick);
    }
}

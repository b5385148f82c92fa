namespace Pastorio.UI.Screens.Production;

/// <summary>A row of the tree's consume list: what the row gives and what it costs on the tab shown; its button feeds the tree.</summary>
public class UIWrapTreeConsumeItem : UIWrapItem
{
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]";

    public UIWrapTreeConsumeItem_Contents _contents = new();

    /// <summary>Shows the row, or hides it for none.</summary>
    public void Set(UITree.ConsumeInfo? info, UITree screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        SetActive(_contents._go, info is not null);
        if (info is null) return;
        UIWrapTreeConsumeItem_Contents c = _contents;
        if (c._consumePoint is not null) c._consumePoint.Text = Utils.SetCommaString("+", info._point);
        DrawObject(c._consumeImage, info._consumeObjectNo, 1f, 1, true);
        c._consumeTable?.Reposition();
        if (c._interval is not null) c._interval.Text = Utils.SafeFormat("{0}min", info._produceTime);
        if (c._exp is not null) c._exp.Text = Utils.SetCommaString("+", info._exp);
        c._expTable?.Reposition();
        GoodsBase price = info._price;
        bool drawn = DrawOneGoods(c._costImage, c._cost, price, eIconType.White, false);
        if (!drawn)
        {
            if (c._cost is not null) c._cost.Text = string.Empty;
            SetActive(c._costImage?.GameObject, false);
        }
        else
        {
            SetActive(c._costImage?.GameObject, true);
            if (c._cost is not null && !Utils.IsEnablePrice(price)) c._cost.Text = Utils.SafeFormat(ShortFormat, c._cost.Text);
        }
        c._button?.OnClick.Set(() => screen.OnClickConsume(info));
    }
}

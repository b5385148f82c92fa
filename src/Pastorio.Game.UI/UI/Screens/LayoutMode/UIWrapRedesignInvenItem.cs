using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>One stored building of the list: its picture, name and amount; a tap places one.</summary>
public class UIWrapRedesignInvenItem : UIWrapItem
{
    public UIWrapRedesignInvenItem_Contents _contents = new();
    public InvenAmountInfo? _item;
    private Action<InvenAmountInfo>? _onClick;

    /// <summary>Shows the entry (hides the row for none); a tap calls <paramref name="onClick"/> with it.</summary>
    public void Set(InvenAmountInfo? item, Action<InvenAmountInfo>? onClick)
    {
        _item = item;
        _onClick = onClick;
        GameObject.SetActive(item is not null);
        if (item is null) return;
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(item.ProductNo);
        DrawObject(_contents._image, item.ProductNo, 1f, 1, true);
        if (_contents._amount is not null) _contents._amount.Text = GetAmountText(item.Amount);
        _contents._button?.OnClick.Set(OnClickItem);
    }

    public void OnClickItem()
    {
        if (_item is not null) _onClick?.Invoke(_item);
    }

    /// <summary>"x" and the amount with thousands separators.</summary>
    public static string GetAmountText(long amount) => "x" + Utils.SetCommaString(amount);

    public class UIWrapRedesignInvenItem_Contents
    {
        public Label? _name;
        public UISprite? _image;
        public Label? _amount;
        public Button? _button;
    }
}

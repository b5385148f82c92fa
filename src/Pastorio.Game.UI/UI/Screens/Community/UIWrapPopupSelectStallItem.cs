using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>A row of the registration popup: up to four ingredients held, each with its name, picture and amount.</summary>
public class UIWrapPopupSelectStallItem : UIWrapItem
{
    public readonly List<UIWrapPopupSelectStallItem_Contents> _items = [];

    public int Count => _items.Count;

    /// <summary>One cell's widgets.</summary>
    public class UIWrapPopupSelectStallItem_Contents
    {
        public GameObject? _go;
        public Label? _name;
        public UISprite? _image;
        public Label? _amount;
        public Engine.UI.Button? _button;
    }

    /// <summary>Cell i shows the product when it is an ingredient (else it is hidden); the tap replaces the button's actions.</summary>
    public void Set(int productNo, int index, Action? onClick)
    {
        if (index < 0 || index >= Count) return;
        UIWrapPopupSelectStallItem_Contents cell = _items[index];
        bool show = Utils.IsIngredient(productNo);
        SetActive(cell._go, show);
        if (!show) return;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(productNo);
        DrawObject(cell._image, productNo, 1f, 1, true);
        int held = SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._Inventory.GetInvenItemAmount(productNo) ?? 0;
        if (cell._amount is not null) cell._amount.Text = "x" + Utils.SetCommaString(held);
        if (onClick is not null) cell._button?.OnClick.Set(onClick);
        if (cell._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
    }
}

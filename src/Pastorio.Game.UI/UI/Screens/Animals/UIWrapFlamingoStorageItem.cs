namespace Pastorio.UI.Screens.Animals;

/// <summary>One position of the flamingo storage list: two cells, each showing the face of its cell kind.</summary>
public class UIWrapFlamingoStorageItem : UIWrapItem
{
    public const int CellCount = 2;

    /// <summary>The texts of the faces: Info 22 by type.</summary>
    public const int Captions = TextInfo.ItemSlot;
    public const int CaptionEmpty = 0, CaptionEmptyDesc = 1, CaptionBuy = 2, CaptionBuyDesc = 3, CaptionStore = 4;

    public const string BackSprite = "sub_box_0", SellBackSprite = "sub_box_14";

    public readonly List<UIWrapFlamingoStorageItem_Contents> _items = [];

    /// <summary>
    /// Cell <paramref name="index"/> shows exactly when there is a cell, with the one face of its kind, its
    /// button's click replaced by the action, at its slot of the position. A stored kind shows its name, its
    /// number ("x1,234"), its picture, and in sell mode the sell mark on the "sub_box_14" back.
    /// </summary>
    public void Set(FlamingoAnimalStorageInfo? cell, bool sell, int index, Action? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapFlamingoStorageItem_Contents c = _items[index];
        SetActive(c._go, cell is not null);
        if (cell is null) return;
        if (c._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
        UIWrapFlamingoStorageItem_Contents.EmptySlot? face = cell.AnimalNo switch
        {
            UIFlamingoStorage.StoreCell => c._storage,
            UIFlamingoStorage.BuyCell => c._buySlot,
            UIFlamingoStorage.EmptyCell => c._empty,
            _ => null,
        };
        SetActive(c._storage._go, ReferenceEquals(face, c._storage));
        SetActive(c._buySlot._go, ReferenceEquals(face, c._buySlot));
        SetActive(c._empty._go, ReferenceEquals(face, c._empty));
        SetActive(c._normal._go, face is null);
        if (face is not null)
        {
            SetFace(face, cell.AnimalNo);
            face._button?.OnClick.Set(() => onClick?.Invoke());
            return;
        }
        UIWrapFlamingoStorageItem_Contents.Normal normal = c._normal;
        if (normal._name is not null) normal._name.Text = TextData.GetProductName(cell.AnimalNo);
        if (normal._amount is not null) normal._amount.Text = Utils.SetCommaString("x", cell.Amount);
        if (normal._back is not null) normal._back.SpriteName = sell ? SellBackSprite : BackSprite;
        SetActive(normal._sell, sell);
        SetOwnText(normal._sell?.GetComponentInChildren<Pastorio.Engine.UI.Label>(true));
        DrawObject(normal._image, cell.AnimalNo, 1f, 1, true);
        normal._button?.OnClick.Set(() => onClick?.Invoke());
    }

    private static void SetFace(UIWrapFlamingoStorageItem_Contents.EmptySlot face, int kind)
    {
        switch (kind)
        {
            case UIFlamingoStorage.StoreCell:
                SetText(face._name, GetText(eTextCategory.Info, Captions, CaptionStore));
                SetText(face._desc, string.Empty);
                break;
            case UIFlamingoStorage.BuyCell:
                SetText(face._name, GetText(eTextCategory.Info, Captions, CaptionBuy));
                SetText(face._desc, Utils.SafeFormat(GetText(eTextCategory.Info, Captions, CaptionBuyDesc), UIFlamingo.State?.GetStorageList().Count ?? 0, UIFlamingoStorage.GetCapacity()));
                break;
            default:
                SetText(face._name, GetText(eTextCategory.Info, Captions, CaptionEmpty));
                SetText(face._desc, GetText(eTextCategory.Info, Captions, CaptionEmptyDesc));
                break;
        }
    }

    private static void SetText(Pastorio.Engine.UI.Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

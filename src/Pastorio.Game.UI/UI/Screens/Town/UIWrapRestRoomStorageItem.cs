namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A row of the rest-room storage grid: up to five kinds, each with its name and picture, a resting kind at
/// full alpha on "sub_box_0", one not resting at 0.3 on "sub_box_1".
/// </summary>
public class UIWrapRestRoomStorageItem : UIWrapItem
{
    public const string StoredBox = "sub_box_0", EmptyBox = "sub_box_1";
    public const float EmptyAlpha = 0.3f;

    public readonly List<UIWrapRestRoomStorageItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows the kind (hidden without one); a cell index past the row's cells is skipped.</summary>
    public void Set(DataForm.AnimalShop? kind, int index, bool stored, Action<DataForm.AnimalShop>? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapRestRoomStorageItem_Contents c = _items[index];
        SetActive(c._go, kind is not null);
        if (kind is null) return;
        if (c._name is not null) c._name.Text = TextData.GetProductName(kind.AnimalNo);
        DrawObject(c._image, kind.AnimalNo, stored ? 1f : EmptyAlpha, 1, true);
        if (c._backGround is not null) c._backGround.SpriteName = stored ? StoredBox : EmptyBox;
        c._button?.OnClick.Set(() => onClick?.Invoke(kind));
        if (c._go is not null) c._go.Transform.LocalPosition = GetLocalPosition(index);
    }
}

namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the dishes' grid: five dish cells.</summary>
public class UIWrapCollectionCookItem : UIWrapItem
{
    public List<UICollectionCookItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows a dish, faded when not registered, with its mastery; hidden for no dish.</summary>
    public void Set(DataForm.CookingData? data, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UICollectionCookItem_Contents cell = _items[index];
        bool show = data is not null && Utils.IsFood(data.CookingNo);
        SetActive(cell._go, show);
        if (!show) return;
        int no = data!.CookingNo;
        CookingMastery? mastery = GameInfo.Instance?._CookingMastery;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(no);
        DrawObject(cell._image, no, mastery?.IsRegistration(no) == true ? 1f : UIWrapCollectionAllItem.UnregisteredAlpha, 1, true);
        cell._mastery?.Set(mastery?.GetMastery(no));
        cell._button?.OnClick.Set(onTap);
    }
}

namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the all-animals grid: five animal cells.</summary>
public class UIWrapCollectionAllItem : UIWrapItem
{
    /// <summary>The alpha of an animal the player has not registered.</summary>
    public const float UnregisteredAlpha = 0.3f;

    public List<UICollectionAllItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows the animal, faded when not registered, with its mastery; hidden without one.</summary>
    public void Set(UICollection_All.AnimalInfo? info, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UICollectionAllItem_Contents cell = _items[index];
        bool show = info is { _animalNo: not 0 };
        SetActive(cell._go, show);
        if (!show) return;
        int no = info!._animalNo;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(no);
        DrawObject(cell._image, no, UIWrapCollectionNormalItem.IsRegistration(no) ? 1f : UnregisteredAlpha, 1, true);
        DrawMastery(cell._mastery, no, GameInfo.Instance?._AnimalMastery.GetMastery(no) is not null);
        cell._button?.OnClick.Set(onTap);
    }
}

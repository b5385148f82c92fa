using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>One target of the event tab's strip.</summary>
public class UIWrapFlamingoItem : UIWrapItem
{
    public readonly UIWrapFlamingoItem_Contents _contents = new();

    /// <summary>The item shows exactly when a target is given.</summary>
    public void Set(UIFlamingo.ProductInfo? target, Action<UIFlamingo.ProductInfo> onSelect, Action<UIFlamingo.ProductInfo> onDesc)
    {
        GameObject.SetActive(target is not null);
        Fill(this, _contents, target, onSelect, onDesc);
    }

    /// <summary>
    /// A target cell: its name and picture, the event tag for an event target, the registered marker for an
    /// animal registered in the collection, and the two buttons' click lists replaced by the target's actions.
    /// </summary>
    public static void Fill(UIBase owner, UIWrapFlamingoItem_Contents c, UIFlamingo.ProductInfo? target, Action<UIFlamingo.ProductInfo> onSelect, Action<UIFlamingo.ProductInfo> onDesc)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(c);
        if (target is null) return;
        if (c._name is not null) c._name.Text = TextData.GetProductName(target._productNo);
        owner.DrawObject(c._image, target._productNo, 1f, 1, true);
        SetActive(c._event, target._event);
        SetActive(c._take, GameInfo.Instance?._AnimalMastery.IsRegistration(target._productNo) ?? false);
        SetOwnText(c._event?.GetComponentInChildren<Label>(true));
        SetOwnText(c._take?.GetComponentInChildren<Label>(true));
        c._button?.OnClick.Set(() => onSelect(target));
        c._desc?.OnClick.Set(() => onDesc(target));
    }
}

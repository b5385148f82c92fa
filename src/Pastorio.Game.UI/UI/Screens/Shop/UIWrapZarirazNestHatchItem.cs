namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One nest ticket of the nest list: its picture and name and what the nest makes of it. With the nest set to
/// no ticket kind the row shows how many are held; otherwise whether this is the kind the nest is set to, and
/// the "cannot use" mark when it is not.
/// </summary>
public class UIWrapZarirazNestHatchItem : UIWrapItem
{
    public UIWrapZarirazNestHatchItem_Contents? _contents;
    public UIShop.ShopItemInfo? _info;

    /// <summary>The status texts of Info 79: the kind the nest is set to, another kind, the held amount.</summary>
    public const int SameKindType = 2, OtherKindType = 3, AmountType = 4;

    /// <summary>Shows the ticket at list position <paramref name="index"/> against the nest's function; none hides the row.</summary>
    public void Set(int index, int nestFunctionNo, UIShop.ShopItemInfo? info, Action<UIShop.ShopItemInfo> onClick)
    {
        _info = info;
        if (_contents is null) return;
        SetActive(_contents.GameObject, info is not null);
        if (info is null) return;
        SetInfo(info);
        SetStatus(nestFunctionNo, info);
        SetBackGround(index);
        SetTouchEvent(info, onClick);
    }

    public void SetInfo(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        DrawObject(_contents?._image, productNo, 1f, 1, true);
        if (_contents?._name is { } name) name.Text = TextData.GetProductName(productNo);
    }

    /// <summary>Against the nest's function <paramref name="nestFunctionNo"/>: the held amount for 0, else same kind or not, with the mark when not.</summary>
    public void SetStatus(int nestFunctionNo, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        FunctionalObjectData? ticket = GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(info._productInfo.ProductNo);
        if (nestFunctionNo == 0)
        {
            SetAmount(Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopZarirazNestHatch, AmountType), ticket?.Amount ?? 0));
            SetUsed(true);
            return;
        }
        bool same = ticket?.FunctionNo == nestFunctionNo;
        SetAmount(GetText(eTextCategory.Info, TextInfo.ShopZarirazNestHatch, same ? SameKindType : OtherKindType));
        SetUsed(same);
    }

    public void SetAmount(string text)
    {
        if (_contents?._amount is { } amount) amount.Text = text;
    }

    /// <summary>The "cannot use" mark shows for a ticket the nest does not take.</summary>
    public void SetUsed(bool usable) => SetActive(_contents?._cantUse, !usable);

    public void SetBackGround(int index)
    {
        if (_contents?._back is { } back) back.SpriteName = index % 2 == 0 ? UIWrapAnimalHatchItem.EvenBack : UIWrapAnimalHatchItem.OddBack;
    }

    public void SetTouchEvent(UIShop.ShopItemInfo info, Action<UIShop.ShopItemInfo> onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        _contents?._button?.OnClick.Set(() => onClick(info));
    }
}

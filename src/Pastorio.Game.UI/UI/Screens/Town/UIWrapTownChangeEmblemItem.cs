using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A row of the emblem grid: four cells, each a symbol or a frame on a plain or a selected box, with the
/// in-use mark on the town's own parts and the town level a part needs while the town is below it.
/// </summary>
public class UIWrapTownChangeEmblemItem : UIWrapItem
{
    public const int Cells = 4;

    public const string PlainBox = UIWrapTownMakeItem.PlainBox;
    public const string SelectedBox = UIWrapTownMakeItem.SelectedBox;

    public List<UIWrapTownChangeEmblemItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/>: hidden without an emblem; else its box, the emblem alone, the in-use mark and the level label for a town of level <paramref name="townLv"/>.</summary>
    public void Set(int index, bool use, bool selected, DataForm.TownEmblemData? emblem, int townLv, Action<DataForm.TownEmblemData>? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapTownChangeEmblemItem_Contents cell = _items[index];
        cell._data = emblem;
        if (emblem is null)
        {
            SetActive(cell._go, false);
            return;
        }
        SetActive(cell._go, true);
        UIWrapTownMakeItem.Mark(cell._back, selected);
        cell._emblem?.Set(emblem.EmblemType == 2 ? emblem.ProductNo : 0, emblem.EmblemType == 1 ? emblem.ProductNo : 0);
        SetActive(cell._use, use);
        SetActive(cell._limitLv, townLv < emblem.LimitTownLv);
        if (cell._limitDesc is not null)
            cell._limitDesc.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, (int)Shop.eBuyType.Limit_TownLv), emblem.LimitTownLv.ToString(CultureInfo.InvariantCulture));
        cell._button?.OnClick.Set(() => onClick?.Invoke(emblem));
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index) - new Vector3((_items.Count - 1) * _width / 2f, 0f, 0f);
    }

    /// <summary>Each shown cell marked selected when its emblem is the chosen symbol or the chosen frame.</summary>
    public void ChangeBackGround(int symbolNo, int frameNo)
    {
        foreach (UIWrapTownChangeEmblemItem_Contents cell in _items)
        {
            if (cell._data is not null) UIWrapTownMakeItem.Mark(cell._back, cell._data.ProductNo == symbolNo || cell._data.ProductNo == frameNo);
        }
    }
}

using Pastorio.Engine.UI;
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>A row of the emblem grid: four cells, each an emblem on a plain or a selected box, with the town level it needs above level 1.</summary>
public class UIWrapTownMakeItem : UIWrapItem
{
    /// <summary>The cells a row holds.</summary>
    public const int Cells = 4;

    public const string PlainBox = "town_box_1";
    public const string SelectedBox = "town_box_2";

    private static readonly Color SelectedTint = Color.FromBytes(0xFF, 0xD8, 0x4A);

    public List<UIWrapTownMakeItem_Contents> _items = [];

    public void Set(int index, bool selected, DataForm.TownEmblemData? emblem, Action<DataForm.TownEmblemData>? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapTownMakeItem_Contents cell = _items[index];
        cell._data = emblem;
        if (emblem is null)
        {
            SetActive(cell._go, false);
            return;
        }
        SetActive(cell._go, true);
        Mark(cell._back, selected);
        cell._emblem?.Set(emblem.EmblemType == 2 ? emblem.ProductNo : 0, emblem.EmblemType == 1 ? emblem.ProductNo : 0);
        bool limited = emblem.LimitTownLv > 1;
        SetActive(cell._limitLv, limited);
        if (limited && cell._limitDesc is not null)
            cell._limitDesc.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 15), emblem.LimitTownLv.ToString(CultureInfo.InvariantCulture));
        cell._button?.OnClick.Set(() => onClick?.Invoke(emblem));
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index) - new Vector3((_items.Count - 1) * _width / 2f, 0f, 0f);
    }

    /// <summary>The selected box, lit in gold, or the plain one.</summary>
    internal static void Mark(UISprite? back, bool selected)
    {
        if (back is null) return;
        back.SpriteName = selected ? SelectedBox : PlainBox;
        back.Color = selected ? SelectedTint : Color.White;
    }

    /// <summary>Each shown cell marked selected when its emblem is the chosen one.</summary>
    public void SelectItem(int productNo)
    {
        foreach (UIWrapTownMakeItem_Contents cell in _items)
        {
            if (cell._data is not null) Mark(cell._back, cell._data.ProductNo == productNo);
        }
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>Everything the player holds, filtered by a case-sensitive part of the product name.</summary>
public class UIInventory_All : UIInventory
{
    public InputField? _search;
    public string _searchStr = string.Empty;

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        if (_search is not null) _search.Changed += field => OnChangeSearch(field.Text);
    }

    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.All;

    public override void SetSellButton() => SetButtonEnable(_contents?._sell, true);

    public override List<InvenAmountInfo>? GetInvenItemList()
    {
        var list = new List<InvenAmountInfo>(_invenList.Count);
        for (int i = 0; i < _invenList.Count; i++)
        {
            if (_searchStr.Length == 0 || TextData.GetProductName(_invenList[i].ProductNo).Contains(_searchStr, StringComparison.Ordinal)) list.Add(_invenList[i]);
        }
        return list;
    }

    /// <summary>The typed text without markup becomes the search; the list goes back to its top.</summary>
    public void OnChangeSearch(string text)
    {
        _searchStr = Markup.Strip(text);
        RefreshItemList();
    }
}

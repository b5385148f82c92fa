using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Market;

/// <summary>One product the market buys: name, picture, the recipe's grade mark, the sell price, the tag and the sell button.</summary>
public class UIWrapMarketItem : UIWrapItem
{
    public readonly UIWrapMarketItem_Contents _contents = new();
    public MarketInfo? _info;
    private Action<MarketInfo>? _onClick;

    /// <summary>Hidden without an entry.</summary>
    public void Set(MarketInfo? info, Action<MarketInfo>? onClick)
    {
        _info = info;
        _onClick = onClick;
        GameObject.SetActive(info is not null);
        if (info is null) return;
        UIWrapMarketItem_Contents c = _contents;
        if (c._name is not null) c._name.Text = TextData.GetProductName(info.ProductNo);
        DrawObject(c._image, info.ProductNo, 1f, 1, true);
        if (c._purchase is not null) c._purchase.Text = GetText(eTextCategory.Info, TextInfo.Market, 0);
        if (c._price is not null) c._price.Text = Utils.SetCommaString(info.SellGold);
        int grade = GetGrade(info.ProductNo);
        for (int i = 0; i < c._grade.Count; i++) SetActive(c._grade[i], i + 1 == grade);
        SetActive(c._tag, info.Tag == 1);
        c._button?.OnClick.Set(OnClick);
    }

    /// <summary>The grade of the dish's recipe; 1 for a dish without a recipe row.</summary>
    public static int GetGrade(int cookingNo) =>
        DBTableData.GetTable<DataTable.CookingRecipeData>().GetDataByCookingNo(cookingNo)?.Grade ?? 1;

    private void OnClick()
    {
        if (_info is not null) _onClick?.Invoke(_info);
    }

    public sealed class UIWrapMarketItem_Contents
    {
        public Label? _name;
        public UISprite? _image;
        public readonly List<GameObject> _grade = [];
        public Label? _purchase;
        public Label? _price;
        public GameObject? _tag;
        public Button? _button;
    }
}

using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One entry of the shop list: two product cells stacked one above the other. A cell is its background
/// (which takes the tap), the product's name and picture, its tag, the sale-time block with its time-out
/// mark, the build or purchase count with the experience block, and the price with its background.
/// </summary>
public static class ShopRowTemplate
{
    public static readonly Vector2 CellSize = new(212f, 218f);
    public const float CellGap = 8f;

    public static Component Build(UIParent parent, string name)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.AddComponent<Widget>().Size = new Vector2(CellSize.X, CellSize.Y * 2f + CellGap);
        var row = go.AddComponent<UIWrapShopItem>();
        row._arrangement = UIWrapItem.eArrangement.Vertical;
        row._width = (int)CellSize.X;
        row._height = (int)(CellSize.Y + CellGap);
        // the cells hang from the top half, so the pair stays centred on the entry
        GameObject cells = UIBuild.Node(go, "Cells");
        cells.Transform.LocalPosition = new Vector3(0f, row._height / 2f, 0f);
        for (int i = 0; i < UIShop.CellsPerEntry; i++) row._items.Add(BuildCell<UIWrapShopItem_Contents>(cells, "Cell" + i, i * -row._height));
        return row;
    }

    /// <summary>One product cell of the given kind at height <paramref name="y"/> of the parent, hidden until given a product.</summary>
    internal static T BuildCell<T>(GameObject parent, string name, float y) where T : UIWrapShopItem_Contents, new()
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Widget host = go.AddComponent<Widget>();
        host.Size = CellSize;
        var cell = go.AddComponent<T>();
        // a cell shows once it is given a product
        go.SetActive(false);

        Pastorio.Engine.UI.Button button = UIBuild.Button(host, "Back", ShopTemplates.Atlas, "shopback_0_on", CellSize - new Vector2(4f, 4f));
        cell._button = button;
        cell._back = button.GameObject.GetComponent<UISprite>();
        cell._back!.Depth = 4;

        cell._name = UIBuild.Label(host, "Name", string.Empty, 20f, new Vector2(CellSize.X - 16f, 28f)).At(0f, 88f);
        cell._name.Overflow = LabelOverflow.ShrinkContent;
        cell._name.Depth = 8;

        cell._image = UIBuild.Sprite(host, "Image", ShopTemplates.Atlas, "shop_image", new Vector2(104f, 104f)).At(0f, 16f);
        cell._image.Depth = 5;

        cell._tag = UIBuild.Sprite(host, "Tag", ShopTemplates.Atlas, "icon_tag_0", new Vector2(70f, 26f)).At(-68f, 110f);
        cell._tag.Depth = 9;
        UIBuild.Label(cell._tag, "Label", string.Empty, 15f, new Vector2(66f, 24f)).Depth = 10;

        cell._limit = UIBuild.Node(host, "Limit");
        cell._limit.Transform.LocalPosition = new Vector3(0f, 64f, 0f);
        Widget limit = cell._limit.AddComponent<Widget>();
        cell._remainTime = ShopRemainTime.Build(limit);
        cell._timeOut = UIBuild.Label(limit, "TimeOut", string.Empty, 17f, new Vector2(180f, 22f)).At(0f, 0f).GameObject;
        cell._timeOut.GetComponent<Label>()!.TextAddress = ShopTemplates.Caption(ShopTemplates.CaptionKey, ShopTemplates.CaptionTimeOut);
        cell._timeOut.GetComponent<Label>()!.Depth = 8;

        // the count and the experience side by side above the price, laid out from the table's upper left corner
        GameObject tableNode = UIBuild.Node(host, "Table");
        tableNode.Transform.LocalPosition = new Vector3(-80f, -40f, 0f);
        cell._table = tableNode.AddComponent<Table>();
        cell._table.Columns = 2;
        cell._table.Padding = new Vector2(4f, 0f);
        cell._table.SortByName = true;
        Widget table = tableNode.AddComponent<Widget>();
        cell._limitAmount = UIBuild.Label(table, "0_LimitAmount", string.Empty, 18f, new Vector2(70f, 26f));
        cell._limitAmount.Depth = 8;
        GameObject exp = UIBuild.Node(table, "1_Exp");
        Widget expHost = exp.AddComponent<Widget>();
        expHost.Size = new Vector2(80f, 26f);
        var expIcon = UIBuild.Sprite(expHost, "Icon", UIBase.GoodsIconAtlas, "icon_exp_0", new Vector2(24f, 24f)).At(-26f, 0f);
        expIcon.Depth = 8;
        var expLabel = UIBuild.Label(expHost, "Amount", string.Empty, 18f, new Vector2(54f, 26f)).At(14f, 0f);
        expLabel.Alignment = TextAlignment.Left;
        expLabel.Depth = 8;
        cell._exp = new UIContentsBase.GoodsInfo { _go = exp, _sprite = expIcon, _label = expLabel };

        cell._priceBack = UIBuild.Sprite(host, "PriceBack", ShopTemplates.Atlas, "shop_price_box", new Vector2(188f, 38f)).At(0f, -86f).GameObject;
        cell._priceBack.GetComponent<UISprite>()!.Depth = 6;
        cell._priceIcon = UIBuild.Sprite(host, "PriceIcon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(32f, 32f)).At(-70f, -86f);
        cell._priceIcon.AspectLock = AspectLock.BasedOnHeight;
        cell._priceIcon.Depth = 8;
        cell._priceText = UIBuild.Label(host, "PriceText", string.Empty, 22f, new Vector2(176f, 34f)).At(0f, -86f);
        cell._priceText.Overflow = LabelOverflow.ShrinkContent;
        cell._priceText.Depth = 9;
        return cell;
    }
}

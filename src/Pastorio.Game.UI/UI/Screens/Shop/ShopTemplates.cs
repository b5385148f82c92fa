using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The code-built templates of the shop pages (package "ui_shop_new") and of the package page
/// ("ui_package_240310"): the window with its title and close button, each page's tab bars with their
/// captions (the package page's with count badges), its top category, and the list of two-cell entries scrolling sideways. The captions are
/// texts of the "Info" category under the page's screen kind: 3200 the top tabs and the shop's own
/// captions (the tags' words from 21), 3202 the animal pages' tabs, 3205 the building tabs, 3206 the special tabs, 2500 and 2504
/// the package page's top and sub tabs.
/// </summary>
public static class ShopTemplates
{
    public const string Atlas = "UIShopAtlas";
    public const int CaptionKey = 3200;
    public const int CaptionTitle = 10;
    public const int CaptionFriendTitle = 11;
    public const int CaptionTimeLeft = 12;
    public const int CaptionTimeOut = 13;

    /// <summary>The words of the tags 1 to 6 follow this type.</summary>
    public const int CaptionTag = 20;

    public static readonly Vector2 WindowSize = new(1180f, 640f);
    public static readonly Vector2 ListClip = new(1120f, 456f);

    /// <summary>The pages: kind, top category, top tab bar (caption key, tab count; 0 for none), sub tab bar (key, count).</summary>
    private static readonly (eUIType Type, UIShop.eShopTopCategory Top, int TopKey, int TopTabs, int SubKey, int SubTabs)[] Pages =
    [
        (eUIType.Shop_Recommend, UIShop.eShopTopCategory.Recommend, CaptionKey, 4, 0, 0),
        (eUIType.Shop_Animal, UIShop.eShopTopCategory.Animal, CaptionKey, 4, 3202, 3),
        (eUIType.Shop_Animal_Hatch, UIShop.eShopTopCategory.Animal, CaptionKey, 4, 3202, 3),
        (eUIType.Shop_Animal_Nest, UIShop.eShopTopCategory.Animal, CaptionKey, 4, 3202, 3),
        (eUIType.Shop_Building, UIShop.eShopTopCategory.Building, CaptionKey, 4, 3205, 4),
        (eUIType.Shop_Special, UIShop.eShopTopCategory.Special, CaptionKey, 4, 3206, 4),
        (eUIType.Shop_Friend, UIShop.eShopTopCategory.Friend, 0, 0, 0, 0),
        (eUIType.Package_Shop, UIShop.eShopTopCategory.Recommend, 2500, 4, 2504, 4),
    ];

    /// <summary>Pages of the same layout whose screens belong to another feature and register with its templates: the town shop (its tabs Info 48 and 3708).</summary>
    private static readonly (eUIType Type, UIShop.eShopTopCategory Top, int TopKey, int TopTabs, int SubKey, int SubTabs)[] FeaturePages =
    [
        (eUIType.Town_Shop, UIShop.eShopTopCategory.None, TextInfo.TownTopTabName, 5, TownShopCaptionKey, 3),
    ];

    /// <summary>The town shop's captions: its sub tabs 0 to 2, the spendable score 3.</summary>
    public const int TownShopCaptionKey = 3708;

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var page in Pages) defaults.Add((page.Type, () => BuildPage(page.Type, go => AddPage(go, page.Type))));
        ShopPickerTemplates.AddDefaults(defaults);
        Market.MarketTemplates.AddDefaults(defaults);
        InAppPopupTemplates.AddDefaults(defaults);
        PackageInAppTemplates.AddDefaults(defaults);
    }

    /// <summary>The template of a shop kind's layout with the page class <paramref name="addPage"/> adds to the screen object.</summary>
    public static GameObject BuildPage(eUIType type, Func<GameObject, UIShop> addPage)
    {
        ArgumentNullException.ThrowIfNull(addPage);
        foreach (var page in Pages.Concat(FeaturePages))
            if (page.Type == type) return BuildPage(type, page.Top, page.TopKey, page.TopTabs, page.SubKey, page.SubTabs, addPage);
        throw new ArgumentException("Not a shop kind: " + type, nameof(type));
    }

    private static UIShop AddPage(GameObject go, eUIType type) => type switch
    {
        eUIType.Shop_Recommend => go.AddComponent<UIShop_Recommend>(),
        eUIType.Shop_Animal => go.AddComponent<UIShop_Animal>(),
        eUIType.Shop_Animal_Hatch => go.AddComponent<UIShop_Animal_Hatch>(),
        eUIType.Shop_Animal_Nest => go.AddComponent<UIShop_Animal_Nest>(),
        eUIType.Shop_Building => go.AddComponent<UIShop_Building>(),
        eUIType.Shop_Special => go.AddComponent<UIShop_Special>(),
        eUIType.Shop_Friend => go.AddComponent<UIShop_Friend>(),
        _ => go.AddComponent<UIShop_Package>(),
    };

    private static GameObject BuildPage(eUIType type, UIShop.eShopTopCategory top, int topKey, int topTabs, int subKey, int subTabs, Func<GameObject, UIShop> addPage)
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(type.ToString(), WindowSize);
        var contents = frame.GameObject.AddComponent<UIShop_Contents>();
        frame.Title.TextAddress = Caption(CaptionKey, type == eUIType.Shop_Friend ? CaptionFriendTitle : CaptionTitle);
        frame.Title.Alignment = TextAlignment.Right;
        frame.Title.Size = new Vector2(300f, frame.Title.Height);
        frame.Title.Transform.LocalPosition = new Vector3(WindowSize.X / 2f - 250f, frame.Title.Transform.LocalPosition.Y, 0f);
        contents._nonExcuteLabel.Add(frame.Title);
        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "Close", WindowSize.X / 2f - 44f, WindowSize.Y / 2f - 40f, "btn_close_red", new Vector2(60f, 60f));
        close._label!.Text = "X";

        float edge = WindowSize.Y / 2f;
        bool badges = type is eUIType.Package_Shop or eUIType.Town_Shop;
        UITab? topTab = topTabs > 0 ? ShopTabBar.Build(frame.Window, "TopTab", topKey, topTabs, new Vector2(170f, 58f), -WindowSize.X / 2f + 110f, edge - 44f, badges) : null;
        UITab? subTab = subTabs > 0 ? ShopTabBar.Build(frame.Window, "SubTab", subKey, subTabs, new Vector2(190f, 46f), -WindowSize.X / 2f + 120f, edge - 108f, badges) : null;

        Func<UIParent, string, Component> row = type == eUIType.Package_Shop ? PackageRowTemplate.Build : ShopRowTemplate.Build;
        WrapContent list = AnimalShopTemplates.IsListPage(type)
            ? AnimalShopTemplates.List(frame.Window, type)
            : UILayoutKit.List(frame.Window, ListClip, ShopRowTemplate.CellSize.X + 8f, row, horizontal: true);
        if (!AnimalShopTemplates.IsListPage(type)) list.Transform.Parent!.LocalPosition = new Vector3(0f, subTabs > 0 ? -86f : -60f, 0f);

        UIShop page = addPage(frame.GameObject);
        page._contents = contents;
        page._topCategory = top;
        page._topTab = topTab;
        page._subTab = subTab;
        page._wrapContent = list;
        page._panel = list.GameObject.GetComponentInParent<Panel>();
        close._button!.OnClick.Set(page.OnClickClose);
        AnimalShopTemplates.AddPanels(frame.Window, page);
        if (page is UIShop_Package package) AddPackageParts(frame.Window, package);
        return frame.GameObject;
    }

    /// <summary>
    /// The package page's own parts: the two refund-policy buttons at the lower left, the custom package
    /// explanation above the list (Info 2504/11), and for the policy form its policy block.
    /// </summary>
    private static void AddPackageParts(UISprite window, UIShop_Package page)
    {
        float bottom = -WindowSize.Y / 2f + 34f;
        UIContentsBase.Button refund = UILayoutKit.Button(window, "Refund", -WindowSize.X / 2f + 130f, bottom, UILayoutKit.ButtonSprite2, new Vector2(220f, 44f));
        refund._label!.TextAddress = Caption(PackageCaptionKey, CaptionRefund);
        refund._button!.OnClick.Set(page.OnClickRefundPolicy);
        page._refund = refund._button.GameObject;
        UIContentsBase.Button refundJA = UILayoutKit.Button(window, "RefundJA", -WindowSize.X / 2f + 130f, bottom, UILayoutKit.ButtonSprite2, new Vector2(220f, 44f));
        refundJA._label!.TextAddress = Caption(PackageCaptionKey, CaptionRefund);
        refundJA._button!.OnClick.Set(page.OnClickRefundPolicyJA);
        page._refundJA = refundJA._button.GameObject;
        Label panda = UIBuild.Label(window, "Panda", string.Empty, 20f, new Vector2(700f, 30f)).At(120f, WindowSize.Y / 2f - 150f);
        panda.TextAddress = Caption(PackageCaptionKey, CaptionCustomDesc);
        panda.Depth = 8;
        page._panda = panda.GameObject;
        if (page._contents is { } contents)
        {
            contents._nonExcuteLabel.Add(refund._label);
            contents._nonExcuteLabel.Add(refundJA._label);
            contents._nonExcuteLabel.Add(panda);
        }
        if (page is UIShop_Package_Policy policy) policy._policy = UIBuild.Node(window, "Policy");
    }

    /// <summary>The package page's captions: Info 2504, its sub tabs 0 to 3, the refund button 10, the custom package explanation 11.</summary>
    public const int PackageCaptionKey = 2504, CaptionRefund = 10, CaptionCustomDesc = 11;

    /// <summary>A text address of the "Info" category.</summary>
    public static TextAddress Caption(int keyNo, int type) => new((int)eTextCategory.Info, keyNo, type);
}

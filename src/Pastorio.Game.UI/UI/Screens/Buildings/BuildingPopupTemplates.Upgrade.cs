/*
 * Builds the upgrade offer and the upgrade-complete popup, and holds the layout helpers that the
 * description popup shares. The offer stacks three alternative sections in one place beside the
 * picture, with a map row and two price buttons that belong to the window itself. The completion
 * popup sets the old and the new building side by side. In both, the screen component is created
 * early, because the close buttons bind to its handler.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

public static partial class BuildingPopupTemplates
{
    /// <summary>
    /// Number of goods blocks in the production section of both the upgrade offer and the
    /// description, so a change here alters both popups.
    /// </summary>
    public const int UpgradeGoodsSlots = 4;
    public const float PicturePrevSize = 110f;

    private static GameObject BuildUpgradeBuilding()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Upgrade_Building", new Vector2(680f, 540f));
        var c = frame.GameObject.AddComponent<UIPopup_Upgrade_Building_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupUpgradeBuilding>();
        popup._contents = c;
        UISprite w = frame.Window;
        c._title = frame.Title;
        // The title takes its text from the CheckUpgrade key, unlike the completion and reward
        // popups, which use the class's Captions key.
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Popup, TextPopup.CheckUpgrade, 0);
        c._image = UILayoutKit.Picture(w, "Image", -190f, 60f, 170f);

        // The three sections put their names at the same spot, x 120 and y 130, so they would
        // overprint each other if more than one were shown.
        GameObject size = Section(w, "UpgradeSize");
        c._upgradeSize = size;
        c._sizeName = UILayoutKit.InkText(size.GetComponent<Widget>()!, "SizeName", 120f, 130f, 28f, 340f);
        c._sizeDesc = UILayoutKit.InkText(size.GetComponent<Widget>()!, "SizeDesc", 120f, 50f, 24f, 340f);

        GameObject produce = Section(w, "UpgradeProduce");
        c._upgradeProduce = produce;
        c._produceName = UILayoutKit.InkText(produce.GetComponent<Widget>()!, "ProduceName", 120f, 130f, 28f, 340f);
        c._produceTime = UILayoutKit.InkText(produce.GetComponent<Widget>()!, "ProduceTime", 120f, 80f, 22f, 340f);
        c._produceGoods.AddRange(GoodsSlots(produce.GetComponent<Widget>()!, "ProduceGoods", 0f, 20f, UpgradeGoodsSlots, 96f));

        // Has a name and a time but no goods slots, as the random kind has no fixed list to show.
        GameObject random = Section(w, "UpgradeRandomProduce");
        c._upgradeRandomProduce = random;
        c._randomProduceName = UILayoutKit.InkText(random.GetComponent<Widget>()!, "RandomProduceName", 120f, 130f, 28f, 340f);
        c._randomProduceTime = UILayoutKit.InkText(random.GetComponent<Widget>()!, "RandomProduceTime", 120f, 80f, 22f, 340f);

        // Its parent is the window and not a section, so the row stays visible whichever section
        // is shown.
        c._installMap = InstallMap(w, "InstallMap", 20f, -60f);
        float y = -w.Height / 2f + 60f;
        // Both buttons stand 60 above the window's lower edge, mirrored around the middle at x
        // -130 and 130.
        c._button1 = SelectPopupTemplates.PriceButtonOf(w, "Button1", -130f, y, UILayoutKit.ButtonSprite);
        c._button2 = SelectPopupTemplates.PriceButtonOf(w, "Button2", 130f, y, UILayoutKit.ButtonSprite2);
        UILayoutKit.CloseButton(w, popup.OnClickClose);
        return frame.GameObject;
    }

    private static GameObject BuildCompleteUpgradeBuilding()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Complete_Upgrade_Building", new Vector2(600f, 460f));
        var c = frame.GameObject.AddComponent<UIPopup_Complete_Upgrade_Building_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupCompleteUpgradeBuilding>();
        popup._contents = c;
        UISprite w = frame.Window;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Popup, Captions, 1);
        // The pictures mirror each other at x -150 and 150 with the arrow at 0; the level label
        // shares x 150, so it stands above the new building.
        c._prevBuilding = PictureWithLabel(w, "PrevBuilding", -150f, 40f);
        c._currBuilding = PictureWithLabel(w, "CurrBuilding", 150f, 40f);
        Label arrow = UILayoutKit.InkText(w, "Arrow", 0f, 40f, 40f, 60f);
        arrow.Text = ">";
        c._level = UILayoutKit.InkText(w, "Level", 150f, 140f, 26f, 160f);
        UIContentsBase.Button ok = UILayoutKit.BottomButtons(w, 1)[0];
        // The address is set by hand because this text is in the Info category under ButtonName,
        // not under the popup's own key. The label must then be added to the list as well, as the
        // caption helpers do for theirs.
        ok._label!.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.ButtonName, 0);
        c._nonExcuteLabel.Add(ok._label);
        ok._button!.OnClick.Set(popup.OnClickClose);
        UILayoutKit.CloseButton(w, popup.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>A building picture with the label under it.</summary>
    private static UIContentsBase.Default PictureWithLabel(UISprite window, string name, float x, float y)
    {
        GameObject node = UIBuild.Node(window, name);
        // Moving the node places picture and label together. Inside it the picture reaches down to
        // -55, half of 110, so the label at -95 is clear of it.
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var holder = new UIContentsBase.Default
        {
            _go = node,
            _sprite = UILayoutKit.Picture(host, "Image", 0f, 0f, PicturePrevSize),
            _label = UILayoutKit.InkText(host, "Label", 0f, -95f, 22f, 240f),
        };
        return holder;
    }

    /// <summary>A section beside the picture; the popup shows the one of the building's kind and hides the others.</summary>
    private static GameObject Section(UISprite window, string name)
    {
        // The Widget is required: callers fetch it from the node and use it as the parent of the
        // section's contents.
        GameObject node = UIBuild.Node(window, name);
        node.AddComponent<Widget>();
        return node;
    }

    /// <summary>The row of the six map icons, lit where the building may stand.</summary>
    private static UIInstallMap InstallMap(Component parent, string name, float x, float y)
    {
        GameObject maps = UIBuild.Node(parent, name);
        maps.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = maps.AddComponent<Widget>();
        var installMap = maps.AddComponent<UIInstallMap>();
        // The loop runs over the lit names and reads the unlit ones by the same index, so that
        // list must be at least as long.
        for (int i = 0; i < UIWrapQuestItemNew.MapIconsOn.Count; i++)
        {
            // Every icon starts unlit. With a step of 46 and a width of 40, neighbours have a gap
            // of 6.
            UISprite icon = UIBuild.Sprite(host, "Map" + i, UILayoutKit.Atlas, UIWrapQuestItemNew.MapIconsOff[i], new Vector2(40f, 40f)).At(i * 46f, 0f);
            icon.Depth = 4;
            // The three lists run in parallel: entry i of each belongs to the same map, so they
            // must be filled in the same order.
            installMap._icons.Add(icon);
            installMap._enable.Add(UIWrapQuestItemNew.MapIconsOn[i]);
            installMap._disable.Add(UIWrapQuestItemNew.MapIconsOff[i]);
        }
        return installMap;
    }
}

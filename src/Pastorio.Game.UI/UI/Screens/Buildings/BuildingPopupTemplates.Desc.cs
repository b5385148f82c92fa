/*
 * Builds the building description popup in two variants, a plain one and one for the shop, through
 * one generic method. The contents and the screen component are attached first, then the picture,
 * two alternative sections and the bottom buttons are filled in. The section, map row and goods
 * slot helpers come from the other parts of this partial class. Texts and the choice of section
 * are left to the popup.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

public static partial class BuildingPopupTemplates
{
    private static GameObject BuildDescBuilding() => BuildDesc<UIPopupDescBuilding>("Popup_Desc_Building", close: false);

    /// <summary>
    /// The close button needs both close set to true and a T that is UIPopupDescBuildingInShop,
    /// because the click handler is taken from that type.
    /// </summary>
    private static GameObject BuildDescBuildingInShop() => BuildDesc<UIPopupDescBuildingInShop>("Popup_Desc_Building_In_Shop", close: true);

    /// <summary>The description: picture, the production section with its level browser or the plain section, and the opener's two buttons.</summary>
    private static GameObject BuildDesc<T>(string name, bool close) where T : UIPopupDescBuilding, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, new Vector2(680f, 520f));
        var c = frame.GameObject.AddComponent<UIPopup_Desc_Building_Contents>();
        var popup = frame.GameObject.AddComponent<T>();
        popup._contents = c;
        UISprite w = frame.Window;
        c._title = frame.Title;
        c._image = UILayoutKit.Picture(w, "Image", -190f, 50f, 170f);

        GameObject produce = Section(w, "ProduceBuilding");
        // Section puts a Widget on every node it makes, which is why the null check can be waived
        // here.
        Widget p = produce.GetComponent<Widget>()!;
        c._produceBuilding._go = produce;
        // The two arrows sit at x -10 and 270, so the name between them at 130 is exactly centred.
        c._produceBuilding._buildingLvDown = UILayoutKit.Button(p, "BuildingLvDown", -10f, 150f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        c._produceBuilding._buildingLvDown._label!.Text = "<";
        c._produceBuilding._buildingName = UILayoutKit.InkText(p, "BuildingName", 130f, 150f, 26f, 210f);
        c._produceBuilding._buildingLvUp = UILayoutKit.Button(p, "BuildingLvUp", 270f, 150f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        c._produceBuilding._buildingLvUp._label!.Text = ">";
        c._produceBuilding._produceTime = UILayoutKit.InkText(p, "ProduceTime", 130f, 95f, 22f, 320f);
        c._produceBuilding._produceGoods.AddRange(GoodsSlots(p, "ProduceGoods", 0f, 40f, UpgradeGoodsSlots, 96f));
        c._produceBuilding._installMap = InstallMap(p, "InstallMap", 20f, -40f);

        // Stands in the same place as the production section, so one of the two must be hidden
        // when the popup is drawn. Its map row sits higher, at y 40 and not -40, as there are no
        // goods above it.
        GameObject normal = Section(w, "NormalBuilding");
        c._normalBuilding._go = normal;
        c._normalBuilding._installMap = InstallMap(normal.GetComponent<Widget>()!, "InstallMap", 20f, 40f);

        // Neither a caption nor a click handler is set on these two buttons here; whoever opens
        // the popup decides them.
        UIContentsBase.Button[] bottom = UILayoutKit.BottomButtons(w, 2);
        c._button1 = bottom[0];
        c._button2 = bottom[1];
        if (close && popup is UIPopupDescBuildingInShop shop) UILayoutKit.CloseButton(w, shop.OnClickClose);
        return frame.GameObject;
    }
}

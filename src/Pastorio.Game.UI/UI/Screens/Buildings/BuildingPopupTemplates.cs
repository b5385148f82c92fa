/*
 * Registers the factories of five building popups and builds the one that lists multiple-produce
 * rewards. That popup is a scrolling list whose rows are made by a callback, each with a level
 * label and a line of reward slots. The goods slot helper here also serves the upgrade and
 * description popups in the other parts of this partial class.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built templates of the building popups of package ui_popup_240310: the multiple-produce rewards,
/// the upgrade offer and its completion, and the two building descriptions. Each uses the shared popup frame.
/// </summary>
public static partial class BuildingPopupTemplates
{
    /// <summary>The text key of the captions these popups give their own widgets (titles, section names).</summary>
    public const int Captions = 3127;

    /// <summary>
    /// Distance from row to row. The row's widget and back are 6 less, 78, which leaves a gap
    /// between rows.
    /// </summary>
    public const int MultipleRowHeight = 84;
    public const int MultipleRewardSlots = 5;


    /// <summary>
    /// Throws on a null list; otherwise it appends factories, and nothing is built until one of
    /// them is called.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Reward_Multiple_Produce, BuildRewardMultipleProduce));
        defaults.Add((eUIType.Popup_Upgrade_Building, BuildUpgradeBuilding));
        defaults.Add((eUIType.Popup_Complete_Upgrade_Building, BuildCompleteUpgradeBuilding));
        defaults.Add((eUIType.Popup_Desc_Building, BuildDescBuilding));
        defaults.Add((eUIType.Popup_Desc_Building_In_Shop, BuildDescBuildingInShop));
    }

    private static GameObject BuildRewardMultipleProduce()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Reward_Multiple_Produce", new Vector2(640f, 520f));
        var c = frame.GameObject.AddComponent<UIPopup_Reward_Multiple_Produce_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupRewardMultipleProduce>();
        popup._contents = c;
        c._title = frame.Title;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Popup, Captions, 0);
        // The view is 580 by 4 x 84 = 336, so four whole rows fit at a time.
        popup._wrapContent = UILayoutKit.List(frame.Window, new Vector2(580f, MultipleRowHeight * 4f), MultipleRowHeight, (parent, name) => MultipleProduceRow(parent, name), depth: 3);
        // The list's parent is the node that carries the panel, so moving it shifts the view and
        // its rows together; moving the list itself would change its scroll position.
        popup._wrapContent.Transform.Parent!.LocalPosition = new Vector3(0f, -10f, 0f);
        popup._panel = popup._wrapContent.Transform.Parent!.GameObject.GetComponent<Panel>();
        UILayoutKit.CloseButton(frame.Window, popup.OnClickClose);
        return frame.GameObject;
    }

    private static UIWrapPopupRewardMultipleProduceItem MultipleProduceRow(UIParent parent, string name)
    {
        Widget row = UIBuild.Widget(parent, name, new Vector2(570f, MultipleRowHeight - 6f));
        var item = row.GameObject.AddComponent<UIWrapPopupRewardMultipleProduceItem>();
        // The item must report the full 84 as its height, the same as the list's step, and not the
        // 78 of its widget.
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = 570;
        item._height = MultipleRowHeight;
        UISprite back = UIBuild.Sprite(row, "Back", UILayoutKit.Atlas, "common_base_1", new Vector2(570f, MultipleRowHeight - 6f));
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        item._level = UILayoutKit.InkText(row, "Level", -230f, 0f, 26f, 90f);
        // Five slots 92 apart from x -150 end at -150 + 4 x 92 = 218, inside the half width of
        // 285.
        item._rewards.AddRange(GoodsSlots(row, "Rewards", -150f, 0f, MultipleRewardSlots, 92f));
        return item;
    }

    /// <summary>A row of goods blocks laid out left to right, each hidden until drawn.</summary>
    private static List<UIContentsBase.GoodsInfo> GoodsSlots(Component parent, string name, float x, float y, int count, float step)
    {
        // The node carries the row's offset, so slot i is simply at i x step within it.
        GameObject node = UIBuild.Node(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var slots = new List<UIContentsBase.GoodsInfo>(count);
        for (int i = 0; i < count; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(host, "Goods" + i, i * step, 0f, 36f);
            if (slot._label is { } amount)
            {
                amount.Color = UILayoutKit.Ink;
                amount.FontSize = 20f;
            }
            // Starting hidden means that a building with fewer goods than slots shows no blank
            // blocks; the drawing code must switch on each slot it fills.
            slot._go!.SetActive(false);
            slots.Add(slot);
        }
        return slots;
    }
}

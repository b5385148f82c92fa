/*
 * Builds the node trees of the reward popups in code and stores their labels, sprites and slots in
 * the fields that the popup classes fill later. AddDefaults registers two builders under their
 * popup kinds, while BuildReward is public and takes the popup class as its type argument. Each
 * builder starts from a UILayoutKit frame, attaches the components and returns the root object.
 * Parts of the get-reward and single-reward popups that depend on what was won start hidden, and
 * the popup picks between them once it has its record.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The code-built templates of the reward popups: the get-reward popup (three fixed places, or a
/// horizontal recycled list), the reward list (a downward recycled list of rows) and, for the single-reward
/// popups that derive from <see cref="UIPopupReward"/>, <see cref="BuildReward{T}"/>.
/// </summary>
public static class RewardPopupTemplates
{
    /// <summary>
    /// Shared by the list's item size and the cell's own width, so both change together; the cell
    /// widget is 10 narrower (140) and its background 14 narrower (136), which leaves a gap between
    /// neighbours.
    /// </summary>
    public const int GetRewardItemWidth = 150;
    public const int RewardRowHeight = 76;

    /// <summary>
    /// The list receives the build methods themselves, so no popup is constructed until one of
    /// these entries is invoked.
    /// </summary>
    internal static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.Popup_Get_Reward, BuildGetReward));
        defaults.Add((eUIType.Popup_Reward_List, BuildRewardList));
    }

    /// <summary>
    /// Builds both layouts, fixed places and recycled list, and leaves both hidden;
    /// UIPopupGetReward.SetUIProperty shows the list for more than FixedItems rewards and the fixed
    /// places otherwise.
    /// </summary>
    private static GameObject BuildGetReward()
    {
        var size = new Vector2(620f, 420f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Get_Reward", size);
        var popup = frame.GameObject.AddComponent<UIPopupGetReward>();
        frame.Title.Text = string.Empty;
        popup._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(560f, 60f), 140f);
        popup._message.Color = UILayoutKit.Ink;
        GameObject fixedItems = UIBuild.Node(frame.Window, "ItemContent");
        fixedItems.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        for (int i = 0; i < UIPopupGetReward.FixedItems; i++)
        {
            UIWrapPopupGetRewardItem item = GetRewardItem(fixedItems.AddComponent<Widget>(), "Item" + i);
            // Centres three places around the middle one: i = 0, 1, 2 gives x = -180, 0, 180. The
            // offset of 1 assumes FixedItems is 3.
            item.Transform.LocalPosition = new Vector3((i - 1) * 180f, 0f, 0f);
            popup._items.Add(item);
        }
        fixedItems.SetActive(false);
        popup._itemContent = fixedItems;
        // The recycled cells come from the same GetRewardItem as the fixed ones, so both layouts
        // are filled through the same Set call.
        popup._wrapContent = UILayoutKit.List(frame.Window, new Vector2(540f, 170f), GetRewardItemWidth, (parent, name) => GetRewardItem(parent, name), horizontal: true, depth: 3);
        // The list's parent is moved rather than the list, because the parent is the panel that
        // clips it; the position matches that of the fixed places.
        popup._wrapContent.Transform.Parent!.LocalPosition = new Vector3(0f, 10f, 0f);
        // Hides the panel together with the list; SetUIProperty has to show them again through the
        // same method.
        UIPopupGetReward.ShowList(popup._wrapContent, false);
        UIContentsBase.Button button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        popup._button = button._label;
        // Wired here because UIPopupGetReward has no SetupTouchEvent of its own; the caption comes
        // later from the record's button name.
        button._button!.OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    private static UIWrapPopupGetRewardItem GetRewardItem(UIParent parent, string name)
    {
        Widget cell = UIBuild.Widget(parent, name, new Vector2(GetRewardItemWidth - 10f, 160f));
        var item = cell.GameObject.AddComponent<UIWrapPopupGetRewardItem>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = GetRewardItemWidth;
        item._height = 160;
        UIBuild.Sprite(cell, "Back", UILayoutKit.Atlas, "common_base_1", new Vector2(GetRewardItemWidth - 14f, 156f)).Depth = 2;
        item._image = UIBuild.Sprite(cell, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(72f, 72f)).At(0f, 20f);
        item._image.Depth = 4;
        item._name = UILayoutKit.InkText(cell, "Name", 0f, -38f, 20f, GetRewardItemWidth - 20f);
        item._amount = UILayoutKit.InkText(cell, "Amount", 0f, -62f, 22f, GetRewardItemWidth - 20f);
        return item;
    }

    /// <summary>
    /// Builds the list popup; its rows are filled by UIPopupRewardList.OnUpdateItem, which also
    /// gets row indexes past the last reward and clears those rows.
    /// </summary>
    private static GameObject BuildRewardList()
    {
        var size = new Vector2(560f, 520f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Reward_List", size);
        var popup = frame.GameObject.AddComponent<UIPopupRewardList>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, TextPopup.GetReward, 0);
        // The view is four rows high, 4 × 76 = 304, so a fifth row has to be scrolled to.
        popup._wrapContent = UILayoutKit.List(frame.Window, new Vector2(500f, RewardRowHeight * 4f), RewardRowHeight, (parent, name) => RewardRow(parent, name), depth: 3);
        popup._wrapContent.Transform.Parent!.LocalPosition = new Vector3(0f, 20f, 0f);
        UIContentsBase.Button button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        button._label!.TextAddress = new TextAddress((int)eTextCategory.Info, 5, 0);
        // UIPopupRewardList hands this list to SetNonExcuteLabel during setup, so a fixed caption
        // that is left out of it is not covered by that call.
        popup._nonExcuteLabel.Add(button._label);
        button._button!.OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    private static UIWrapPopupRewardListItem RewardRow(UIParent parent, string name)
    {
        // The row is 4 shorter than its 76 pitch, so 72 high, which keeps a thin gap between rows.
        Widget row = UIBuild.Widget(parent, name, new Vector2(490f, RewardRowHeight - 4f));
        var item = row.GameObject.AddComponent<UIWrapPopupRewardListItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = 490;
        item._height = RewardRowHeight;
        item._backGround = UIBuild.Sprite(row, "Back", UILayoutKit.Atlas, "common_base_1", new Vector2(490f, RewardRowHeight - 4f));
        item._backGround.Type = SpriteType.Sliced;
        item._backGround.Depth = 2;
        item._name = UILayoutKit.InkText(row, "Name", -110f, 0f, 22f, 240f);
        item._name.Alignment = TextAlignment.Left;
        item._reward = UILayoutKit.GoodsRow(row, "Reward", 40f, 0f);
        if (item._reward._label is { } amount) amount.Color = UILayoutKit.Ink;
        return item;
    }

    /// <summary>A single-reward popup of class <typeparamref name="T"/>: title, message, the product or goods, several goods slots and OK.</summary>
    public static GameObject BuildReward<T>(string name) where T : UIPopupReward, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, new Vector2(560f, 400f));
        var contents = frame.GameObject.AddComponent<UIPopup_Reward_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 60f), 110f);
        contents._message.Color = UILayoutKit.Ink;
        GameObject objectNode = UIBuild.Node(frame.Window, "Object");
        Widget host = objectNode.AddComponent<Widget>();
        contents._object = new UIContentsBase.Default
        {
            _go = objectNode,
            _sprite = UIBuild.Sprite(host, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(96f, 96f)).At(0f, 20f),
            _label = UILayoutKit.InkText(host, "Name", 0f, -50f, 24f, 300f),
        };
        contents._object._sprite!.Depth = 4;
        // Stays hidden when several kinds of goods are won; UIPopupReward draws into it for a
        // product or a single kind.
        objectNode.SetActive(false);
        GameObject slots = UIBuild.Node(frame.Window, "Goods");
        slots.Transform.LocalPosition = new Vector3(-120f, 0f, 0f);
        Widget slotHost = slots.AddComponent<Widget>();
        var table = slots.AddComponent<Table>();
        table.Columns = 4;
        table.Padding = new Vector2(24f, 0f);
        contents._table = table;
        // The slots are all created at the origin and hidden; UIPopupReward draws the goods into
        // them and then calls Reposition on the table to spread them out. Four slots fill the
        // table's four columns in one row.
        for (int i = 0; i < 4; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(slotHost, "Slot" + i, 0f, 0f, 56f);
            if (slot._label is { } amount) amount.Color = UILayoutKit.Ink;
            slot._go!.SetActive(false);
            contents._goods.Add(slot);
        }
        contents._okButton = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        // The contents are attached last, when all their fields are set;
        // UIPopupReward.SetUIProperty draws nothing while _contents is null, and its
        // SetupTouchEvent wires the OK button through them.
        frame.GameObject.AddComponent<T>()._contents = contents;
        return frame.GameObject;
    }
}

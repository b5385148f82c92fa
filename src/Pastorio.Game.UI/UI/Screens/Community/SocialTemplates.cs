/*
 * Builds the friends window's four tabs in code, together with small parts that the other
 * community screens share. AddDefaults registers one builder per tab, each calling the generic
 * Build with its screen type, category and row builder. Build makes the window, tab bar, list and
 * close button, and adds the counters and edit button for the friend category. Friend rows come
 * from BuildFriendRow and BuildFriendHolder, the other three tabs from BuildUserRow with two
 * switches for the optional parts. Avatar, Comment and Badge are the reusable pieces. States that
 * exclude each other are built on top of one another and stored, so they must be toggled before a
 * row reads properly.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the friends window's four tabs (package ui_friend): a window with the tab
/// bar, the day's counters, the edit button (friend tab only), a list of two holders a row and the close
/// button. A friend holder stacks the find part and the base part; the frames tell rankers from friends
/// (golden, star and rich frames by ranking group), the markers (love, visit, remove) are coloured badges.
/// </summary>
public static class SocialTemplates
{
    /// <summary>
    /// Distance from row to row; the 160 high holders leave 10 units between them.
    /// </summary>
    private const float RowHeight = 170f;
    private static readonly Vector2 Window = new(1100f, 660f);
    private static readonly Vector2 ListClip = new(1020f, 440f);
    /// <summary>
    /// Two of these plus the gap of 12 make 1004, which fits the list's width of 1020. A wider
    /// holder needs a wider clip as well.
    /// </summary>
    private static readonly Vector2 Holder = new(496f, 160f);
    /// <summary>
    /// Build selects a tab by casting the category to a number, so the order here must follow the
    /// values of eSocialCategory.
    /// </summary>
    private static readonly int[] TabCaptions = [0, 4, 5, 6];

    /// <summary>
    /// The lambdas fix each tab's type, category and row builder but run later, when the screen is
    /// created. A null list throws before an entry is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Social_Friend, () => Build<UISocial_Friend>("Social_Friend", UISocial.eSocialCategory.friend, BuildFriendRow)));
        // The two flags are profile and animal: recommended users get an avatar with a comment
        // component and an animal picture.
        defaults.Add((eUIType.Social_Recommend, () => Build<UISocial_Recommend>("Social_Recommend", UISocial.eSocialCategory.recommend, (p, n) => BuildUserRow<UIWrapRecommendListItem>(p, n, true, true))));
        defaults.Add((eUIType.Social_Follower, () => Build<UISocial_Follower>("Social_Follower", UISocial.eSocialCategory.follower, (p, n) => BuildUserRow<UIWrapFollowerListItem>(p, n, true, false))));
        // Blocked users get neither, so their rows have a plain comment label and no avatar.
        defaults.Add((eUIType.Social_Block, () => Build<UISocial_Block>("Social_Block", UISocial.eSocialCategory.block, (p, n) => BuildUserRow<UIWrapBlockListItem>(p, n, false, false))));
    }

    /// <summary>
    /// T is the concrete screen, attached as a component and then filled through the fields of its
    /// base class UISocial. That is how one method can serve four tabs.
    /// </summary>
    private static GameObject Build<T>(string name, UISocial.eSocialCategory category, Func<UIParent, string, Component> row) where T : UISocial, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UISocial_Contents>();
        var screen = frame.GameObject.AddComponent<T>();
        screen._contents = contents;
        screen._category = category;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, UIWrapFriendListItem.SocialText, 0);
        screen._topTab = InventoryScreenTemplates.Tabs(window, "TopTab", TabCaptions, (int)category, -440f, 235f, new Vector2(200f, 52f), contents._nonExcuteLabel, UIWrapFriendListItem.SocialText);

        if (category == UISocial.eSocialCategory.friend)
        {
            // The counters and the edit button are set for the friend category alone. Code shared
            // by the tabs must not count on _visit, _help or _edit being filled in.
            contents._visit = Counter(window, "Visit", 8, -380f, contents._nonExcuteLabel);
            contents._help = Counter(window, "Help", 9, -120f, contents._nonExcuteLabel);
            contents._edit = UILayoutKit.Button(window, "EditButton", 430f, -285f, "btn_orange", new Vector2(160f, 52f));
        }

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, row);
        // Each row object holds two users, matching the loops in both row builders; change the
        // number in all of them together.
        list.CellsPerItem = 2;
        // Shifts the viewport that clips the rows. At y -20 with height 440 it spans 200 to -240,
        // between the tabs above and the counters at -285 below.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -20f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        screen._scrollview = list.Transform.Parent.GameObject.GetComponent<ScrollView>();

        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        contents._close = close;
        return frame.GameObject;
    }

    /// <summary>A counter of the day: its caption and the "left/max" label.</summary>
    private static Label Counter(UISprite window, string name, int captionType, float x, List<Label> captions)
    {
        // Caption and value sit on either side of x: for -380 they are at -430 and -310. The
        // caption alone is registered with a text number; the value label is returned for the
        // caller to fill.
        Label caption = UILayoutKit.InkText(window, name + "Caption", x - 50f, -285f, 22f, 140f);
        UILayoutKit.Caption(captions, caption, eTextCategory.Info, UIWrapFriendListItem.SocialText, captionType);
        return UILayoutKit.InkText(window, name, x + 70f, -285f, 26f, 90f);
    }

    /// <summary>
    /// Centre of a holder in its row: 496 / 2 + 6 = 254, so index 0 is at -254 and the other at
    /// 254, with 12 units between them. Any index but 0 counts as the right side.
    /// </summary>
    private static float HolderX(int i) => (i == 0 ? -1f : 1f) * (Holder.X / 2f + 6f);

    private static Component BuildFriendRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapFriendListItem>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        // The left holder is added first, so the index in _items is the column.
        for (int i = 0; i < 2; i++) row._items.Add(BuildFriendHolder(host, "Item" + i, HolderX(i)));
        return row;
    }

    /// <summary>
    /// Makes one friend's cell with the widgets for all its states. The result is a contents object
    /// whose _go is the cell's root, so an empty cell can be hidden through it.
    /// </summary>
    private static UIWrapFriendListItem_Contents BuildFriendHolder(Widget row, string name, float x)
    {
        GameObject go = UIBuild.Node(row, name);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Widget host = go.AddComponent<Widget>();
        var item = new UIWrapFriendListItem_Contents { _go = go };
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, "sub_box_0", Holder);
        button.GetComponent<UISprite>()!.Depth = 1;
        item._button = button;

        // frames: a coloured border around the holder, one by kind
        item._normal = Frame(host, "Normal", new Color(0.80f, 0.72f, 0.60f, 1f));
        // The four frames have the same place, size and depth and differ in colour, so one at most
        // should be active for a friend.
        item._golden = Frame(host, "Golden", Color.FromBytes(0xE8, 0xB8, 0x20));
        item._star = Frame(host, "Star", Color.FromBytes(0xE0, 0x60, 0xB0));
        item._rich = Frame(host, "Rich", Color.FromBytes(0x40, 0xA0, 0x60));

        // Find and Base are siblings at the same position, two faces of the same cell. Neither is
        // switched off here.
        GameObject find = UIBuild.Node(host, "Find");
        Widget f = find.AddComponent<Widget>();
        item._find = find;
        Label findLabel = UILayoutKit.InkText(f, "Label", 0f, 0f, 30f, 400f);
        // Registered in the cell's own caption list, not the window's, because rows are created by
        // the list separately from the window.
        UILayoutKit.Caption(item._nonExcuteLabel, findLabel, eTextCategory.Info, UIWrapFriendListItem.SocialText, 2);

        // Groups the profile part so that it can be hidden in one step. Frames and badges hang on
        // the host instead, so hiding this node leaves them as they are.
        GameObject b = UIBuild.Node(host, "Base");
        Widget bh = b.AddComponent<Widget>();
        item._base = b;
        item._avatar = Avatar(bh, -190f, 10f);
        item._nickName = UILayoutKit.InkText(bh, "NickName", 10f, 50f, 24f, 300f);
        item._nickName.Depth = 5;
        item._comment = Comment(bh, 10f, 18f);

        // Shares its position (-60, -20) with NewLikeability below. They are two versions of the
        // same line, and showing both would print one over the other.
        GameObject old = UIBuild.Node(bh, "OldLikeability");
        old.Transform.LocalPosition = new Vector3(-60f, -20f, 0f);
        Widget o = old.AddComponent<Widget>();
        item._oldLikeability = old;
        item._quiescence = UIBuild.Sprite(o, "Quiescence", UILayoutKit.Atlas, "friends_icon_1", new Vector2(28f, 28f)).At(-40f, 0f);
        item._quiescence.Depth = 4;
        item._likeability = UILayoutKit.InkText(o, "Likeability", 30f, 0f, 20f, 100f);

        GameObject fresh = UIBuild.Node(bh, "NewLikeability");
        fresh.Transform.LocalPosition = new Vector3(-60f, -20f, 0f);
        Widget nl = fresh.AddComponent<Widget>();
        item._newLikeability = fresh;
        item._giveLikeability = UILayoutKit.InkText(nl, "Give", 0f, 0f, 20f, 100f);
        item._getLikeability = UILayoutKit.InkText(nl, "Get", 110f, 0f, 20f, 100f);

        GameObject emblem = UIBuild.Node(bh, "TownEmblem");
        emblem.Transform.LocalPosition = new Vector3(-190f, -55f, 0f);
        Widget e = emblem.AddComponent<Widget>();
        // The emblem component sits on the node and gets its two sprites by hand. The smaller
        // symbol (26) lies at depth 5 over the frame (36) at depth 4, or it would be hidden behind
        // it.
        item._townEmblem = emblem.AddComponent<UITownEmblem>();
        item._townEmblem._frame = UIBuild.Sprite(e, "Frame", UILayoutKit.Atlas, "town_frame_01", new Vector2(36f, 36f));
        item._townEmblem._frame.Depth = 4;
        item._townEmblem._symbol = UIBuild.Sprite(e, "Symbol", UILayoutKit.Atlas, "town_symbol_01", new Vector2(26f, 26f));
        item._townEmblem._symbol.Depth = 5;
        item._townName = UILayoutKit.InkText(bh, "TownName", -60f, -55f, 18f, 200f);
        item._lastLogin = UILayoutKit.InkText(bh, "LastLogin", 150f, -55f, 16f, 150f);

        item._favorite = UIBuild.Sprite(bh, "Favorite", UILayoutKit.Atlas, "icon_star_0", new Vector2(44f, 44f)).At(210f, 45f);
        item._favorite.Depth = 6;
        // A child of the star, so it moves and hides with it. At 52 against 44 it reaches 4 units
        // past the star on each side and is easier to hit.
        item._setFavorite = UIBuild.Button(item._favorite, "SetFavorite", UILayoutKit.Atlas, "btn_clear", new Vector2(52f, 52f));
        // Alpha 0 makes the button's own sprite invisible, leaving the star beneath as the
        // picture; the next line raises it above the star's depth of 6.
        item._setFavorite.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f));
        item._setFavorite.GetComponent<UISprite>()!.Depth = 7;

        // The badges carry fixed words and no text number. Help and Visit are 30 apart with a
        // height of 28, so both can show at once.
        item._help = Badge(host, "Help", "tag_red_badge", "LOVE", 150f, -5f);
        item._visit = Badge(host, "Visit", "tag_green_badge", "VISIT", 150f, -35f + 0f);
        item._remove = Badge(host, "Remove", "tag_red_badge", "REMOVE", -190f, 62f);
        return item;
    }

    /// <summary>
    /// The border is 8 larger than the holder, so 4 units show on each side. At depth 0 it stays
    /// behind the holder's button, and with 12 between holders two neighbouring borders still leave
    /// 4 free.
    /// </summary>
    private static GameObject Frame(Widget parent, string name, Color color)
    {
        UISprite frame = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "frame_border", Holder + new Vector2(8f, 8f));
        frame.Type = SpriteType.Sliced;
        frame.Depth = 0;
        frame.Colored(color);
        return frame.GameObject;
    }

    /// <summary>
    /// Also used by the fountain, present and ranking templates, so a change of size or depth here
    /// affects their rows as well.
    /// </summary>
    internal static UILumoAvatar Avatar(Widget parent, float x, float y)
    {
        GameObject node = UIBuild.Node(parent, "Avatar");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        var avatar = node.AddComponent<UILumoAvatar>();
        UITexture picture = UIBuild.Texture(node, "Texture", string.Empty, new Vector2(80f, 80f));
        // One above the default picture at depth 3, so a shown texture covers it. The two have the
        // same size and leave no edge of the default visible.
        picture.Depth = 4;
        avatar._texture = picture;
        UISprite fallback = UIBuild.Sprite(node, "Default", UILayoutKit.Atlas, "avatar_default", new Vector2(80f, 80f));
        fallback.Depth = 3;
        avatar._default = fallback.GameObject;
        return avatar;
    }

    internal static UILumoComment Comment(Widget parent, float x, float y)
    {
        Label label = UILayoutKit.InkText(parent, "Comment", x, y, 16f, 300f);
        // The component is put on the label's own object, so hiding or destroying one takes the
        // other with it.
        var comment = label.GameObject.AddComponent<UILumoComment>();
        comment._label = label;
        return comment;
    }

    /// <summary>
    /// Depths 8 and 9 keep the tag and its text above the rest of a cell, including the dim layers
    /// of the present rows. The child name "Label" is searched for by PresentTemplates.Tag and must
    /// not change alone.
    /// </summary>
    private static GameObject Badge(Widget parent, string name, string sprite, string text, float x, float y)
    {
        UISprite tag = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, sprite, new Vector2(96f, 28f)).At(x, y);
        tag.Depth = 8;
        Label label = UIBuild.Label(tag, "Label", text, 16f, new Vector2(96f, 28f));
        label.Depth = 9;
        label.Color = Color.White;
        return tag.GameObject;
    }

    /// <summary>
    /// Row builder for the three tabs without friend states. T chooses the row component, while the
    /// layout is the same apart from the two flags.
    /// </summary>
    private static Component BuildUserRow<T>(UIParent parent, string name, bool profile, bool animal) where T : UIWrapSocialUserItem, new()
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<T>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        for (int i = 0; i < 2; i++)
        {
            GameObject go = UIBuild.Node(host, "Item" + i);
            go.Transform.LocalPosition = new Vector3(HolderX(i), 0f, 0f);
            Widget h = go.AddComponent<Widget>();
            var item = new UIWrapSocialUserItem_Contents { _go = go };
            Button button = UIBuild.Button(h, "Button", UILayoutKit.Atlas, "sub_box_0", Holder);
            button.GetComponent<UISprite>()!.Depth = 1;
            item._button = button;
            item._nickName = UILayoutKit.InkText(h, "NickName", 10f, 40f, 24f, 300f);
            // The two branches fill different fields at the same text position: _avatar and
            // _comment, or _commentLabel. Code that fills a row must use the pair its tab was
            // built with.
            if (profile)
            {
                item._avatar = Avatar(h, -190f, 0f);
                item._comment = Comment(h, 10f, 0f);
            }
            else
            {
                item._commentLabel = UILayoutKit.InkText(h, "Comment", 10f, 0f, 16f, 300f);
            }
            // Without the flag, as on the follower and block tabs, _animal is not assigned here,
            // so shared row code has to allow for that.
            if (animal)
            {
                item._animal = UILayoutKit.Picture(h, "Animal", 190f, -30f, 70f);
            }
            row._items.Add(item);
        }
        return row;
    }
}

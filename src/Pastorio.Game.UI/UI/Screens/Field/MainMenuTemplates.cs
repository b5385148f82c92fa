/*
 * Builds the main menu and the visiting menu in code, as node trees whose widgets are handed to
 * the menu components through their fields. AddDefaults registers one builder per screen type, and
 * each builder returns the root object of a new screen. The main menu is a clipped, scrolling grid
 * with one Entry per item of Entries, with arrows and side buttons outside the clip. The visiting
 * menu is a fixed stack of buttons under a friend shortcut.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The code-built templates of the field's menus: the main menu's column of entries on the right of the
/// field with its arrows and buff mark, and the visiting menu's buttons and friend shortcut.
/// </summary>
public static class MainMenuTemplates
{
    private const string Atlas = UILayoutKit.Atlas;

    /// <summary>Where the column's panel sits on the canvas, and the height of one entry.</summary>
    public const float ColumnX = 470f;
    /// <summary>
    /// The cell is 8 units taller than EntrySize.Y (72 against 64), and that difference is the gap
    /// between neighbouring entries.
    /// </summary>
    public const float EntryHeight = 72f;
    public static readonly Vector2 EntrySize = new(200f, 64f);

    /// <summary>The entries in the column, top to bottom.</summary>
    public static readonly IReadOnlyList<eMainMenuType> Entries =
    [
        eMainMenuType.Quest, eMainMenuType.SpecialQuest, eMainMenuType.SeasonPass, eMainMenuType.Achievement,
        eMainMenuType.Giftbox, eMainMenuType.BellTv, eMainMenuType.Town, eMainMenuType.Event,
        eMainMenuType.PackageInApp, eMainMenuType.SurprisePackageInApp, eMainMenuType.FeverTime, eMainMenuType.Cook,
        eMainMenuType.Inventory, eMainMenuType.Flamingo, eMainMenuType.Ranking, eMainMenuType.Collection,
        eMainMenuType.Redesign, eMainMenuType.WorldMap, eMainMenuType.CheckList, eMainMenuType.Option, eMainMenuType.Exit,
    ];

    /// <summary>
    /// Adds the builder functions, not finished screens, so nothing is created until a caller
    /// invokes the one it needs.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.MainMenu_New, BuildMainMenu));
        defaults.Add((eUIType.MainMenu_Friend_New, BuildFriendMenu));
    }

    public static GameObject BuildMainMenu()
    {
        Panel screen = UILayoutKit.Screen(nameof(eUIType.MainMenu_New));
        var contents = screen.GameObject.AddComponent<UIMainMenu_Contents>();

        Panel column = UIBuild.Panel(screen, "ScrollView", 1);
        column.At(ColumnX, 0f);
        // The clip comes from UIMainMenu's constants, and the grid start, arrows and side buttons
        // below are placed from the same values, so they move together when the clip changes.
        column.SetClip(UIMainMenu.TopClipCenter, UIMainMenu.TopClipSize);
        column.RaycastTarget = true;
        var scroll = column.GameObject.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;

        GameObject gridNode = UIBuild.Node(column, "Grid");
        // The first entry's centre sits 40 units below half the clip height: 36 for half a cell
        // plus a margin of 4.
        gridNode.Transform.LocalPosition = new Vector3(UIMainMenu.TopClipCenter.X, UIMainMenu.TopClipSize.Y / 2f - EntryHeight / 2f - 4f, 0f);
        // Entry needs a Widget as parent; with zero size this one adds no area of its own.
        var anchor = gridNode.AddComponent<Widget>();
        anchor.Size = Vector2.Zero;
        var grid = gridNode.AddComponent<Grid>();
        grid.Vertical = true;
        // Children are named after their type, so sorting by name would put Achievement before
        // Quest; without it the order of Entries stands.
        grid.SortByName = false;
        grid.CellHeight = EntryHeight;
        grid.CellWidth = EntrySize.X;
        foreach (eMainMenuType type in Entries) contents._menuList.Add(Entry(anchor, type));
        // Runs after the loop, because Entry creates each button at 0,0 and only the grid spreads
        // them out.
        grid.Reposition();

        // The arrows hang under the screen, not the column, so they neither scroll nor get
        // clipped; ColumnX has to be added by hand for that reason.
        float arrowX = ColumnX + UIMainMenu.TopClipCenter.X;
        var up = UIBuild.Sprite(screen, "Up", Atlas, "arrow_up", new Vector2(40f, 22f)).At(arrowX, UIMainMenu.TopClipSize.Y / 2f - 11f);
        up.Depth = 3;
        contents._up = up.GameObject;
        // The up arrow starts hidden and the down arrow visible, which fits a column standing at
        // its top.
        contents._up.SetActive(false);
        var down = UIBuild.Sprite(screen, "Down", Atlas, "arrow_down", new Vector2(40f, 22f)).At(arrowX, -UIMainMenu.TopClipSize.Y / 2f - 14f);
        down.Depth = 3;
        contents._down = down.GameObject;

        var buff = UIBuild.Button(screen, "Buff", Atlas, "icon_buff_green", new Vector2(56f, 56f), "BUFF").At(arrowX - 170f, UIMainMenu.TopClipSize.Y / 2f - 28f);
        buff.Widget().Depth = 3;
        contents._buff = buff.GameObject;

        // The market sits beside the column under the buff mark: it sells the day's dishes.
        UIContentsBase.Button market = UILayoutKit.Button(screen, "Market", arrowX - 170f, UIMainMenu.TopClipSize.Y / 2f - 96f, UILayoutKit.ButtonSprite2, new Vector2(104f, 48f));
        // With centres 28 and 96 below the same edge and heights of 56 and 48, the buff mark and
        // this button are 16 units apart.
        market._label!.Text = "MARKET";
        market._label.FontSize = 18f;
        contents._market = market._button!.GameObject;

        // The menu component comes last, when the contents, scroll view and grid it receives are
        // complete.
        var menu = screen.GameObject.AddComponent<UIMainMenu>();
        menu._contents = contents;
        menu._scrollView = scroll;
        menu._grid = grid;
        return screen.GameObject;
    }

    /// <summary>
    /// Builds one entry and returns the record through which the menu reaches its parts. Exit alone
    /// gets the red button. The position stays 0,0 because the caller's grid sets it.
    /// </summary>
    private static UIMainMenu_Contents.MainMenuInfo Entry(Widget parent, eMainMenuType type)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, type.ToString(), 0f, 0f, type == eMainMenuType.Exit ? "btn_red" : UILayoutKit.ButtonSprite2, EntrySize);
        Pastorio.Engine.UI.Button entry = button._button!;
        Widget background = entry.Widget();
        // Depths rise from background 2 through icon 3 and texts 4 to the marks at 5, so the marks
        // stay on top where they overlap.
        background.Depth = 2;
        var info = new UIMainMenu_Contents.MainMenuInfo { _go = entry.GameObject, _type = type, _name = button._label };
        info._name!.Depth = 4;
        info._name.At(24f, 6f);
        info._name.Size = new Vector2(140f, 30f);
        info._name.FontSize = 20f;
        // Long names shrink to the 140-unit box, which starts at x -46, just right of the icon
        // ending at -48.
        info._name.Overflow = LabelOverflow.ShrinkContent;
        // The entry's icon comes from the common icon atlas, where the goods icons are.
        info._icon = UIBuild.Sprite(background, "Icon", UIBase.GoodsIconAtlas, "icon_menu_" + type.ToString().ToLowerInvariant(), new Vector2(44f, 44f)).At(-70f, 0f);
        // The sprite name above is derived from the enum name, so SeasonPass needs
        // icon_menu_seasonpass in the atlas, and renaming a member changes the sprite looked up.
        info._icon.Depth = 3;
        info._time = UIBuild.Label(background, "Time", string.Empty, 16f, new Vector2(140f, 20f)).At(24f, -18f);
        info._time.Depth = 4;
        info._new = UIBuild.Sprite(background, "New", Atlas, "badge_new_red", new Vector2(26f, 26f)).At(88f, 22f);
        info._new.Depth = 5;
        // The new badge and the tutorial arrow start hidden, so a fresh entry carries no mark
        // until something activates them.
        info._new.GameObject.SetActive(false);
        var tutorial = UIBuild.Sprite(background, "Tutorial", Atlas, "arrow_tutorial_yellow", new Vector2(30f, 30f)).At(-104f, 0f);
        tutorial.Depth = 5;
        info._tutorial = tutorial.GameObject;
        info._tutorial.SetActive(false);
        return info;
    }

    /// <summary>
    /// Builds the visiting menu at fixed heights, with no grid or scrolling: the friend shortcut at
    /// 200, then five buttons 72 units apart from 90 down to -198.
    /// </summary>
    public static GameObject BuildFriendMenu()
    {
        Panel screen = UILayoutKit.Screen(nameof(eUIType.MainMenu_Friend_New));
        Panel column = UIBuild.Panel(screen, "Buttons", 1);
        column.At(ColumnX + UIMainMenu.TopClipCenter.X, 0f);
        var menu = screen.GameObject.AddComponent<UIMainMenu_Friend>();

        // The shortcut to the next friend: the friend's picture and name on a button.
        var friend = UIBuild.Button(column, "Friend", Atlas, "btn_green", new Vector2(200f, 96f), string.Empty).At(0f, 200f);
        friend.Widget().Depth = 2;
        var avatarNode = UIBuild.Node(friend, "Avatar");
        avatarNode.Transform.LocalPosition = new Vector3(-60f, 6f, 0f);
        var avatar = avatarNode.AddComponent<UILumoAvatar>();
        var picture = UIBuild.Texture(avatarNode, "Texture", string.Empty, new Vector2(64f, 64f));
        picture.Depth = 4;
        avatar._texture = picture;
        // The default picture lies at depth 3 under the texture at 4 with the same size, so a
        // loaded picture covers it.
        var fallback = UIBuild.Sprite(avatarNode, "Default", Atlas, "avatar_default", new Vector2(64f, 64f));
        fallback.Depth = 3;
        avatar._default = fallback.GameObject;
        var name = UIBuild.Label(friend, "Name", string.Empty, 20f, new Vector2(110f, 30f)).At(38f, 14f);
        // A friend's name is free text, so brackets in it must show as typed and not be read as
        // colour tags.
        name.NoMarkup = true;
        name.Overflow = LabelOverflow.ShrinkContent;
        name.Depth = 4;
        var next = UIBuild.Label(friend, "Next", "NEXT", 18f, new Vector2(110f, 24f)).At(38f, -20f);
        next.Depth = 4;
        menu._friendAvatar = new UIMainMenu_Friend.FriendAvatar { _go = friend.GameObject, _avatar = avatar, _name = name };

        // The icons the menu shows and hides, in their index order: the wall, the present, the like-up mark, the skill.
        GameObject board = Button(column, "Board", "WALL", 90f).GameObject;
        GameObject present = Button(column, "Present", "GIFT", 18f).GameObject;
        Button ad = Button(column, "AD", "LIKE UP", -54f);
        // The list below takes this badge and not its button, so hiding index 2 leaves LIKE UP
        // itself on screen.
        var likeUp = UIBuild.Sprite(ad, "LikeUp", Atlas, "badge_heart_red", new Vector2(26f, 26f)).At(88f, 22f);
        likeUp.Depth = 5;
        GameObject skill = Button(column, "Skill", "FLOOD OF LOVE", -126f).GameObject;
        Button(column, "WorldMap", "WORLD MAP", -198f);
        // Positions in this list are the menu's indexes, so a new icon must not be inserted
        // between the others. The world map button is left out and is not switched through the
        // list.
        menu._icons.AddRange([board, present, likeUp.GameObject, skill]);
        return screen.GameObject;
    }

    /// <summary>
    /// Unwraps the engine button from the UIContentsBase.Button that UILayoutKit returns, after
    /// setting its caption and lifting the label (4) above the background (2).
    /// </summary>
    private static Button Button(Panel parent, string name, string caption, float y)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, 0f, y, UILayoutKit.ButtonSprite2, EntrySize);
        button._button!.Widget().Depth = 2;
        button._label!.Depth = 4;
        button._label.Text = caption;
        return button._button!;
    }
}

/*
 * Builds the town's settings, emblem change and shop screens, registered by AddDefaults as
 * delegates that run on demand. The settings and the emblem change take frame and captions from
 * TownLayoutKit.Screen, copy the captions into their contents first, and then let the sub tab bar
 * and all later labels write to that list directly. The shop instead extends a page made by
 * ShopTemplates and looks up its window by name. Box, ScoreRow, Caption and Spendable keep the
 * look of the parts the same across the screens.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of the town's settings (the card, the three texts, the level-up), of the
/// emblem change (preview, price and the grid of symbols and frames) and of the town shop (the shop's page
/// with the town's tabs and the spendable score). Captions are Info 50 (the settings) and Info 3708 (the shop).
/// </summary>
public static class TownSettingTemplates
{
    /// <summary>The caption types of Info 50 beyond the sub tabs and the candidate rows.</summary>
    public const int IntroCaption = 6;
    /// <summary>
    /// Passed as the type with TextInfo.TownSetting by Caption, TextBox and the button calls. A
    /// changed number selects another text of that group.
    /// </summary>
    public const int SloganCaption = 7;
    public const int NoticeCaption = 8;
    public const int EditCaption = 9;
    public const int LevelUpCaption = 10;
    public const int ScoreCaption = 11;
    public const int ResidentsCaption = 12;
    public const int TopLevelCaption = 13;
    public const int SpendableCaption = 14;
    public const int ChangeCaption = 15;
    public const int PriceCaption = 16;
    public const int HeadCaption = 17;
    public const int NextLevelCaption = 18;

    /// <summary>
    /// Pitch of the rows and size of one cell alike; EmblemRow, the grid's width and the list all
    /// depend on it.
    /// </summary>
    private const float CellSize = 130f;
    /// <summary>
    /// The width follows the number of cells in a row, so adding a cell widens the grid. The height
    /// of 390 shows exactly three rows of 130.
    /// </summary>
    private static readonly Vector2 GridClip = new(UIWrapTownChangeEmblemItem.Cells * CellSize, 390f);

    /// <summary>
    /// Only registers the three builders; each call of a delegate makes a new tree. Calling this
    /// twice on one list duplicates the entries, and null throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Town_Setting, BuildSetting));
        defaults.Add((eUIType.Town_Change_Emblem, BuildChangeEmblem));
        defaults.Add((eUIType.Town_Shop, BuildShop));
    }

    /// <summary>The settings' sub tab bar under the top tabs, as on the candidates screen.</summary>
    private static UITab SubTab(UISprite window, List<Label> captions) =>
        QuestScreenTemplates.TopTab(window, captions, tabs: 3, captionKey: TextInfo.TownSetting, width: 180f,
            x: -TownLayoutKit.Window.X / 2f + 110f, y: TownLayoutKit.Window.Y / 2f - 110f, firstType: 0);

    /// <summary>
    /// At depth 2 the box stays behind marks such as the emblem cells' check at 8. Sliced stretches
    /// the middle of the sprite and leaves its border as drawn.
    /// </summary>
    private static UISprite Box(Component parent, string name, float x, float y, Vector2 size)
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "sub_box_0", size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        return box;
    }

    /// <summary>
    /// Returns the row with icon and colour set but no amount. Spendable, the price and the needed
    /// score use it with the default icon.
    /// </summary>
    private static UIContentsBase.GoodsInfo ScoreRow(Component parent, string name, float x, float y, string icon = "icon_townScore_0")
    {
        UIContentsBase.GoodsInfo row = UILayoutKit.GoodsRow(parent, name, x, y, 32f);
        row._sprite!.SpriteName = icon;
        row._label!.Color = UILayoutKit.Ink;
        return row;
    }

    /// <summary>
    /// The type comes before size and width, unlike in the helper it calls, so that the common size
    /// of 20 and width of 160 can be left out.
    /// </summary>
    private static Label Caption(Component parent, List<Label> captions, string name, float x, float y, int type, float size = 20f, float width = 160f) =>
        TownLayoutKit.Caption(parent, captions, name, x, y, size, width, eTextCategory.Info, TextInfo.TownSetting, type);

    /// <summary>The card's spendable score: its caption, the score icon and the label.</summary>
    private static Label Spendable(Component parent, List<Label> captions, float x, float y)
    {
        Caption(parent, captions, "SpendableCaption", x, y, SpendableCaption);
        // The row stands 150 to the right of its caption. In the emblem preview x is -130, which
        // puts it at 20, in line with the price row below.
        UIContentsBase.GoodsInfo row = ScoreRow(parent, "TownScore", x + 150f, y);
        return row._label!;
    }

    private static GameObject BuildSetting()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownSetting screen) = TownLayoutKit.Screen<UITownSetting>("Town_Setting", UITown.eTownCategory.setting, captions, static s => s.OnClickClose());
        var c = frame.GameObject.AddComponent<UITownSetting_Contents>();
        // Comes before SubTab here, which can then write straight into the contents' list. The
        // local list is not read again, so labels must not be added to it after this.
        c._nonExcuteLabel.AddRange(captions);
        screen._contents = c;
        UISprite window = frame.Window;
        screen._subTab = SubTab(window, c._nonExcuteLabel);

        // the card
        UISprite card = Box(window, "Card", -290f, 60f, new Vector2(540f, 250f));
        c._emblem = TownLayoutKit.Emblem(card, "Emblem", -190f, 30f, 130f);
        c._name = UILayoutKit.InkText(card, "Name", 80f, 85f, 28f, 320f);
        Caption(card, c._nonExcuteLabel, "HeadCaption", -10f, 35f, HeadCaption, 20f, 100f);
        c._headName = UILayoutKit.InkText(card, "HeadName", 130f, 35f, 22f, 200f);
        c._totalScore = ScoreRow(card, "TotalScore", 60f, -15f);
        c._townScore = Spendable(card, c._nonExcuteLabel, -150f, -85f);

        // the level-up, or the top level
        UISprite levelUp = Box(window, "LevelUpGroup", -290f, -200f, new Vector2(540f, 230f));
        // The whole group is kept as one GameObject, so the needs and the button disappear
        // together when the top level takes their place.
        c._levelUpGroup = levelUp.GameObject;
        Caption(levelUp, c._nonExcuteLabel, "NextLevelCaption", -170f, 80f, NextLevelCaption, 22f);
        c._nextLv = UILayoutKit.InkText(levelUp, "NextLv", 0f, 80f, 26f, 120f);
        Caption(levelUp, c._nonExcuteLabel, "ScoreCaption", -170f, 30f, ScoreCaption);
        c._needScore = ScoreRow(levelUp, "NeedScore", 40f, 30f);
        Caption(levelUp, c._nonExcuteLabel, "ResidentsCaption", -170f, -20f, ResidentsCaption);
        // Built without ScoreRow because it uses a size of 28 where ScoreRow fixes 32.
        c._resident = UILayoutKit.GoodsRow(levelUp, "Resident", 40f, -20f, 28f);
        c._resident._sprite!.SpriteName = "icon_friend_0";
        c._resident._label!.Color = UILayoutKit.Ink;
        c._levelUpButton = TownLayoutKit.Button(levelUp, "LevelUp", 0f, -80f, "btn_green", new Vector2(220f, 56f), c._nonExcuteLabel, TextInfo.TownSetting, LevelUpCaption);
        // The level-up, the edit buttons and the emblem change all go through HeadOnly with their
        // screen; a new button meant for the head needs the same call.
        TownLayoutKit.HeadOnly(screen, c._levelUpButton._button!);
        UISprite top = Box(window, "MaxLevelGroup", -290f, -200f, new Vector2(540f, 230f));
        c._maxLevelGroup = top.GameObject;
        Caption(top, c._nonExcuteLabel, "TopLevelCaption", 0f, 0f, TopLevelCaption, 24f, 480f);
        // This box has the same position and size as the level-up group, so one of them has to be
        // inactive. The level-up group is the one shown at first.
        top.GameObject.SetActive(false);

        // the three texts
        (c._intro, c._introButton) = TextBox(screen, window, c._nonExcuteLabel, "Intro", 130f, IntroCaption);
        (c._slogan, c._sloganButton) = TextBox(screen, window, c._nonExcuteLabel, "Slogan", -50f, SloganCaption);
        (c._notice, c._noticeButton) = TextBox(screen, window, c._nonExcuteLabel, "Notice", -230f, NoticeCaption);
        return frame.GameObject;
    }

    /// <summary>A text of the town: its caption, the text as written, and the head's edit button.</summary>
    private static (Label Text, UIContentsBase.Button Edit) TextBox(UITownSetting screen, UISprite window, List<Label> captions, string name, float y, int caption)
    {
        // Boxes 160 high at y 130, -50 and -230 are 180 apart, leaving gaps of 20. The name is the
        // prefix of the child names, so it must differ between the texts.
        UISprite box = Box(window, name + "Box", 290f, y, new Vector2(540f, 160f));
        Caption(box, captions, name + "Caption", -170f, 50f, caption, 22f, 200f);
        Label text = UILayoutKit.InkText(box, name, 0f, -15f, 20f, 500f);
        // Lets a long text wrap within the width of 500 and grow in height instead of being cut or
        // shrunk; the box itself does not grow with it.
        text.Overflow = LabelOverflow.ResizeHeight;
        UIContentsBase.Button edit = TownLayoutKit.Button(box, name + "Edit", 200f, 50f, "btn_orange", new Vector2(120f, 44f), captions, TextInfo.TownSetting, EditCaption);
        TownLayoutKit.HeadOnly(screen, edit._button!);
        return (text, edit);
    }

    /// <summary>
    /// Preview and price stand on the left, the scrolling grid on the right. The preview box spans
    /// -540 to -60, so the grid centred at 240 has to stay to the right of that.
    /// </summary>
    private static GameObject BuildChangeEmblem()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownChangeEmblem screen) = TownLayoutKit.Screen<UITownChangeEmblem>("Town_Change_Emblem", UITown.eTownCategory.setting, captions, static s => s.OnClickClose());
        var c = frame.GameObject.AddComponent<UITownChangeEmblem_Contents>();
        c._nonExcuteLabel.AddRange(captions);
        screen._contents = c;
        UISprite window = frame.Window;
        screen._subTab = SubTab(window, c._nonExcuteLabel);

        UISprite preview = Box(window, "Preview", -300f, -30f, new Vector2(480f, 460f));
        c._name = UILayoutKit.InkText(preview, "Name", 0f, 190f, 26f, 440f);
        c._totalScore = ScoreRow(preview, "TotalScore", 0f, 150f);
        c._emblem = TownLayoutKit.Emblem(preview, "Emblem", 0f, 30f, 170f);
        c._townScore = Spendable(preview, c._nonExcuteLabel, -130f, -100f);
        Caption(preview, c._nonExcuteLabel, "PriceCaption", -130f, -145f, PriceCaption);
        c._price = ScoreRow(preview, "Price", 20f, -145f);
        c._changeButton = TownLayoutKit.Button(preview, "Change", 0f, -200f, "btn_green", new Vector2(220f, 56f), c._nonExcuteLabel, TextInfo.TownSetting, ChangeCaption);
        TownLayoutKit.HeadOnly(screen, c._changeButton._button!);

        // The callback captures the screen so that each row can be entered in its _wrapList; the
        // rows therefore belong to this one screen instance.
        WrapContent list = UILayoutKit.List(window, GridClip, CellSize, (p, n) => EmblemRow(screen, p, n));
        list.Transform.Parent!.LocalPosition = new Vector3(240f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>A grid row: four cells, each a box with the emblem, the in-use mark and the level-limit strip.</summary>
    private static Component EmblemRow(UITownChangeEmblem screen, UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X, CellSize));
        var row = host.GameObject.AddComponent<UIWrapTownChangeEmblemItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        // Width and height are those of a single cell, 130 each, and not of the whole row, whose
        // host takes the full grid width.
        row._width = (int)CellSize;
        row._height = (int)CellSize;
        for (int i = 0; i < UIWrapTownChangeEmblemItem.Cells; i++)
        {
            var cell = TownLayoutKit.EmblemCell<UIWrapTownChangeEmblemItem_Contents>(host, i, CellSize);
            // The mark hangs under the cell's own object, so it moves and hides with the cell. At
            // 40, 40 it lies towards the upper right corner of a cell reaching 65 from its centre.
            Label use = UIBuild.Label(cell._go!.GetComponent<Widget>()!, "Use", "✔", 30f, new Vector2(36f, 36f)).At(40f, 40f);
            use.Color = Color.FromBytes(0x57, 0x9A, 0x40);
            use.Depth = 8;
            cell._use = use.GameObject;
            // Cells are added from left to right, so the index in _items is the column.
            row._items.Add(cell);
        }
        screen._wrapList.Add(row);
        return row;
    }

    /// <summary>The shop's page with the town's tabs, and the spendable score beside the sub tabs.</summary>
    private static GameObject BuildShop()
    {
        // The page builder calls the callback to attach UITownShop to the GameObject, which is why
        // the lookup on the next line can count on finding it.
        GameObject go = ShopTemplates.BuildPage(eUIType.Town_Shop, static g => g.AddComponent<UITownShop>());
        UITownShop shop = go.GetComponent<UITownShop>()!;
        // Relies on the page having a child named Window with a UISprite; renaming it in
        // ShopTemplates would make this lookup return null and the build fail.
        UISprite window = go.Find("Window")!.GetComponent<UISprite>()!;
        float y = ShopTemplates.WindowSize.Y / 2f - 108f;
        Label caption = UILayoutKit.InkText(window, "TownScoreCaption", 300f, y, 20f, 160f);
        // The address is set directly instead of through a caption helper, so the label has to be
        // added to the caption list by hand. If the page has no contents, that step is skipped and
        // the rest is still built.
        caption.TextAddress = ShopTemplates.Caption(ShopTemplates.TownShopCaptionKey, 3);
        shop._contents?._nonExcuteLabel.Add(caption);
        UIContentsBase.GoodsInfo score = ScoreRow(window, "TownScore", 440f, y);
        shop._townScore = score._label;
        return go;
    }
}

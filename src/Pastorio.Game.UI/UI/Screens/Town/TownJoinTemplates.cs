/*
 * Builds in code the screens for finding, applying to and founding a town, and the candidate list
 * under the town's settings. AddDefaults registers the four builders by UI type. The three join
 * screens start from the private Screen method with its three tabs, while the candidate list
 * starts from TownLayoutKit.Screen because it belongs to the town's own tabs. The recommend and
 * apply lists share TownList and TownRow, whose flag picks the variant. Builders store controls in
 * the screen or its contents, and captions must reach a label list that outlives the builder or be
 * handled before it returns.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of joining a town: the recommended towns with the search, the applied towns,
/// the founding screen with its emblem grid, and the head's candidate list under the town's settings.
/// </summary>
public static class TownJoinTemplates
{
    /// <summary>The caption types of Info 47 (the join screens) and Info 50 (the settings' sub tabs and the candidate rows).</summary>
    public const int SearchCaption = 3;
    public const int RefreshCaption = 4;
    public const int ApplyCaption = 5;
    public const int WithdrawCaption = 6;
    public const int HeadCaption = 7;
    public const int NameCaption = 9;
    /// <summary>
    /// Passed as the first type for the two sub tabs of the founding screen, not as the caption of
    /// a single label.
    /// </summary>
    public const int SymbolCaption = 10;
    public const int MakeCaption = 15;
    public const int InputHintCaption = 13;
    /// <summary>
    /// AcceptCaption and DenyCaption repeat the numbers of SearchCaption and RefreshCaption without
    /// clashing, because they are used with the key TextInfo.TownSetting and the others with
    /// TextInfo.MakeTown. Pairing one with the wrong key would show another text.
    /// </summary>
    public const int AcceptCaption = 3;
    public const int DenyCaption = 4;

    private const float RowHeight = 110f;
    private static readonly Vector2 ListClip = new(1080f, 470f);
    private const float CellSize = 130f;
    /// <summary>
    /// Four cells of 130 make a width of 520, and a height of 400 shows three full rows with 10 to
    /// spare. The 4 has to agree with UIWrapTownMakeItem.Cells, which sets how many cells a row
    /// gets.
    /// </summary>
    private static readonly Vector2 GridClip = new(4 * CellSize, 400f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        // Only delegates are stored, so a screen's tree is built when its delegate is called.
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Town_Recommend, BuildRecommend));
        defaults.Add((eUIType.Town_Apply, BuildApply));
        defaults.Add((eUIType.Town_Make, BuildMake));
        defaults.Add((eUIType.Town_Candidate, BuildCandidate));
    }

    /// <summary>A join screen: the window, the screen on it, the three tabs and the close button.</summary>
    private static (UILayoutKit.PopupFrame Frame, T Screen) Screen<T>(string name, UITownJoin.eTownCategory category, List<Label> captions) where T : UITownJoin, new()
    {
        // The join counterpart of TownLayoutKit.Screen: same window size, but three tabs of width
        // 220 where the town has five of 180. The first position works out as x = -590 + 140 =
        // -450 and y = 340 - 40 = 300.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, TownLayoutKit.Window);
        var screen = frame.GameObject.AddComponent<T>();
        screen._category = category;
        screen._topTab = QuestScreenTemplates.TopTab(frame.Window, captions, tabs: 3, captionKey: TextInfo.MakeTown, width: 220f,
            x: -TownLayoutKit.Window.X / 2f + 140f, y: TownLayoutKit.Window.Y / 2f - 40f, firstType: 0);
        // Binds the close button to this very screen instance, so the component has to be added
        // first.
        UILayoutKit.CloseButton(frame.Window, screen.OnClickClose);
        return (frame, screen);
    }

    private static WrapContent TownList(UITownJoin screen, UISprite window, Func<UIParent, string, Component> makeRow, float y)
    {
        // Shared by the recommend and apply screens, which differ only in the row builder and the
        // height y. The grid and the candidate list do not use it, as their clips differ.
        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, makeRow);
        // Position and Panel both belong to the list's parent, so the parent is moved and the clip
        // travels with its rows.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, y, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return list;
    }

    private static InputField Input(UISprite window, string name, float x, float y, float width)
    {
        InputField input = UIBuild.Input(window, name, UILayoutKit.Atlas, "input_field", new Vector2(width, 44f), 20).At(x, y);
        // Background 3, text 4 and input 5 keep the typed text above its box. The sprite is looked
        // up on the input's own object.
        input.GameObject.GetComponent<UISprite>()!.Depth = 3;
        input.Label!.Depth = 4;
        input.Label.Color = Color.White;
        input.Depth = 5;
        // The hint is read once, while the screen is being built, and not registered as a caption
        // like the other fixed texts. The text data therefore has to be available at build time,
        // and a later refresh of the caption labels does not touch it.
        input.DefaultText = TextData.GetText(eTextCategory.Info, TextInfo.MakeTown, InputHintCaption);
        return input;
    }

    private static GameObject BuildRecommend()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownRecommend screen) = Screen<UITownRecommend>("Town_Recommend", UITownJoin.eTownCategory.recommend, captions);
        var c = frame.GameObject.AddComponent<UITownRecommend_Contents>();
        // At this point the list holds what Screen added for the tabs. The search and refresh
        // buttons add theirs to the contents' list directly, so nothing is missed.
        c._nonExcuteLabel.AddRange(captions);
        screen._contents = c;
        UISprite window = frame.Window;
        c._input = Input(window, "Input", -200f, 230f, 360f);
        c._search = TownLayoutKit.Button(window, "Search", 60f, 230f, "btn_green", new Vector2(140f, 48f), c._nonExcuteLabel, TextInfo.MakeTown, SearchCaption);
        c._refresh = TownLayoutKit.Button(window, "Refresh", 440f, 230f, "btn_blue", new Vector2(160f, 48f), c._nonExcuteLabel, TextInfo.MakeTown, RefreshCaption);
        // The flag must match the row type: true goes with UIWrapTownRecommendItem, whose contents
        // carry the apply and countdown fields. At y = -50 a list 470 high ends at 185, below the
        // search line at 230.
        TownList(screen, window, static (p, n) => TownRow<UIWrapTownRecommendItem>(p, n, recommend: true), -50f);
        return frame.GameObject;
    }

    private static GameObject BuildApply()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownApply screen) = Screen<UITownApply>("Town_Apply", UITownJoin.eTownCategory.apply, captions);
        // This screen has no separate contents component, so the tab captions go into the screen's
        // own list.
        screen._nonExcuteLabel.AddRange(captions);
        // With no search line to clear, the list sits 30 higher than on the recommend screen.
        TownList(screen, frame.Window, static (p, n) => TownRow<UIWrapTownApplyItem>(p, n, recommend: false), -20f);
        return frame.GameObject;
    }

    /// <summary>A town row: background, emblem, name, introduction, head, residents, and the apply control with its countdown or the withdraw button.</summary>
    private static Component TownRow<T>(UIParent parent, string name, bool recommend) where T : UIWrapTownApplyItem, new()
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 4f));
        var row = host.GameObject.AddComponent<T>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        // Only a recommend row gets the derived contents; otherwise rc stays null and the next
        // line creates the base class. When rc is set, c and rc are the same object, so the shared
        // fields are filled through c and the extra ones through rc.
        UIWrapTownRecommendItem_Contents? rc = recommend ? new UIWrapTownRecommendItem_Contents() : null;
        UIWrapTownApplyItem_Contents c = rc ?? new UIWrapTownApplyItem_Contents();
        // Unlike the candidate row, which uses the contents its component already has, this row is
        // given the object chosen above.
        row._contents = c;
        c._back = TownLayoutKit.RowBackground(host, new Vector2(ListClip.X - 10f, RowHeight - 6f));
        c._emblem = TownLayoutKit.Emblem(host, "Emblem", -470f, 0f, 84f);
        c._name = UILayoutKit.InkText(host, "Name", -220f, 22f, 24f, 380f);
        c._intro = UILayoutKit.InkText(host, "Intro", -220f, -18f, 17f, 380f);
        TownLayoutKit.Caption(host, c._nonExcuteLabel, "HeadCaption", 40f, 22f, 18f, 120f, eTextCategory.Info, TextInfo.MakeTown, HeadCaption);
        c._head = UILayoutKit.InkText(host, "Head", 40f, -14f, 20f, 200f);
        // Type 8 of the same key, between HeadCaption and NameCaption; written as a plain number
        // because no constant exists for it.
        TownLayoutKit.Caption(host, c._nonExcuteLabel, "ResidentCaption", 220f, 22f, 18f, 120f, eTextCategory.Info, TextInfo.MakeTown, 8);
        c._resident = UILayoutKit.InkText(host, "Resident", 220f, -14f, 20f, 120f);
        // One button serves both variants: green with the apply caption for a recommended town,
        // orange with the withdraw caption for one already applied to. The caption goes into the
        // row's own contents.
        UIContentsBase.Button button = TownLayoutKit.Button(host, "Button", 430f, 0f, recommend ? "btn_green" : "btn_orange", new Vector2(150f, 56f),
            c._nonExcuteLabel, TextInfo.MakeTown, recommend ? ApplyCaption : WithdrawCaption);
        c._button = button._button;
        if (rc is not null)
        {
            // _apply is the object of the button stored in _button, not a second control. The
            // countdown is a separate object placed near it, so the row can show one or the other.
            rc._apply = button._button!.GameObject;
            rc._limit = TownTemplates.TimeLimit(host, 380f, 0f);
        }
        return row;
    }

    private static GameObject BuildMake()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownMake screen) = Screen<UITownMake>("Town_Make", UITownJoin.eTownCategory.make, captions);
        var c = frame.GameObject.AddComponent<UITownMake_Contents>();
        // Copies the top tab captions first; the captions and sub tabs below then write into the
        // contents' list directly.
        c._nonExcuteLabel.AddRange(captions);
        screen._contents = c;
        UISprite window = frame.Window;
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "NameCaption", -330f, 200f, 22f, 300f, eTextCategory.Info, TextInfo.MakeTown, NameCaption);
        c._input = Input(window, "Input", -330f, 150f, 380f);
        // The box and the emblem share the centre (-330, -30), so they must be moved together. A
        // 170 emblem in a 220 box leaves 25 on each side, and depth 2 keeps the box below the
        // emblem's 4 and 5.
        UISprite preview = UIBuild.Sprite(window, "PreviewBox", UILayoutKit.Atlas, "sub_box_0", new Vector2(220f, 220f)).At(-330f, -30f);
        preview.Type = SpriteType.Sliced;
        preview.Depth = 2;
        c._emblem = TownLayoutKit.Emblem(window, "Emblem", -330f, -30f, 170f);
        c._make = TownLayoutKit.Button(window, "Make", -330f, -230f, "btn_green", new Vector2(260f, 64f), c._nonExcuteLabel, TextInfo.MakeTown, MakeCaption);
        screen._subTab = QuestScreenTemplates.TopTab(window, c._nonExcuteLabel, tabs: 2, captionKey: TextInfo.MakeTown, width: 200f, x: 110f, y: 200f, firstType: SymbolCaption);
        // The lambda captures the screen because a row has to register itself there, which is why
        // it cannot be static like those of the town lists.
        WrapContent list = UILayoutKit.List(window, GridClip, CellSize, (p, n) => EmblemRow(screen, p, n));
        // Shifted right as well as down: centred on x = 220, the 520 wide grid spans -40 to 480
        // and stays clear of the preview column at -330.
        list.Transform.Parent!.LocalPosition = new Vector3(220f, -60f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>An emblem row: four cells of a box, the emblem and the level-limit label.</summary>
    private static Component EmblemRow(UITownMake screen, UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X, CellSize));
        var row = host.GameObject.AddComponent<UIWrapTownMakeItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        // The width is that of one cell, 130, not the row's 520, because the row lays out several
        // items side by side.
        row._width = (int)CellSize;
        row._height = (int)CellSize;
        // Cells are added from index 0 up, so an item's place in _items matches its name, Cell0
        // onwards. EmblemCell sets no position, which leaves the spacing to the row's arrangement
        // and cell width.
        for (int i = 0; i < UIWrapTownMakeItem.Cells; i++) row._items.Add(TownLayoutKit.EmblemCell<UIWrapTownMakeItem_Contents>(host, i, CellSize));
        // Gives the screen a reference to the rows the list makes, added once the cells are in
        // place.
        screen._wrapList.Add(row);
        return row;
    }

    private static GameObject BuildCandidate()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownCandidate screen) = TownLayoutKit.Screen<UITownCandidate>("Town_Candidate", UITown.eTownCategory.setting, captions, static s => s.OnClickClose());
        // Moves the top tab captions into the screen's own list before the sub tabs add theirs to
        // it.
        screen._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        // Placed at x = -590 + 110 = -480 and y = 340 - 110 = 230, one line under the top tabs at
        // 300.
        screen._subTab = QuestScreenTemplates.TopTab(window, screen._nonExcuteLabel, tabs: 3, captionKey: TextInfo.TownSetting, width: 180f,
            x: -TownLayoutKit.Window.X / 2f + 110f, y: TownLayoutKit.Window.Y / 2f - 110f, firstType: 0);
        // The clip is 430 high instead of 470 to leave room for the sub tabs: centred at -70 it
        // reaches up to 145.
        WrapContent list = UILayoutKit.List(window, new Vector2(ListClip.X, 430f), RowHeight, BuildCandidateRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -70f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>A candidate row: background, avatar, nickname with level, rest points, last login, accept and deny.</summary>
    private static Component BuildCandidateRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapTownCandidateItem>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        UIWrapTownCandidateItem_Contents c = row._contents;
        // A temporary list for the two button captions, since this row does not keep them in its
        // contents.
        var captions = new List<Label>();
        c._back = TownLayoutKit.RowBackground(host, new Vector2(ListClip.X - 10f, RowHeight - 6f));
        c._avatar = TownLayoutKit.Avatar(host, -470f, 0f, 80f);
        c._name = UILayoutKit.InkText(host, "Name", -230f, 18f, 24f, 360f);
        c._score = UILayoutKit.InkText(host, "Score", -230f, -20f, 18f, 360f);
        c._lastLogin = UILayoutKit.InkText(host, "LastLogin", 90f, 0f, 18f, 200f);
        c._okButton = TownLayoutKit.Button(host, "Accept", 300f, 0f, "btn_green", new Vector2(150f, 56f), captions, TextInfo.TownSetting, AcceptCaption);
        c._noButton = TownLayoutKit.Button(host, "Deny", 460f, 0f, "btn_red", new Vector2(150f, 56f), captions, TextInfo.TownSetting, DenyCaption);
        // Has to come after both buttons are made, as it handles just the labels collected so far.
        // The local list is gone once the method returns, so leaving this out would leave accept
        // and deny without their captions being processed.
        UIBase.SetNonExcuteLabel(captions);
        return row;
    }
}

/*
 * Builds the rankings screen in code. AddDefaults registers Build, which makes the popup, the
 * group tabs and one period tab bar per group, then the category line, the countdown, the player's
 * own box and the list. The widgets go into the contents component, while the tab bars, list,
 * panel and scroll view go into the screen component. The list receives BuildRow to create its
 * rows, and both the own box and the rows use Medal for the rank icon.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built template of the rankings (package ui_ranking): the group tabs, one row of period tabs per
/// group (the animal points have no weekly ranking), the category and the renewal countdown, the player's own
/// rank on the left and the list of ranked players. Medals are coloured gold, silver and bronze.
/// </summary>
public static class RankingTemplates
{
    /// <summary>
    /// Text group of this screen's captions. Types 0 to 9 are in use: the title, the tabs, the
    /// own-rank heading and the renewal label.
    /// </summary>
    public const int Captions = 2901;
    private const float RowHeight = 92f;
    private static readonly Vector2 Window = new(1120f, 660f);
    private static readonly Vector2 ListClip = new(720f, 420f);
    /// <summary>
    /// One caption per group in tab order. The count must match the four period bars made in Build.
    /// </summary>
    private static readonly int[] GroupCaptions = [1, 2, 3, 4];
    private static readonly int[] PeriodCaptions = [5, 6, 7];
    /// <summary>
    /// Lacks the first period caption (5), so the tabs shift: index 0 here carries caption 6, which
    /// is index 1 in the full set. A tab index alone therefore does not tell the period.
    /// </summary>
    private static readonly int[] TotalPeriodCaptions = [6, 7];

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Ranking, Build));
    }

    /// <summary>The medal's tint for ranks 1 to 3.</summary>
    public static Color MedalColor(int rank) => rank switch
    {
        1 => Color.FromBytes(0xF2, 0xC0, 0x30),
        2 => Color.FromBytes(0xB8, 0xC4, 0xCC),
        _ => Color.FromBytes(0xC8, 0x84, 0x4C),
    };

    private static GameObject Build()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Ranking", Window);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIRanking_Contents>();
        var screen = frame.GameObject.AddComponent<UIRanking>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, 0);
        screen._topTab = InventoryScreenTemplates.Tabs(window, "TopTab", GroupCaptions, 0, -450f, 240f, new Vector2(200f, 52f), contents._nonExcuteLabel, Captions);
        // Creates the period bars in group order, so a bar's index in _subTabList is its group
        // number. They all occupy the same place.
        for (int group = 0; group < 4; group++)
        {
            int[] periods = group == (int)UIRanking.eRankingGroup.AP ? TotalPeriodCaptions : PeriodCaptions;
            UITab sub = InventoryScreenTemplates.Tabs(window, "SubTab" + group, periods, 0, -110f, 178f, new Vector2(150f, 44f), contents._nonExcuteLabel, Captions);
            // Leaves the first bar visible, matching the top tab that starts selected at 0.
            // Without this the four bars would lie on top of each other.
            sub.GameObject.SetActive(group == 0);
            screen._subTabList.Add(sub);
        }

        contents._category = UILayoutKit.InkText(window, "Category", 50f, 122f, 26f, 320f);
        Label renew = UILayoutKit.InkText(window, "RenewCaption", -10f, 0f, 18f, 130f);
        UILayoutKit.Caption(contents._nonExcuteLabel, renew, eTextCategory.Info, Captions, 9);
        contents._limitTime = Shop.Market.MarketTemplates.Countdown(window, "LimitTime", 440f, 122f);
        // Hung under the countdown so that it moves and hides with it, which is why the countdown
        // is created first. The label's first position does not matter: the next line puts it 150
        // left of the countdown, at 290 in the window.
        renew.Transform.SetParent(contents._limitTime.Transform, false);
        renew.Transform.LocalPosition = new Vector3(-150f, 0f, 0f);

        // the player's own place
        UISprite mine = UIBuild.Sprite(window, "MyRankBox", UILayoutKit.Atlas, "sub_box_0", new Vector2(300f, 380f)).At(-380f, -95f);
        mine.Type = SpriteType.Sliced;
        mine.Depth = 2;
        Label myCaption = UILayoutKit.InkText(mine, "MyRankCaption", 0f, 150f, 26f, 260f);
        UILayoutKit.Caption(contents._nonExcuteLabel, myCaption, eTextCategory.Info, Captions, 8);
        contents._myAvatar = SocialTemplates.Avatar(mine, 0f, 70f);
        contents._myGrade = Medal(mine, -90f, -40f);
        contents._myRank = UILayoutKit.InkText(mine, "MyRank", 0f, -40f, 40f, 140f);
        // One above the medal's depth of 6, so the number stays visible where the two overlap.
        contents._myRank.Depth = 7;
        contents._myScore = UILayoutKit.InkText(mine, "MyScore", 0f, -110f, 28f, 260f);

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildRow);
        // Centred at 170 with a width of 720, the list begins at -190 and keeps 40 units clear of
        // the own box, whose right edge is at -230.
        list.Transform.Parent!.LocalPosition = new Vector3(170f, -95f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        screen._scrollview = list.Transform.Parent.GameObject.GetComponent<ScrollView>();

        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        contents._close = close._button;
        return frame.GameObject;
    }

    private static Component BuildRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapRankingItem>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        GameObject body = UIBuild.Node(host, "Body");
        Widget b = body.AddComponent<Widget>();
        var c = new UIWrapRankingItem.UIWrapRankingItem_Contents { _go = body };
        Engine.UI.Button button = UIBuild.Button(b, "Button", UILayoutKit.Atlas, "sub_box_0", new Vector2(ListClip.X - 10f, RowHeight - 8f));
        button.GetComponent<UISprite>()!.Depth = 1;
        c._button = button;
        c._rank = UILayoutKit.InkText(b, "Rank", -310f, 0f, 30f, 70f);
        // The medal shares this label's position at -310, so the rank is drawn over it; without
        // depth 7 the medal could cover the number.
        c._rank.Depth = 7;
        c._grade = Medal(b, -310f, 0f);
        c._avatar = SocialTemplates.Avatar(b, -220f, 0f);
        c._name = UILayoutKit.InkText(b, "Name", -20f, 16f, 24f, 300f);
        c._comment = SocialTemplates.Comment(b, -20f, -18f);
        c._point = UILayoutKit.InkText(b, "Point", 250f, 0f, 26f, 190f);
        row._contents = c;
        return row;
    }

    /// <summary>
    /// Gives back an untinted icon in a starting sprite. MedalColor supplies a tint by rank, but
    /// returns bronze for any rank other than 1 and 2, so ranks without a medal must be sorted out
    /// before it is used.
    /// </summary>
    private static UISprite Medal(Component parent, float x, float y)
    {
        UISprite medal = UIBuild.Sprite(parent, "Grade", UILayoutKit.Atlas, "ranking_grade_icon_Exp_1", new Vector2(56f, 56f)).At(x, y);
        medal.Depth = 6;
        return medal;
    }
}

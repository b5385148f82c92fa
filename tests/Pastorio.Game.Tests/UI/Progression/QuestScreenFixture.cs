using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Data.Groups;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The quest screens on a headless engine: the screen layer, the real templates (other kinds record), the
/// texts and design tables a test gives, and taps at widgets as a player would make them.
/// </summary>
internal sealed class QuestScreenFixture : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessGame? _ownGame;
    private readonly ScreenProbe? _ownScreens;

    /// <summary>A fixture in its own game, with its own screen probe.</summary>
    public QuestScreenFixture()
        : this(null, null)
    {
    }

    /// <summary>A fixture in a game and on a probe made elsewhere (the road harness's).</summary>
    public QuestScreenFixture(HeadlessGame? game, ScreenProbe? screens)
    {
        Game = game ?? (_ownGame = new ScreensGame());
        Screens = screens ?? (_ownScreens = ScreenProbe.Install());
        Host.SetScreenSize(1280, 720);
        Root = ScreenLayer.Create();
        UIManager.Instance.InitManager();
    }

    public HeadlessGame Game { get; }

    public EngineHost Host => Game.Host;

    public ScreenProbe Screens { get; }

    public UIRoot Root { get; }

    public static UIManager UI => UIManager.Instance;

    public static Quest Quests => GameInfo.Instance!._Quest;

    public static void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    /// <summary>Loads English text rows.</summary>
    public static void Texts(params Language[] rows)
    {
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(rows));
        TextData.LoadTextData(eLanguageType.en);
    }

    public static Language Text(eTextCategory category, int key, int type, string text) => new((int)category, type, key, 0, 0, 0, 0, text);

    public static Language Page(int key, int type, int npc, int face, int direction, string text) => new((int)eTextCategory.Quest, type, key, npc, face, direction, 0, text);

    public static QuestServerInfo Q(int no, eQuestType type, int count = 0, int max = 3, int limit = 0) =>
        new() { QuestNo = no, TypeNo = (int)type, ActionCount = count, MaxActionCount = max, LimitDate = limit };

    /// <summary>Opens the quest list and lets its opening settle.</summary>
    public UIQuestNew OpenList()
    {
        UI.OpenPopup(eUIType.Quest_New);
        Settle();
        return Assert.IsType<UIQuestNew>(UI.GetUI(eUIType.Quest_New));
    }

    public T Open<T>(eUIType type, UIBaseData? data) where T : UIBase
    {
        UI.OpenPopup(type, data);
        Settle();
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>Runs frames until opening animations are over and lays the screens out.</summary>
    public void Settle()
    {
        for (int i = 0; i < 12; i++) Host.Step(Frame);
        Root.Refresh();
    }

    public void Tap(Component widget)
    {
        Root.Refresh();
        EngineInput.Inject.Tap(Root.CanvasToScreen(widget.Widget().CanvasRect.Center));
        Host.Step(Frame);
        Root.Refresh();
    }

    public void Tap(UIContentsBase.Button? button) => Tap(button!._button!);

    /// <summary>The quest numbers of the rows shown, top to bottom.</summary>
    public static List<int> ShownRows(UIQuestNew list)
    {
        var rows = new List<(float Y, int No)>();
        foreach (Transform item in list._wrapContent!.Items)
        {
            if (item.GameObject.ActiveSelf && item.GameObject.GetComponent<UIWrapQuestItemNew>() is { } row) rows.Add((item.LocalPosition.Y, row._questNo));
        }
        rows.Sort((a, b) => b.Y.CompareTo(a.Y));
        return rows.ConvertAll(r => r.No);
    }

    /// <summary>The row showing the quest, or none.</summary>
    public static UIWrapQuestItemNew? Row(UIQuestNew list, int questNo)
    {
        foreach (Transform item in list._wrapContent!.Items)
        {
            if (item.GameObject.ActiveSelf && item.GameObject.GetComponent<UIWrapQuestItemNew>() is { } row && row._questNo == questNo) return row;
        }
        return null;
    }

    /// <summary>The text of the tab's visible badge; none when no badge shows.</summary>
    public static string? Badge(UIQuestNew list, int tabNo) => Badge(list._topTab!, tabNo);

    /// <summary>The text of the tab's visible badge; none when no badge shows.</summary>
    public static string? Badge(UITab tab, int tabNo)
    {
        foreach (UITab.UITab_Contents look in new[] { tab._select[tabNo], tab._nonSelect[tabNo] })
        {
            if (look._go is not { ActiveSelf: true } || look._notiCount is not { } badge) continue;
            foreach (UINotiCount.NotiInfo info in new[] { badge._red, badge._gray })
                if (info._go is { ActiveInHierarchy: true }) return info._count!.Text;
        }
        return null;
    }

    public void Dispose()
    {
        _ownScreens?.Dispose();
        _ownGame?.Dispose();
    }
}

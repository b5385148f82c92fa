/*
 * Builds a complete popup screen from code for tests to render and operate. Build creates the tree
 * under a given root, keeps the widgets in properties and wires the handlers, most of which report
 * by writing to Status. PlainArt answers sprite lookups by atlas and name, giving white art for
 * the "gallery" atlas so that the colours set in Build appear unmixed. Within the popup, depths
 * rise from the window through the inner sheet and the controls to their labels, and the list has
 * a panel of its own above the popup's.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>
/// A screen built as the game builds its screens: a code-built tree whose widgets land in typed
/// fields. A popup frame over a dimmed field, a title and a message with markup, a toggle group, an
/// input field, a recycled list of 1,000 rows and two buttons.
/// </summary>
internal sealed class WidgetGallery
{
    public const int RowCount = 1000;

    public static readonly Color Cream = Color.FromBytes(246, 236, 214);
    public static readonly Color Wood = Color.FromBytes(120, 82, 52);
    public static readonly Color Ink = Color.FromBytes(70, 52, 40);
    public static readonly Color Dimmed = Color.FromBytes(0, 0, 0, 150);

    /// <summary>
    /// Private, so that Build is the one way to get an instance; the null! properties below hold
    /// real widgets only once it has run.
    /// </summary>
    private WidgetGallery()
    {
    }

    public Panel Popup { get; private set; } = null!;
    public UISprite Dim { get; private set; } = null!;
    public UISprite Window { get; private set; } = null!;
    public Label Title { get; private set; } = null!;
    public Label Message { get; private set; } = null!;
    public Label Status { get; private set; } = null!;
    public Toggle[] Animals { get; private set; } = [];
    public InputField Nickname { get; private set; } = null!;
    public WrapContent List { get; private set; } = null!;
    public Button Ok { get; private set; } = null!;
    public Button Cancel { get; private set; } = null!;

    /// <summary>Plain white art, so tints give clean colours (the field behind keeps its placeholder).</summary>
    public static Sprite? PlainArt(string atlas, string sprite) =>
        atlas == "gallery" ? Plain(sprite) : PlaceholderCatalog.Shared.GetSprite(sprite);

    /// <summary>
    /// Shared by all galleries in the process, so each name gets one texture however many screens
    /// are built.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_plain = new();

    private static Sprite Plain(string name)
    {
        if (s_plain.TryGetValue(name, out var s)) return s;
        // 8 by 8 pixels with four bytes each; filling them all with 255 gives opaque white.
        var white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        s = new Sprite(name, Texture2D.FromPixels(name, 8, 8, white));
        s_plain[name] = s;
        return s;
    }

    public static WidgetGallery Build(UIRoot root)
    {
        var g = new WidgetGallery();
        UIBuild.Sprite(root, "Field", "", "background_field").Stretch();

        g.Popup = UIBuild.Panel(root, "Popup", depth: 30);
        g.Dim = UIBuild.Sprite(g.Popup, "Dim", "gallery", "dim").Colored(Dimmed).Stretch().Blocking();
        var frame = UIBuild.Node(g.Popup, "Root");
        g.Window = UIBuild.Sprite(frame, "Window", "gallery", "frame", new(940, 580)).Colored(Wood).WithDepth(1);
        // 24 units smaller than the window each way, which leaves a 12 unit wooden border around
        // the cream sheet.
        UIBuild.Sprite(frame, "Inner", "gallery", "inner", new(916, 556)).Colored(Cream).WithDepth(2);
        g.Title = UIBuild.Label(frame, "Title", "[b]Widget gallery[/b]", 34f, new(600, 44)).At(0, 246).WithDepth(5).Colored(Ink);
        // The two numbers close their codes in opposite orders, and the Korean and Chinese words
        // at the end bring in glyphs beyond Latin.
        g.Message = UIBuild.Label(frame, "Message",
            "Harvest [c][D97A00]1,250[/c][-] gold and [c][2D7FD0]12[-][/c] gems. [s]Old price[/s] [u]Sale today[/u]: sheep, cows and pigs. 농장 牧場",
            22f, new(420, 90)).At(-220, 170).WithDepth(5).Colored(Ink);
        g.Message.Alignment = TextAlignment.Left;

        var names = new[] { "Sheep", "Cow", "Pig" };
        g.Animals = new Toggle[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The shared group makes the three exclusive. They sit 140 apart, at -400, -260 and
            // -120.
            var t = UIBuild.Toggle(frame, "Toggle" + i, "gallery", "box", "check", new(36, 36), group: 1).At(-400 + i * 140, 90);
            t.Widget().Colored(Wood).WithDepth(5);
            t.Checkmark!.Colored(Color.FromBytes(90, 170, 70)).WithDepth(6);
            UIBuild.Label(t, "Label", names[i], 22f).At(30, 0).WithPivot(0, 0.5f).WithDepth(6).Colored(Ink);
            g.Animals[i] = t;
        }
        g.Animals[0].Value = true;

        g.Nickname = UIBuild.Input(frame, "Nickname", "gallery", "field", new(420, 48), limit: 12).At(-220, 20);
        g.Nickname.Widget().Colored(Color.White).WithDepth(5);
        g.Nickname.Label!.Colored(Ink).WithDepth(6);
        g.Nickname.Depth = 7;
        g.Nickname.DefaultText = "Type a nickname";

        g.Status = UIBuild.Label(frame, "Status", "Pick an animal, type a name.", 20f, new(420, 60)).At(-220, -60).WithDepth(5).Colored(Ink);
        g.Status.Alignment = TextAlignment.Left;

        // Rows are 46 high in steps of 50, which leaves a gap of 4. The 400 high clip shows eight
        // steps, so ten row objects leave two spare to be recycled while scrolling.
        g.List = UIBuild.List(frame, "List", depth: 31, clipSize: new(360, 400), itemSize: 50f, itemCount: 10, (parent, name) =>
        {
            var row = UIBuild.Button(parent, name, "gallery", "row", new(348, 46));
            row.Widget().Colored(Color.FromBytes(232, 214, 180));
            UIBuild.Sprite(row, "Icon", "UICommonIconAtlas", "icon_gold_0", new(36, 36)).At(-148, 0).WithDepth(1);
            UIBuild.Label(row, "Label", "", 22f, new(260, 40)).At(20, 0).WithDepth(2).Colored(Ink).Alignment = TextAlignment.Left;
            return row;
        });
        // Moves the panel that holds the list, not the list itself.
        g.List.GameObject.GetComponentInParent<Panel>()!.At(240, 10);
        // Indices run downwards from 0 to 1 - 1000 = -999, so the range covers exactly RowCount
        // rows.
        g.List.MinIndex = 1 - RowCount;
        g.List.MaxIndex = 0;
        // Called with a row object and the index it now stands for. Text and click handler must
        // both be set each time, since the handler captures entry: a recycled row would otherwise
        // report the row it showed before.
        g.List.ItemCallback = (item, _, real) =>
        {
            // Turns the index into a count from zero: 0 becomes entry 0, shown as row 1, and -999
            // becomes entry 999, shown as row 1000.
            var entry = -real;
            item.Find("Label")!.GetComponent<Label>()!.Text = $"Row [c][D97A00]{entry + 1}[/c][-] of {RowCount}";
            item.GetComponent<Button>()!.SetOnClick(() => g.Status.Text = $"Row {entry + 1} picked.");
        };

        g.Ok = UIBuild.Button(frame, "OK", "gallery", "btn_ok", new(200, 60), "OK").At(-120, -232);
        g.Ok.Widget().Colored(Color.FromBytes(240, 190, 60)).WithDepth(5);
        g.Ok.GetComponentInChild<Label>().Colored(Ink).WithDepth(6);
        // Reads the name and the toggles at the time of the click. With "Bo" typed and Cow on it
        // writes "OK: Bo, 1"; FindIndex gives -1 if no toggle is on.
        g.Ok.SetOnClick(() => g.Status.Text = $"OK: {g.Nickname.Text}, {Array.FindIndex(g.Animals, a => a.Value)}");
        g.Cancel = UIBuild.Button(frame, "Cancel", "gallery", "btn_cancel", new(200, 60), "Cancel").At(120, -232);
        g.Cancel.Widget().Colored(Color.FromBytes(170, 120, 80)).WithDepth(5);
        g.Cancel.GetComponentInChild<Label>().WithDepth(6);
        // Only switches the popup off: its widgets remain, and activating the object shows it
        // again.
        g.Cancel.SetOnClick(() => g.Popup.GameObject.SetActive(false));
        return g;
    }
}

/*
 * Checks the shared building blocks that screens are laid out with: a recycling list, the opening
 * animations of popups and shops, and a tab bar. Each test gets a fresh game with a fixed screen
 * size and a UI root, builds its widgets in code and reads their state back. The animation test
 * also runs the host forward to compare start and end.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LayoutKitTests : IDisposable
{
    private readonly ScreensGame _game = new();
    private readonly UIRoot _root;

    public LayoutKitTests()
    {
        // The size is fixed because an expectation depends on it: a rising shop starts half of 720
        // below its place, at -360.
        _game.Host.SetScreenSize(1280, 720);
        _root = ScreenLayer.Create();
    }

    public void Dispose() => _game.Dispose();

    private sealed class Row(string name)
    {
        public string Name { get; } = name;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void A_downward_list_fills_its_rows_with_the_entries_at_their_real_index_and_hides_the_rest(int count)
    {
        Panel screen = UILayoutKit.Screen("List");
        screen.Transform.SetParent(_root.Transform, false);
        // A view 300 high with rows of 60 has room for five.
        WrapContent list = UILayoutKit.List(screen, new System.Numerics.Vector2(400f, 300f), 60f,
            (parent, name) => UIBuild.Label(parent, name, string.Empty, 20f, new System.Numerics.Vector2(380f, 50f)));
        Row[] entries = [.. Enumerable.Range(0, count).Select(i => new Row("row " + i))];
        // The callback gets null for a row that has no entry, and must hide that row or it would
        // show blank or old text.
        UILayoutKit.ShowDownward(list, entries, (item, row) =>
        {
            item.SetActive(row is not null);
            if (row is not null) item.GetComponent<Label>()!.Text = row.Name;
        });
        // Indexes go downward from 0, so 3 entries span -2 to 0 and 40 span -39 to 0.
        Assert.Equal((Math.Min(0, 1 - count), 0), (list.MinIndex, list.MaxIndex));
        Assert.Equal(7, list.Items.Count); // five rows show, two more recycle
        var shown = list.Items.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.GetComponent<Label>()!.Text).ToList();
        // With 3 entries three of the seven rows are active; with 40 all seven are, showing the
        // first seven entries.
        Assert.Equal(Enumerable.Range(0, Math.Min(count, 7)).Select(i => "row " + i), shown);
    }

    [Fact]
    public void Popups_grow_from_a_point_and_slide_in_shops_rise_from_below()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Scaled", new System.Numerics.Vector2(300f, 200f));
        var scaled = frame.GameObject.AddComponent<UIBaseScale>();
        Panel shop = UILayoutKit.Screen("Rising");
        // The name matters: the rising animation moves the child called Root, as the Same check
        // below confirms.
        UIBuild.Node(shop, "Root");
        var rising = shop.GameObject.AddComponent<UIBasePositionUp>();
        scaled.OpenAnimation();
        rising.OpenAnimation();
        // Read before the host runs, so these are the starting values of both animations.
        Assert.Equal(0.01f, frame.Root.Transform.LocalScale.X, 3);
        Assert.Equal(-360f, rising._root!.Transform.LocalPosition.Y, 1);
        Assert.Same(shop.GameObject.FindAny("Root"), rising._root);
        _game.Host.Run(12);
        Assert.Equal(1f, frame.Root.Transform.LocalScale.X, 3);
        Assert.Equal(0f, rising._root.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_tab_bar_is_one_toggle_group()
    {
        Panel screen = UILayoutKit.Screen("Tabs");
        List<Toggle> tabs = UILayoutKit.TabBar(screen, "TabBar", 3, 0f, 0f, new System.Numerics.Vector2(120f, 50f), group: 7);
        tabs[0].Set(true, notify: false);
        // Even without notification, switching on the third tab must switch off the first.
        tabs[2].Set(true, notify: false);
        Assert.Equal([false, false, true], tabs.Select(t => t.Value));
    }
}

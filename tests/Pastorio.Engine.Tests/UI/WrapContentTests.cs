/*
 * Checks a list that shows a long range of entries with a few recycled items, and the scroll view
 * that moves it. Most tests get their list from MakeList, then scroll, let a frame or a direct
 * Wrap call move the items, and compare the recorded callbacks with the real indices expected. In
 * the vertical lists entries run downwards from 0 through negative indices, so row 12 is real
 * index -12. Calls recorded by the first fill have to be cleared or skipped before later ones are
 * compared.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class WrapContentTests
{
    private const float Row = 50f;

    /// <summary>A list 400 high of 10 rows of 50 over [min, max], each row a button with a label; the callback records (item name, real index).</summary>
    private static (WrapContent wrap, ScrollView scroll, List<(string Item, int Real)> calls) MakeList(UITestScene ui, int min, int max, int items = 10)
    {
        var wrap = UIBuild.List(ui.Root, "List", 20, new(300, 400), Row, items,
            (parent, name) => UIBuild.Button(parent, name, "a", "row", new(300, Row - 4), "row"));
        // The range and the callback are set before the first Step, because that step does the
        // initial fill and calls would otherwise miss it.
        wrap.MinIndex = min;
        wrap.MaxIndex = max;
        var calls = new List<(string, int)>();
        wrap.ItemCallback = (go, _, real) =>
        {
            calls.Add((go.Name, real));
            go.Find("Label")!.GetComponent<Label>()!.Text = "Entry " + Math.Abs(real);
        };
        ui.Step();
        return (wrap, wrap.GameObject.GetComponentInParent<ScrollView>()!, calls);
    }

    [Fact]
    public void Relaying_fills_each_item_in_range_from_the_top_with_negative_real_indices()
    {
        using var ui = new UITestScene();
        var (wrap, _, calls) = MakeList(ui, -999, 0);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => ("Item" + i.ToString("D3"), -i)), calls);
        Assert.Equal("Entry 0", ui.Display.Texts()[0]);
        Assert.Equal(-9, wrap.RealIndexOf(wrap.Items[9]));
    }

    [Fact]
    public void Scrolling_by_ten_rows_calls_back_exactly_the_items_that_wrapped()
    {
        using var ui = new UITestScene();
        var (wrap, scroll, calls) = MakeList(ui, -999, 0);
        calls.Clear();
        scroll.MoveBy(new Vector2(0, 10 * Row));
        // The clip now covers 500 to 900 below the top, with its centre at 700. Ten rows of 50
        // around that centre span 450 to 950, which is rows 9 to 18, so Item000 goes from 0 to -10
        // and Item008 from -8 to -18.
        wrap.Wrap();
        // The ten items hold the ten rows around the clip centre: row 9 stays, the others move on by ten.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => ("Item" + i.ToString("D3"), -10 - i)), calls);
        calls.Clear();
        // One more row: only the top item wraps to the bottom.
        scroll.MoveBy(new Vector2(0, Row));
        // No direct Wrap call here: the frame itself has to move the item. Item009 still held row
        // 9, now the topmost, and ten rows on is -19.
        ui.Step();
        Assert.Equal([("Item009", -19)], calls);
        Assert.Equal("Entry 19", wrap.Items[9].GameObject.Find("Label")!.GetComponent<Label>()!.Text);
        // Eight rows show: 11 to 18.
        var shown = ui.Display.Texts().Where(t => t.StartsWith("Entry")).Order().ToList();
        // The items hold rows 10 to 19, but the clip covers 550 to 950, so rows 10 and 19 are left
        // out. Both sides are sorted as text, so display order does not matter.
        Assert.Equal(Enumerable.Range(11, 8).Select(i => "Entry " + i).Order(), shown);
    }

    [Fact]
    public void Items_never_wrap_outside_the_range_and_the_bounds_cover_the_whole_range()
    {
        using var ui = new UITestScene();
        var (wrap, scroll, calls) = MakeList(ui, -11, 0);
        calls.Clear();
        scroll.MoveBy(new Vector2(0, 1000));
        wrap.Wrap();
        // Only Item000 and Item001 can move on by ten; Item002 would need -12, which is past
        // MinIndex.
        Assert.Equal([-10, -11], calls.Select(c => c.Real));
        // Twelve entries of 50: 600 units long, from the first row's top edge.
        var bounds = scroll.Bounds;
        Assert.Equal(600f, bounds.Height, 3);
        // The clip is 400 high around zero, so the top edge of the first row is at 200.
        Assert.Equal(200f, bounds.YMax, 3);
        Assert.True(scroll.CanMoveVertically);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(0, 4, 5)]
    public void A_short_range_fills_only_its_indices_and_min_equal_to_max_is_exactly_one(int min, int max, int expected)
    {
        using var ui = new UITestScene();
        var wrap = UIBuild.List(ui.Root, "Row", 20, new(400, 100), 100f, 6,
            (parent, name) => UIBuild.Sprite(parent, name, "a", "cell", new(90, 90)), horizontal: true);
        // Both ends belong to the range, so 0 to 4 gives five entries, and 3 to 3 gives one
        // although it does not contain 0. Each range is shorter than the six items, which leaves
        // some items with nothing to show.
        wrap.MinIndex = min;
        wrap.MaxIndex = max;
        var reals = new List<int>();
        wrap.ItemCallback = (_, _, r) => reals.Add(r);
        ui.Step();
        var scroll = wrap.GameObject.GetComponentInParent<ScrollView>()!;
        // 5000 units is 50 cells of 100, far beyond the range, so any item able to wrap outside it
        // would do so here.
        scroll.MoveBy(new Vector2(-5000, 0));
        wrap.Wrap();
        // Counted without repeats, since an index may be filled more than once.
        Assert.Equal(expected, reals.Distinct().Count());
        Assert.All(reals, r => Assert.InRange(r, min, max));
    }

    [Fact]
    public void A_throwing_item_callback_is_logged_and_the_other_items_are_still_filled()
    {
        using var ui = new UITestScene();
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting errors from later tests.
        Log.MessageLogged += Capture;
        try
        {
            var wrap = UIBuild.List(ui.Root, "List", 20, new(300, 400), Row, 10,
                (parent, name) => UIBuild.Sprite(parent, name, "a", "row", new(300, 40)));
            wrap.MinIndex = -99;
            var filled = new List<int>();
            wrap.ItemCallback = (_, _, real) =>
            {
                // Throws before the index is added, so nine of the ten items reach the list.
                if (real == -3) throw new InvalidOperationException("bad row");
                filled.Add(real);
            };
            ui.Step();
            Assert.Equal(9, filled.Count);
            Assert.Contains(errors, e => e.Contains("bad row"));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    [Fact]
    public void Refill_in_place_keeps_the_view_and_relaying_returns_to_the_top()
    {
        using var ui = new UITestScene();
        var (wrap, scroll, calls) = MakeList(ui, -999, 0);
        scroll.MoveBy(new Vector2(0, 3 * Row));
        ui.Step();
        calls.Clear();
        wrap.RefillInPlace();
        Assert.Equal(10, calls.Count);
        // After 150 units the items hold rows 2 to 11. A refill that went back to the top would
        // give 0 to -9 and never -10.
        Assert.Contains(calls, c => c.Real == -10);
        scroll.ResetPosition();
        wrap.SortAndReposition();
        // The first ten calls came from the refill, so the relay's calls start after them.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => -i), calls.Skip(10).Select(c => c.Real));
        Assert.Equal(Vector2.Zero, scroll.Panel.ClipOffset);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_the_spring_brings_it_back_inside()
    {
        using var ui = new UITestScene();
        // Twenty rows are 1000 long in a clip of 400, which leaves 600 to scroll: a drag of 200
        // stays inside, one of -2000 overshoots.
        var (_, scroll, _) = MakeList(ui, -19, 0);
        var events = new List<string>();
        scroll.DragStarted += _ => events.Add("start");
        scroll.DragFinished += _ => events.Add("end");
        ui.DragAt(Vector2.Zero, new Vector2(0, 200));
        Assert.Equal(["start", "end"], events);
        Assert.True(scroll.Panel.LocalPosition.Y > 150f);
        ui.Step(120);
        Assert.False(scroll.IsMoving);
        // Dragged down past the top: it springs back to the top.
        ui.DragAt(Vector2.Zero, new Vector2(0, -2000));
        ui.Step(120);
        Assert.Equal(0f, scroll.Panel.LocalPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.ConstrainOffset);
    }

    [Fact]
    public void A_drag_that_started_on_a_row_does_not_click_it()
    {
        using var ui = new UITestScene();
        var (_, scroll, _) = MakeList(ui, -19, 0);
        var row = scroll.GameObject.GetComponentInChildren<Button>()!;
        var clicks = 0;
        row.OnClick.Set(() => clicks++);
        ui.Drag(row, new Vector2(0, 100));
        Assert.Equal(0, clicks);
        // The row must still accept hits after the drag, so the missing click cannot come from a
        // raycast target left switched off.
        Assert.True(row.Widget().RaycastTarget);
    }
}

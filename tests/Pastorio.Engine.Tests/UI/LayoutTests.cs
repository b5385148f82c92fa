/*
 * Checks how UI containers place their children and how tweens change a node over time. Each test
 * builds a small tree under a fresh UITestScene, steps frames, and compares local positions or
 * scales with values worked out by hand. Positions grow downwards as negative Y. The scene is
 * disposed at the end of each test, so no tree outlives its test.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LayoutTests
{
    [Fact]
    public void A_grid_lays_children_by_name_skips_hidden_ones_and_relays_now_or_next_frame()
    {
        using var ui = new UITestScene();
        var gridObject = UIBuild.Node(ui.Root, "Goods");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        // Created out of name order on purpose, so that a layout by creation order would fail: by
        // name, a and b fill the first line of two, c and d the second.
        var c = UIBuild.Widget(grid, "2_c", new(80, 40));
        var a = UIBuild.Widget(grid, "0_a", new(80, 40));
        var b = UIBuild.Widget(grid, "1_b", new(80, 40));
        var d = UIBuild.Widget(grid, "3_d", new(80, 40));
        ui.Step();
        Assert.Equal([new(0, 0), new(100, 0), new(0, -50), new(100, -50)], new[] { a, b, c, d }.Select(w => w.LocalPosition));
        b.GameObject.SetActive(false);
        grid.RepositionNextFrame();
        // RepositionNextFrame only marks the grid, so c keeps its old cell until a frame runs.
        // Then the hidden b gives up its cell: c moves to (100, 0) and d to (0, -50).
        Assert.Equal(new Vector2(0, -50), c.LocalPosition);
        ui.Step();
        Assert.Equal(new Vector2(100, 0), c.LocalPosition);
        Assert.Equal(new Vector2(0, -50), d.LocalPosition);
        b.GameObject.SetActive(true);
        grid.Centered = true;
        grid.Reposition();
        // With b back there are two columns and two lines, so the cell origins span 100 by 50.
        // Centring shifts them by half of that, which takes a from (0, 0) to (-50, 25).
        Assert.Equal(new Vector2(-50, 25), a.LocalPosition);
        Assert.False(grid.RepositionPending);
    }

    [Fact]
    public void A_table_stacks_children_of_different_heights_with_padding()
    {
        using var ui = new UITestScene();
        var table = UIBuild.Node(ui.Root, "Chat").AddComponent<Table>();
        table.Padding = new Vector2(0, 5);
        var first = UIBuild.Widget(table, "0", new(200, 30)).WithPivot(0, 1);
        var second = UIBuild.Widget(table, "1", new(200, 60));
        var third = UIBuild.Widget(table, "2", new(200, 20)).WithPivot(0, 1);
        table.Reposition();
        Assert.Equal(new Vector2(0, -5), first.LocalPosition);
        // The second is centred on its position: its top edge lands at -45.
        Assert.Equal(new Vector2(100, -75), second.LocalPosition);
        // Padding counts above and below each child: the second ends at -45 - 60 = -105, its lower
        // padding reaches -110, and the third's upper padding gives -115.
        Assert.Equal(new Vector2(0, -115), third.LocalPosition);
    }

    [Fact]
    public void Tweens_run_after_their_delay_end_once_with_their_finish_actions_and_play_back()
    {
        using var ui = new UITestScene();
        var popup = UIBuild.Node(ui.Root, "Root");
        // Set before Begin, which takes the current scale as the start; PlayReverse later returns
        // to this 0.01.
        popup.Transform.LocalScale = new Vector3(0.01f);
        var scale = TweenScale.Begin(popup, 0.1f, Vector3.One);
        scale.Delay = 0.05f;
        var finished = 0;
        scale.OnFinished.Add(() => finished++);
        ui.Step(2);
        Assert.Equal(0.01f, popup.Transform.LocalScale.X, 3);
        ui.Step(5);
        Assert.InRange(popup.Transform.LocalScale.X, 0.2f, 0.99f);
        ui.Step(10);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1, finished);
        Assert.False(scale.Enabled);
        scale.PlayReverse();
        ui.Step(20);
        Assert.Equal(0.01f, popup.Transform.LocalScale.X, 3);
        // The finish action stays registered after the first end, so playing back fires it a
        // second time.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void An_alpha_tween_on_a_plain_node_fades_its_children_and_changes_no_bounds()
    {
        using var ui = new UITestScene();
        var node = UIBuild.Node(ui.Root, "Notice");
        UIBuild.Sprite(node, "Icon", "a", "icon", new(40, 40)).At(100, 0);
        var fade = TweenAlpha.Begin(node, 0.2f, 0f);
        ui.Step(30);
        // The node was built without a widget, so the tween has to supply one to carry the alpha.
        // The bounds below are still those of the icon alone: centre 100, half width 20, hence 80
        // to 120.
        Assert.Equal(0f, node.GetComponent<Widget>()!.Alpha);
        Assert.Null(ui.Display.Find("icon"));
        Assert.Equal(new Rect(80, -20, 40, 40), WidgetBounds.Relative(node.Transform, node.Transform));
        Assert.False(fade.Enabled);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 0.25f)]
    [InlineData(TweenStyle.PingPong, 0.75f)]
    public void Looping_tweens_wrap_or_turn_at_the_ends(TweenStyle style, float expected)
    {
        using var ui = new UITestScene();
        var node = UIBuild.Node(ui.Root, "Spin");
        var tween = node.AddComponent<TweenPosition>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(1, 0, 0);
        tween.Duration = 1f;
        tween.Style = style;
        // 75 frames of 1/60 s make 1.25 s of a 1 s tween: Loop starts over and stands at 0.25,
        // PingPong has turned back to 0.75.
        ui.Host.Run(75, 1f / 60f);
        Assert.Equal(expected, node.Transform.LocalPosition.X, 1);
    }
}

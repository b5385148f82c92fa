/*
 * Checks when toggles raise Changed and how a group keeps one of them on. Assigning Value is
 * silent, while Set with notify and a tap through the input system both raise the event. Handlers
 * write to a list or a counter, so the tests can check the number and order of events as well as
 * the final state.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ToggleTests
{
    [Fact]
    public void Setting_a_toggle_from_code_does_not_fire_its_handler_unless_asked()
    {
        using var ui = new UITestScene();
        var toggle = UIBuild.Toggle(ui.Root, "Mute", "a", "box", "check", new(40, 40));
        var fired = new List<bool>();
        toggle.Changed += t => fired.Add(t.Value);
        toggle.Value = true;
        Assert.Empty(fired);
        Assert.True(toggle.Checkmark!.GameObject.ActiveSelf);
        toggle.Set(false, notify: true);
        Assert.Equal([false], fired);
        ui.Tap(toggle);
        Assert.Equal([false, true], fired);
        Assert.True(toggle.Value);
    }

    [Fact]
    public void A_tap_in_a_group_turns_the_others_off_and_a_tap_on_the_one_that_is_on_keeps_it()
    {
        using var ui = new UITestScene();
        // The two stand 200 units apart and are 40 wide, so a tap on one cannot touch the other.
        var a = UIBuild.Toggle(ui.Root, "A", "a", "box", "check", new(40, 40), group: 7).At(-100, 0);
        var b = UIBuild.Toggle(ui.Root, "B", "a", "box", "check", new(40, 40), group: 7).At(100, 0);
        var log = new List<string>();
        a.Changed += t => log.Add(t.Value ? "A on" : "A off");
        b.Changed += t => log.Add(t.Value ? "B on" : "B off");
        a.Value = true;
        Assert.Empty(log);
        ui.Tap(b);
        // The toggle that loses its place reports first, so b's handler already finds a off.
        Assert.Equal(["A off", "B on"], log);
        Assert.False(a.Value);
        ui.Tap(b);
        Assert.True(b.Value);
        Assert.Equal(2, log.Count);
        // Setting the group from code turns the other off silently.
        a.Value = true;
        Assert.False(b.Value);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_handler_that_refuses_the_change_puts_the_group_back_silently()
    {
        using var ui = new UITestScene();
        var a = UIBuild.Toggle(ui.Root, "A", "a", "box", "check", new(40, 40), group: 3).At(-100, 0);
        var b = UIBuild.Toggle(ui.Root, "B", "a", "box", "check", new(40, 40), group: 3).At(100, 0);
        a.Value = true;
        var calls = 0;
        b.Changed += t =>
        {
            calls++;
            t.Refuse();
        };
        ui.Tap(b);
        // One call only: undoing the change from inside the handler does not raise the event
        // again, which would otherwise recurse through Refuse.
        Assert.Equal(1, calls);
        Assert.True(a.Value);
        Assert.False(b.Value);
        Assert.True(a.Checkmark!.GameObject.ActiveSelf);
        Assert.False(b.Checkmark!.GameObject.ActiveSelf);
    }
}

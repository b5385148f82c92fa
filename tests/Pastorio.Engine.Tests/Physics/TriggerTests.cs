/*
 * Checks the enter, stay and exit callbacks of overlapping trigger colliders. Box builds a
 * collider with a Listener that logs to the shared journal, and FixedStep clears that journal
 * before advancing the host by one fixed step, so each assertion sees the callbacks of that step
 * alone. Changes made between steps, such as moving, disabling or destroying a collider, show up
 * in the next one.
 */
namespace Pastorio.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class TriggerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    private sealed class Listener : Behaviour, ITriggerHandler2D
    {
        public List<string> Journal { get; set; } = new();

        public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name} enter {other.Name}");

        public void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Name} stay {other.Name}");

        public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name} exit {other.Name}");
    }

    private BoxCollider2D Box(string name, float x, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        go.AddComponent(new Listener { Journal = _journal });
        return box;
    }

    private void FixedStep()
    {
        _journal.Clear();
        _host.Step(Time.FixedDeltaTime);
    }

    [Fact]
    public void Enter_then_stay_then_exit_at_the_fixed_step_for_both_sides()
    {
        var dragged = Box("dragged", 5f, trigger: true);
        Box("fence", 0f, trigger: false);
        Box("wall", 0.5f, trigger: false);

        FixedStep();
        Assert.Empty(_journal);

        // The centres are now 0.9 from the fence and 0.4 from the wall, so both pairs begin in the
        // same step. Each pair tells the trigger side first, then the other.
        dragged.Transform.Position = new Vector3(0.9f, 0f, 0f);
        FixedStep();
        Assert.Equal(["dragged enter fence", "fence enter dragged", "dragged enter wall", "wall enter dragged"], _journal);

        FixedStep();
        Assert.Equal(["dragged stay fence", "fence stay dragged", "dragged stay wall", "wall stay dragged"], _journal);

        // Now 1.4 from the fence but 0.9 from the wall: one pair ends while the other goes on.
        // Stays are reported before exits.
        dragged.Transform.Position = new Vector3(1.4f, 0f, 0f);
        FixedStep();
        Assert.Equal(["dragged stay wall", "wall stay dragged", "dragged exit fence", "fence exit dragged"], _journal);
    }

    [Fact]
    public void Two_plain_colliders_report_nothing()
    {
        Box("a", 0f, trigger: false);
        Box("b", 0.2f, trigger: false);
        FixedStep();
        // The boxes do overlap; a pair needs at least one trigger to be reported.
        Assert.Empty(_journal);
    }

    [Theory]
    [InlineData("made a trigger", "dragged enter other")]
    [InlineData("made a trigger while disabled", "dragged enter other")]
    [InlineData("a copy made", "dragged enter other")]
    [InlineData("no longer a trigger", "dragged exit other")]
    public void A_collider_that_turns_trigger_gets_its_pairs_and_one_that_stops_ends_them(string change, string expected)
    {
        // These two cases start as triggers, so their pair has already entered in the first step.
        // The others start plain and have reported nothing yet.
        var dragged = Box("dragged", 0f, trigger: change is "no longer a trigger" or "a copy made");
        Box("other", 0.5f, trigger: false);
        FixedStep();

        switch (change)
        {
            case "made a trigger": dragged.IsTrigger = true; break;
            case "made a trigger while disabled":
                // Flips the flag both in and out of the world; the pair must still begin once the
                // collider is enabled again.
                dragged.IsTrigger = true;
                dragged.Enabled = false;
                dragged.IsTrigger = false;
                dragged.IsTrigger = true;
                dragged.Enabled = true;
                break;
            // The first dragged box is already in its pair and can only stay, so the expected
            // enter has to come from the copy, which keeps the name.
            case "a copy made": EngineObject.Instantiate(dragged.GameObject); break;
            // The boxes still overlap here; losing the trigger flag is enough to end the pair.
            default: dragged.IsTrigger = false; break;
        }
        FixedStep();

        Assert.Contains(expected, _journal);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_side_that_leaves_the_world_ends_its_pairs_with_an_exit(string how)
    {
        var dragged = Box("dragged", 0f, trigger: true);
        var other = Box("other", 0.5f, trigger: false);
        FixedStep();

        switch (how)
        {
            case "deactivate": other.GameObject.SetActive(false); break;
            case "disable": other.Enabled = false; break;
            default: EngineObject.Destroy(other.GameObject); break;
        }
        FixedStep();

        // Holds for the destroyed object too, whose name can still be read in the exit callback.
        Assert.Contains("dragged exit other", _journal);
        FixedStep();
        // The exit comes once, and the ended pair leaves no stay behind.
        Assert.Empty(_journal);
        _ = dragged;
    }
}

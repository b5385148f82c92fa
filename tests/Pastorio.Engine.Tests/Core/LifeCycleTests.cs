/*
 * Pins the order and timing of behaviour hooks, and how game objects are activated, destroyed,
 * copied, searched and messaged. Most tests add Recorder components that write into one shared
 * journal, drive the host with Step, and compare the journal with an exact list. The journal is
 * cleared between phases so that each comparison covers one phase. xUnit builds a new instance per
 * test, so each test has its own host and journal, and Dispose ends that host. The small nested
 * behaviours cover what Recorder cannot: killing, spawning, throwing, hiding a hook and holding
 * references.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// Built as a field initializer, so a host exists before a test body creates its first
    /// GameObject.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    private Recorder Add(GameObject go, string label = "r")
    {
        // Journal and Label must be set before AddComponent, which runs Awake and OnEnable inside
        // the call. Set later, those two entries would land in the recorder's own default list.
        var r = new Recorder { Journal = _journal, Label = label };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void Hooks_run_in_their_order_over_a_frame()
    {
        var go = new GameObject("unit");
        Add(go);
        Assert.Equal(["r.Awake", "r.OnEnable"], _journal);
        _journal.Clear();

        // A step of 0.02 s is long enough for one FixedUpdate, which comes after Start and before
        // Update. The 0.01 s step below leaves too little time for another, and Start does not
        // repeat.
        _host.Step(0.02f);
        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], _journal);
        _journal.Clear();

        _host.Step(0.01f);
        Assert.Equal(["r.Update", "r.LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_marks_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(parent, "p");
        Add(child, "c");
        _host.Step(0.01f);
        _journal.Clear();

        EngineObject.Destroy(parent);
        // Destroy marks the whole subtree immediately, yet the objects stay readable and linked
        // and no hook has run. IsAlive is therefore the test to use: the reference itself does not
        // become null.
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(parent.IsAlive());
        Assert.False(parent is null);
        Assert.Equal("child", child.Name);
        Assert.Empty(_journal);
        Assert.Same(parent.Transform, child.Transform.Parent);

        _host.Step(0.01f);
        // Teardown goes through the tree in two passes, parent first in each: all OnDisable calls
        // come before the first OnDestroy.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], _journal);
        Assert.Null(GameObject.FindInScene("parent"));
    }

    [Fact]
    public void Object_destroyed_during_update_does_not_update_again()
    {
        var go = new GameObject("a");
        Add(go, "a");
        var killer = new GameObject("k").AddComponent<Killer>();
        // Setting Target after AddComponent is early enough, because Update first runs in a Step.
        killer.Target = go;
        _host.Step(0.001f);
        _journal.Clear();
        _host.Step(0.001f);
        // The killer updates after "a" in this frame; "a" gets no LateUpdate and is torn down.
        Assert.Equal(["a.Update", "a.OnDisable", "a.OnDestroy"], _journal);
    }

    private sealed class Killer : Behaviour
    {
        public GameObject? Target;
        private int _frames;

        protected override void Update()
        {
            // Counts its own updates: the first frame lets the target run normally, the second
            // destroys it in mid-frame.
            if (++_frames == 2) Destroy(Target);
        }
    }

    [Fact]
    public void Deactivation_follows_the_hierarchy_and_start_waits_for_activation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        // Awake runs on adding even under an inactive parent, but OnEnable and Start are held
        // back. The step that follows adds nothing to the journal.
        Assert.Equal(["c.Awake"], _journal);
        _host.Step(0.001f);
        Assert.Equal(["c.Awake"], _journal);

        parent.SetActive(true);
        _host.Step(0.001f);
        // The journal was not cleared, so the list also proves that Awake did not run a second
        // time on activation.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], _journal);
        _journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], _journal);
        // Deactivating the parent leaves the child's own flag alone; only the combined state
        // through the hierarchy turns false.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Behaviour_added_during_update_starts_next_frame()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Journal = _journal;
        _host.Step(0.001f);
        // Awake and OnEnable ran inside the spawner's Update, but the new behaviour got neither
        // Start nor Update nor LateUpdate in that frame.
        Assert.Equal(["s.Awake", "s.OnEnable"], _journal);
        _host.Step(0.001f);
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update", "s.LateUpdate"], _journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = null!;
        private bool _done;

        protected override void Update()
        {
            // Spawns once only, otherwise the second frame would add another recorder and its
            // entries to the journal.
            if (_done) return;
            _done = true;
            new GameObject("spawned").AddComponent(new Recorder { Journal = Journal, Label = "s" });
        }
    }

    [Fact]
    public void Pause_quit_and_fixed_steps()
    {
        var go = new GameObject("a");
        Add(go);
        _journal.Clear();

        _host.Step(0.05f);
        // 0.05 s holds two fixed steps of 0.02 s with 0.01 s left over, which fits the single
        // FixedUpdate per 0.02 s seen in the hook order test.
        Assert.Equal(2, _journal.Count(e => e == "r.FixedUpdate"));

        _journal.Clear();
        var clock = (ManualClock)_host.Clock;
        _host.SetPaused(true);
        // No frame runs between pause and resume, so the 42 s come from the host's clock alone and
        // not from frame time.
        clock.Advance(TimeSpan.FromSeconds(42));
        _host.SetPaused(false);
        Assert.Equal(["r.Pause", "r.Resume"], _journal);
        Assert.Equal(42, Application.LastPauseSeconds, 3);

        _journal.Clear();
        var quitting = 0;
        Application.Quitting += () => quitting++;
        Application.Quit();
        // The quit is checked after one more step; from the step after that, the behaviour hears
        // no hook at all.
        _host.Step(0.01f);
        Assert.True(Application.IsQuitting);
        Assert.Equal(1, quitting);
        Assert.Contains("r.Quit", _journal);
        _journal.Clear();
        _host.Step(0.01f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_repoints_inner_references()
    {
        var template = new GameObject("Unit") { Tag = "Animal", Layer = 9 };
        var body = new GameObject("Body");
        body.Transform.SetParent(template.Transform);
        body.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        var link = template.AddComponent<Link>();
        link.Body = body;
        link.Count = 7;
        // Stands outside the template's tree, so the copy must share this reference, whereas Body
        // must be repointed to the copy's own child.
        var outside = new GameObject("outside");
        link.Outside = outside;

        var copy = EngineObject.Instantiate(template);
        Assert.Equal("Unit", copy.Name);
        Assert.Equal(("Animal", 9), (copy.Tag, copy.Layer));
        // The copied component belongs to the copy: its Transform is the copy's, and its plain
        // values match the template's.
        var copiedLink = copy.GetComponent<Link>()!;
        Assert.NotSame(link, copiedLink);
        Assert.Equal(7, copiedLink.Count);
        Assert.Same(copy.Find("Body"), copiedLink.Body);
        Assert.Same(outside, copiedLink.Outside);
        Assert.Same(copy.Transform, copiedLink.Transform);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Find("Body")!.Transform.LocalPosition);
        // Fields are copied as they stood, then the copy's own Awake runs.
        Assert.Equal((1, 2), (link.Awakes, copiedLink.Awakes));
    }

    private sealed class Link : Behaviour
    {
        public GameObject? Body;
        public GameObject? Outside;
        public int Count;
        /// <summary>
        /// The template's Awake makes this 1 during AddComponent. The copy starts from that 1 and
        /// its own Awake raises it to 2; a count of 1 would mean that the field was not copied or
        /// Awake did not run.
        /// </summary>
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void Searches_by_name_and_tag()
    {
        var root = new GameObject("root");
        // The inactive item is the first child on purpose of the checks below: Find has to skip it
        // to reach the second, while FindAny stops at it.
        var hidden = new GameObject("item");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        var shown = new GameObject("item") { Tag = "Pick" };
        shown.Transform.SetParent(root.Transform);

        Assert.Same(shown, root.Find("item"));
        Assert.Same(hidden, root.FindAny("item"));
        Assert.Same(shown, GameObject.FindInScene("item"));
        Assert.Same(shown, GameObject.FindWithTag("Pick"));
        Assert.Null(root.Find("missing"));
    }

    [Fact]
    public void Send_message_reaches_the_named_method_with_its_text()
    {
        var go = new GameObject("Bridge");
        var receiver = go.AddComponent<Receiver>();
        // The result tells whether a method of that name was found, so an unknown name gives false
        // and does not throw.
        Assert.True(go.SendMessage("OnLogin", "{\"ok\":1}"));
        Assert.False(go.SendMessage("Nothing", "x"));
        Assert.Equal("{\"ok\":1}", receiver.Last);
    }

    private sealed class Receiver : Behaviour
    {
        public string? Last;

        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Reached by name through SendMessage, which must find private methods too.")]
        private void OnLogin(string text) => Last = text;
    }

    [Fact]
    public void Main_thread_work_posted_from_another_thread_runs_in_the_next_frame()
    {
        var ran = 0;
        // Stores 1 when the work runs on the main thread and -1 on another, so the final check
        // covers both that it ran and where.
        var worker = new Thread(() => MainThread.Post(() => ran = MainThread.IsMainThread ? 1 : -1));
        worker.Start();
        // Joining first makes sure the work is queued before the check that it has not run yet.
        worker.Join();
        Assert.Equal(0, ran);
        _host.Step(0.01f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        Log.MessageLogged += OnLog;
        try
        {
            // The thrower is added before the recorder, so the recorder's Update comes after the
            // failure and shows that the frame went on.
            new GameObject("bad").AddComponent<Thrower>();
            Add(new GameObject("good"));
            _host.Step(0.01f);
        }
        finally
        {
            // The log event is static, so the handler has to come off even when a step throws, or
            // it would go on hearing later messages.
            Log.MessageLogged -= OnLog;
        }
        Assert.Contains(errors, e => e.Contains("Update of Thrower"));
        Assert.Contains("r.Update", _journal);
    }

    [Fact]
    public void Hooks_overridden_up_the_class_chain_run_in_enable_order_and_a_hiding_method_is_no_hook()
    {
        var go = new GameObject("unit");
        var first = new Inherits { Journal = _journal, Label = "first" };
        go.AddComponent(first);
        // Enabled between the two recorders, so a wrongly recognised Update would be called in the
        // middle of the line.
        var hides = go.AddComponent<Hides>();
        var second = new Inherits { Journal = _journal, Label = "second" };
        go.AddComponent(second);
        _host.Step(0.02f);
        // Each hook runs for all behaviours before the next hook begins, and within one hook the
        // order is that of enabling.
        Assert.Equal(["first.Start", "second.Start", "first.Fixed", "second.Fixed", "first.Update", "second.Update", "first.Late", "second.Late"], _journal);
        _journal.Clear();
        // Disabled and enabled again, a behaviour goes to the end of the line.
        new GameObject("bad").AddComponent<Thrower>();
        var errors = 0;
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors++;
        }
        Log.MessageLogged += OnLog;
        try
        {
            first.Enabled = false;
            first.Enabled = true;
            // The line is now hides, second, the first thrower, first, then this thrower. Each
            // thrower fails once in the step, giving two errors, and neither keeps first from its
            // turn.
            new GameObject("bad too").AddComponent<Thrower>();
            _host.Step(0.01f);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
        Assert.Equal(["second.Update", "first.Update", "second.Late", "first.Late"], _journal);
        Assert.Equal(2, errors);
        Assert.Equal(0, hides.Calls);
    }

    private class Hooked : Behaviour
    {
        public List<string> Journal = null!;
        public string Label = "";

        protected override void Start() => Journal.Add(Label + ".Start");

        protected override void Update() => Journal.Add(Label + ".Update");

        protected override void LateUpdate() => Journal.Add(Label + ".Late");

        protected override void FixedUpdate() => Journal.Add(Label + ".Fixed");
    }

    /// <summary>
    /// Declares nothing itself, so its hooks are heard only if overrides are looked up through the
    /// base classes and not just on the concrete type.
    /// </summary>
    private sealed class Inherits : Hooked
    {
    }

    private sealed class Hides : Behaviour
    {
        public int Calls;

        /// <summary>
        /// The new modifier hides the base method instead of overriding it, so a call through
        /// Behaviour does not arrive here. Calls must stay 0.
        /// </summary>
        public new void Update() => Calls++;
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

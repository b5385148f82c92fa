/*
 * Exercises the three singleton bases through one small subclass each: one that lives for the
 * whole run, one bound to the scene and one plain class without a game object. Each test starts a
 * new game, registers two scenes and loads "A", so a test can change to "B" and see which managers
 * survive. Reading Instance creates a missing manager, so tests that expect none check IsNull
 * first. The plain singleton is static and outlives the game, so its tests end by destroying the
 * instance.
 */
namespace Pastorio.Game.Tests.CoreBase;

public sealed class LongLivedManager : SingletonMono<LongLivedManager>
{
    public int Value;
}

public sealed class SceneManagerProbe : SingletonScene<SceneManagerProbe>
{
    public int Value;
}

public sealed class PlainManager : Singleton<PlainManager>
{
    /// <summary>
    /// Static and never reset, so a test compares it with the value it read at its start.
    /// </summary>
    public static int Inits;

    protected override void Init() => Inits++;
}

[Collection(EngineCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game already exists when the
    /// scenes are registered and loaded.
    /// </summary>
    private readonly ScreensGame _game = new();

    public SingletonTests()
    {
        SceneManager.Register("A", () => new DelegateScene(() => { }));
        SceneManager.Register("B", () => new DelegateScene(() => { }));
        SceneManager.Load("A");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void First_use_creates_one_named_object_and_later_uses_return_it()
    {
        Assert.True(LongLivedManager.IsNull);
        Assert.Null(GameObject.FindInScene("(SingletonMono) Pastorio.Game.Tests.CoreBase.LongLivedManager"));

        var first = LongLivedManager.Instance;
        Assert.Same(first, LongLivedManager.Instance);
        Assert.False(LongLivedManager.IsNull);
        Assert.NotNull(GameObject.FindInScene("(SingletonMono) Pastorio.Game.Tests.CoreBase.LongLivedManager"));
        Assert.NotNull(SceneManagerProbe.Instance);
        Assert.NotNull(GameObject.FindInScene("(SingletonScene) Pastorio.Game.Tests.CoreBase.SceneManagerProbe"));
    }

    [Fact]
    public void Run_long_managers_survive_a_scene_change_scene_managers_start_fresh()
    {
        LongLivedManager.Instance!.Value = 5;
        var sceneBound = SceneManagerProbe.Instance!;
        sceneBound.Value = 7;

        SceneManager.Load("B");

        Assert.Equal(5, LongLivedManager.Instance!.Value);
        // Must come before the Instance read below, which creates a fresh manager and would make
        // IsNull false.
        Assert.True(SceneManagerProbe.IsNull);
        Assert.True(sceneBound.IsDestroyed);
        Assert.Equal(0, SceneManagerProbe.Instance!.Value);
    }

    [Fact]
    public void After_quit_nothing_is_created_and_the_scene_base_warns()
    {
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            // Other test classes log in parallel: keep only this base's lines.
            if (level == LogLevel.Warning && text.StartsWith("[Singleton]", StringComparison.Ordinal)) warnings.Add(text);
        }
        Log.MessageLogged += OnLog;
        try
        {
            _game.Host.PerformQuit();
            Assert.Null(LongLivedManager.Instance);
            // Checked between the two reads, so the single warning at the end can only come from
            // the scene base; the run-long base returns null silently.
            Assert.Empty(warnings);
            Assert.Null(SceneManagerProbe.Instance);
        }
        finally
        {
            // MessageLogged is static, so a handler left behind would keep collecting after this
            // test, even when an assertion fails.
            Log.MessageLogged -= OnLog;
        }
        Assert.Equal(["[Singleton] Instance 'Pastorio.Game.Tests.CoreBase.SceneManagerProbe' already destroyed on application quit. Won't create again - returning null."], warnings);
    }

    [Fact]
    public void Release_destroys_the_object_and_the_next_use_makes_a_new_one()
    {
        // A release before any first use must do nothing harmful.
        LongLivedManager.Release();
        var first = LongLivedManager.Instance!;
        LongLivedManager.Release();
        Assert.True(first.IsDestroyed);
        // The object counts as destroyed at once, but IsNull is only asserted after a frame has
        // run.
        _game.Host.Step(0.01f);
        Assert.True(LongLivedManager.IsNull);
        Assert.NotSame(first, LongLivedManager.Instance);
    }

    [Fact]
    public void Plain_singletons_initialise_once_per_instance()
    {
        var before = PlainManager.Inits;
        var a = PlainManager._Instance;
        Assert.Same(a, PlainManager._Instance);
        a.Destory();
        var b = PlainManager._Instance;
        Assert.NotSame(a, b);
        // Two instances were made, a and b, and the repeated read of a must not run Init again.
        Assert.Equal(before + 2, PlainManager.Inits);
        b.Destory();
    }

    [Fact]
    public void Null_safe_helpers()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go);
        // IsNull answers false for an object just passed to Destroy, so it can't replace a
        // destroyed check at this point.
        Assert.False(go.IsNull());
        ((GameObject?)null).SetNullableActive(true);
        Action<float>? none = null;
        none.NullableInvoke(1f);
        var seen = 0;
        Action<int, int> add = (a, b) => seen = a + b;
        add.NullableInvoke(2, 3);
        Assert.Equal(5, seen);
    }

    [Fact]
    public void Concurrent_first_use_creates_one_instance()
    {
        var results = new PlainManager[8];
        // Drops any existing instance, so the eight parallel reads really race to create one.
        PlainManager._Instance.Destory();
        Parallel.For(0, results.Length, i => results[i] = PlainManager._Instance);
        Assert.All(results, r => Assert.Same(results[0], r));
        results[0].Destory();
    }
}

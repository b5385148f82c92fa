/*
 * Pins how scenes replace each other, both by direct Load and by LoadAsync with held-back
 * activation. The constructor registers two scenes by name, each building one root object, so a
 * root's presence tells which scene's objects exist. Registration comes after the host field is
 * set up.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _journal = new();

    public SceneTests()
    {
        SceneManager.Register("Title", () => new DelegateScene(() => new GameObject("TitleRoot")));
        SceneManager.Register("Field", () => new DelegateScene(() => new GameObject("FieldRoot")));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_replaces_scene_objects_and_keeps_the_kept_ones()
    {
        SceneManager.Load("Title");
        var kept = new GameObject("Kept") { KeepAcrossScenes = true };
        kept.AddComponent(new Recorder { Journal = _journal, Label = "kept" });
        var bound = new GameObject("Bound");
        var child = new GameObject("Child");
        child.Transform.SetParent(bound.Transform);
        child.AddComponent(new Recorder { Journal = _journal, Label = "child" });
        var loaded = new List<string>();
        // Subscribed after the Title load, so only the Field load is counted.
        SceneManager.SceneLoaded += loaded.Add;
        _journal.Clear();

        SceneManager.Load("Field");

        // Teardown happens inside Load, with no Step needed. The kept recorder hears nothing, not
        // even a disable.
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], _journal);
        Assert.True(bound.IsDestroyed);
        Assert.True(kept.IsAlive());
        Assert.NotNull(GameObject.FindInScene("FieldRoot"));
        Assert.Null(GameObject.FindInScene("TitleRoot"));
        Assert.Equal(["Field"], loaded);
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_activation()
    {
        SceneManager.Load("Title");
        var op = SceneManager.LoadAsync("Field");
        op.AllowSceneActivation = false;
        var completed = 0;
        op.Completed += _ => completed++;
        // The active name changes as soon as the load is requested, although the Title objects
        // stay until activation.
        Assert.Equal("Field", SceneManager.ActiveSceneName);

        _host.Run(5);
        // While activation is held back, progress stops at 0.9 however many frames pass; the first
        // step after allowing it completes the load.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.FindInScene("TitleRoot"));

        op.AllowSceneActivation = true;
        _host.Step(1f / 60f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Null(GameObject.FindInScene("TitleRoot"));
        Assert.NotNull(GameObject.FindInScene("FieldRoot"));
    }

    [Fact]
    public void An_unknown_scene_is_an_error()
    {
        Assert.Throws<InvalidOperationException>(() => SceneManager.Load("Nowhere"));
    }
}

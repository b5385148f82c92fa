namespace Pastorio.Game.Tests.Data;

/// <summary>A headless engine with an empty scene loaded, for tests of managers that live on scene objects.</summary>
internal static class TestEngine
{
    public static EngineHost StartWithEmptyScene(ManualClock? clock = null)
    {
        var host = EngineHost.CreateHeadless(clock: clock);
        SceneManager.Register("Empty", () => new DelegateScene(() => { }));
        SceneManager.Load("Empty");
        return host;
    }
}

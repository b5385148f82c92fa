namespace Pastorio.Game.Tests.Boot;

/// <summary>A headless host with the game's five scenes registered, stepped on a manual clock.</summary>
internal sealed class BootSceneHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public BootSceneHost()
    {
        Clock = new ManualClock();
        Host = EngineHost.CreateHeadless(clock: Clock);
        Platform = new DesktopBootPlatform();
        BootServices.Platform = Platform;
        BootScenes.Register();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public DesktopBootPlatform Platform { get; }

    public SceneLoader Loader => SceneLoader.Instance;

    public string DataFolder => Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder);

    /// <summary>Runs frames for the given span of game time.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++) Step();
    }

    public void Step()
    {
        Clock.AdvanceMilliseconds(17);
        Host.Step(Frame);
    }

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Thread.Sleep(1);
            Step();
        }

        Assert.True(condition(), "the condition did not come true in time");
    }

    public void Dispose() => Host.Dispose();
}

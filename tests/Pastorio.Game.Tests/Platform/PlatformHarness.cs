using Pastorio.Game.Tests.UI;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// The headless game with the module stand-ins installed against the local server's stand-in platform,
/// the module host started, and scripted views.
/// </summary>
internal sealed class PlatformHarness : HeadlessGame
{
    public PlatformHarness(StandInOptions? options = null, bool initModules = true)
        : base(new LocalServerOptions { StartChat = false, CheckPlatformSessions = true })
    {
        Screens = ScreenProbe.Install();
        Options = options ?? new StandInOptions();
        // Set before the install, and also on options passed in by a test, so the modules talk to
        // this harness's own server.
        Options.PlatformAddress = Server.PlatformAddress;
        Views = new ScriptedViews();
        Modules = StandInModules.Install(Host, Options, Views);
        Manager = LumoManager.Instance!;
        Manager.Init();
        // A test can pass false to start the modules itself.
        if (initModules) Manager.InitModule();
    }

    public ScreenProbe Screens { get; }

    public StandInOptions Options { get; }

    public ScriptedViews Views { get; }

    public StandInModules Modules { get; }

    public LumoManager Manager { get; }

    public LumoProfile Profile => Manager._LumoProfile!;

    public void Frames(int count = 3) => Host.Run(count);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The picture handler is set statically and would outlive this harness, so a scripted
            // one is removed before the next test.
            AvatarFetcher.UseHandler(null);
            Modules.Dispose();
            Screens.Dispose();
        }
        base.Dispose(disposing);
    }
}

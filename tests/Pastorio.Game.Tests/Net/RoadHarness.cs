using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Net;

/// <summary>The headless game against a local game server, with the screens of the tests' screen probe.</summary>
internal sealed class RoadHarness : HeadlessGame
{
    public RoadHarness(LocalServerOptions? options = null, params eUIType[] recorded)
        : base(options) => Screens = ScreenProbe.Install(recorded);

    public ScreenProbe Screens { get; }

    public UIManager UI => UIManager.Instance;

    protected override void Dispose(bool disposing)
    {
        if (disposing) Screens.Dispose();
        base.Dispose(disposing);
    }
}

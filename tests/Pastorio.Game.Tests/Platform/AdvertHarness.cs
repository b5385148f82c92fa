using Pastorio.Game.Tests.UI;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>A headless engine with the module stand-ins answering on the next frame, recording screens and scripted views.</summary>
internal sealed class AdvertHarness : IDisposable
{
    public AdvertHarness(string advertMode = AdvertModes.Overlay)
    {
        Host = EngineHost.CreateHeadless(clock: new ManualClock());
        Screens = ScreenProbe.Install(eUIType.MainMenu_New);
        Options = new StandInOptions { AdvertMode = advertMode };
        Views = new ScriptedViews();
        Modules = StandInModules.Install(Host, Options, Views);
    }

    public EngineHost Host { get; }

    public ScreenProbe Screens { get; }

    public StandInOptions Options { get; }

    public ScriptedViews Views { get; }

    public StandInModules Modules { get; }

    public AdvertStandIn Advert => Modules.Advert;

    public static RewardedAdManager Ads => RewardedAdManager.Instance!;

    /// <summary>How often the SDK was asked to load an advert.</summary>
    public int Loads => Advert.Calls.Count(c => c == "load");

    public void Frames(int count = 3) => Host.Run(count);

    /// <summary>Starts the manager and lets the first advert load.</summary>
    public RewardedAdManager InitAds()
    {
        Ads.Init();
        Frames();
        return Ads;
    }

    public void Dispose()
    {
        Modules.Dispose();
        Screens.Dispose();
        Host.Dispose();
    }
}

using Pastorio.Game.Tests.UI;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>The headless game without a server, with the module stand-ins answering on the next frame, recording screens and scripted views.</summary>
internal sealed class AdvertHarness : ScreensGame
{
    /// <param name="advertMode">How the stand-in plays adverts.</param>
    /// <param name="config">The configuration the game runs with from the start (the default one when none is given).</param>
    public AdvertHarness(string advertMode = AdvertModes.Overlay, GameConfig? config = null)
    {
        if (config is not null) Use(() => GameConfig.Current, config);
        Screens = ScreenProbe.Install(eUIType.MainMenu_New, eUIType.Popup_Fail_Load_AD);
        Options = new StandInOptions { AdvertMode = advertMode };
        Views = new ScriptedViews();
        Modules = StandInModules.Install(Host, Options, Views);
    }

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

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Modules.Dispose();
            Screens.Dispose();
        }
        base.Dispose(disposing);
    }
}

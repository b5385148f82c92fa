using Pastorio.Game.Tests.UI;
using Pastorio.Modules;
using static Pastorio.State.Adverts.ADRewardInfo;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class RewardedAdTests
{
    /// <summary>
    /// The returned list is live: the callback goes on adding to it after this returns, so a play
    /// reported twice shows up as a second entry.
    /// </summary>
    private static List<eResult> Play(RewardedAdManager ads, int rewardNo, List<int>? numbers = null)
    {
        var results = new List<eResult>();
        ads.PlayAD(rewardNo, info =>
        {
            results.Add(info._result);
            numbers?.Add(info._rewardNo);
        });
        return results;
    }

    [Theory]
    [InlineData(true, eResult.Success)]
    [InlineData(false, eResult.Close)]
    public void A_loaded_advert_reports_once_when_closed_and_the_next_one_loads(bool playedOut, eResult expected)
    {
        using var h = new AdvertHarness();
        var ads = h.InitAds();
        Assert.Equal(1, h.Loads);
        var numbers = new List<int>();

        var results = Play(ads, 1008, numbers);
        h.Frames();
        Assert.Equal([3], h.Views.AdvertsShown);
        Assert.Empty(results);
        // Only this step earns the reward; closing without it reports Close.
        if (playedOut) h.Views.FinishAdvert();
        h.Frames();
        h.Views.CloseAdvert();
        h.Frames();

        Assert.Equal([expected], results);
        Assert.Equal([1008], numbers);
        // One load comes from InitAds and one from the close.
        Assert.Equal(2, h.Loads);
    }

    private static UIPopupFailLoadAdsData FallbackPopup() =>
        Assert.IsType<UIPopupFailLoadAdsData>(ScreenProbe.GetOpenData(eUIType.Popup_Fail_Load_AD));

    /// <summary>
    /// Counts openings so far, so an unchanged number after a second play means that a real advert
    /// was used.
    /// </summary>
    private static int FallbacksOpened(AdvertHarness h) => h.Screens.Events.Count(e => e == ("open", eUIType.Popup_Fail_Load_AD));

    [Theory]
    [InlineData(AdvertModes.NoneLoaded)]
    [InlineData(AdvertModes.FailToLoad)]
    public void After_a_fallback_the_next_advert_is_asked_for_at_once_and_plays_as_a_real_advert(string mode)
    {
        using var h = new AdvertHarness(mode);
        var ads = h.InitAds();
        if (mode == AdvertModes.NoneLoaded) h.Host.Run(1, (float)RewardedAdManager.LoadTimeoutSeconds + 1); // the first load is lost

        var first = Play(ads, 1001);
        Assert.Equal([eResult.Success], first);
        Assert.Equal(1, FallbacksOpened(h));
        // The first load was lost or failed, and the play itself asked for the second.
        Assert.Equal(2, h.Loads);

        // The fallback popup's button is never pressed; the advert asked for above loads all the same.
        h.Options.AdvertMode = AdvertModes.Overlay;
        h.Frames();
        var second = Play(ads, 1002);
        h.Frames();
        Assert.Equal([3], h.Views.AdvertsShown);
        h.Views.FinishAdvert();
        h.Frames();
        h.Views.CloseAdvert();
        h.Frames();

        Assert.Equal([eResult.Success], second);
        Assert.Equal(1, FallbacksOpened(h));
    }

    [Fact]
    public void A_fallback_while_an_advert_is_on_its_way_asks_for_no_second_one_and_its_button_loads_only_when_none_is_kept()
    {
        using var h = new AdvertHarness(AdvertModes.NoneLoaded);
        var ads = h.InitAds();

        Assert.Equal([eResult.Success], Play(ads, 1001));
        Assert.Equal(1, h.Loads); // the first advert is still loading
        var popup = FallbackPopup();
        // The first load is still pending, so pressing the button must not start another.
        popup._button!._action!(popup);
        h.Frames();
        Assert.Equal(1, h.Loads);

        h.Options.AdvertMode = AdvertModes.FailToLoad;
        h.Host.Run(1, (float)RewardedAdManager.LoadTimeoutSeconds + 1);
        var results = Play(ads, 1002);
        Assert.Equal(2, h.Loads); // the lost load is replaced
        h.Frames();               // and that one fails
        popup = FallbackPopup();
        popup._button!._action!(popup);
        h.Frames();

        Assert.Equal([eResult.Success], results); // the button reports nothing again
        // The loads are those of InitAds, the second play and this button press, which found no
        // advert kept or on its way.
        Assert.Equal(3, h.Loads);
        Assert.Empty(h.Views.AdvertsShown);
    }

    [Fact]
    public void A_show_failure_is_reported_and_loads_nothing_new()
    {
        using var h = new AdvertHarness(AdvertModes.FailToShow);
        var ads = h.InitAds();

        var results = Play(ads, 5);
        h.Frames();

        Assert.Equal([eResult.FailToShow], results);
        // Unlike a close, a failed show does not ask for the next advert.
        Assert.Equal(1, h.Loads);
    }

    [Fact]
    public void The_load_after_a_close_failing_does_not_report_the_finished_play_again()
    {
        using var h = new AdvertHarness(AdvertModes.Immediate);
        var ads = h.InitAds();
        var results = Play(ads, 7);
        // Switched after the play has begun but before frames run, so that the load following the
        // close fails while the finished play's callback could still be called by mistake.
        h.Options.AdvertMode = AdvertModes.FailToLoad;
        h.Frames(6);

        Assert.Equal([eResult.Success], results);
        Assert.Equal(2, h.Loads);

        // The next play finds nothing loaded and takes the game's own advert.
        var next = Play(ads, 8);
        Assert.Equal([eResult.Success], next);
        Assert.Contains(("open", eUIType.Popup_Fail_Load_AD), h.Screens.Events);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void Only_the_stored_consent_state_2_asks_for_non_personalised_adverts(int consentState, bool npa)
    {
        using var h = new AdvertHarness();
        h.Advert.ConsentState = consentState;
        h.InitAds();

        Assert.Equal(npa, h.Advert.LastLoadExtras.TryGetValue("npa", out var value) && value == "1");
        // Without state 2 the extras must be empty, not merely hold another "npa" value.
        Assert.Equal(npa ? 1 : 0, h.Advert.LastLoadExtras.Count);
        Assert.Equal(["configure", "initialize"], h.Advert.Calls.Take(2));
    }

    [Fact]
    public void Events_of_an_advert_that_was_replaced_are_ignored()
    {
        using var h = new AdvertHarness();
        var ads = h.InitAds();
        var oldKey = ads._adInfo!.Key;
        var results = Play(ads, 3);
        h.Frames();
        h.Views.CloseAdvert();
        h.Frames();
        Assert.NotEqual(oldKey, ads._adInfo!.Key);

        // An event is the advert's key, a tab and the event name. This one carries the key from
        // before the close, so it must not turn the reported Close into a success; "garbage" has
        // no tab at all.
        ads.OnRewardedAdEvent(oldKey + "\t" + RewardedAd.EarnedReward);
        ads.OnRewardedAdEvent("garbage");

        Assert.Equal([eResult.Close], results);
    }
}

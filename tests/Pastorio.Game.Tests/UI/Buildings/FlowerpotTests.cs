/*
 * Checks the mystic flowerpot's popup by seeding client state and reading the labels, gauge and
 * buttons it then shows. The constructor puts one building on a headless field; each test goes
 * through Open, which writes the refill info into GameInfo's store and then opens the popup with
 * nothing but the product number and building id. The notice option, the reminder and the refill
 * info live in singletons that outlast a test, so Dispose resets them before the fixture goes.
 */
using Pastorio.Game.Tests.UI.Farm;
using Pastorio.Game.Tests.UI.Widgets;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>The mystic flowerpot's popup on a headless field: the refill count and gauge, the gold against the ceiling, the refill button and the reminder switch.</summary>
[Collection(EngineCollection.Name)]
public sealed class FlowerpotTests : IDisposable
{
    private const int Flowerpot = 20406, Id = 28;

    private readonly FarmScreenFixture _f = new();

    public FlowerpotTests()
    {
        BuildingRows.Add(Flowerpot, eUnitFunctionType.asset_refill, size: 11, limit: 1);
        _f.Field.Units.CreateBuilding(WorldFixture.Building(Id, Flowerpot, 5, 5));
        WidgetFixtures.LoadTexts((eTextCategory.Popup, 179, 0, "Notices Off"), (eTextCategory.Info, 92, 3, "Gold"));
    }

    public void Dispose()
    {
        // One test turns game notices off and another leaves a reminder in the local save, so both
        // are undone here for the tests that follow. The null-conditional calls let the clean-up
        // pass over a singleton that is already gone.
        DeviceInfo.Instance?._Option.SetPushGame(true, false);
        GameInfo.Instance?._UserData.RemovePushBuilding(Id);
        GameInfo.Instance?._AssetRefill.Clear();
        _f.Dispose();
    }

    private UIMysticFlowerpot Open(AssetRefillInfo info)
    {
        GameInfo.Instance!._AssetRefill.Update(info);
        return _f.Open<UIMysticFlowerpot>(eUIType.MysticFlowerpot, new UIPopupProductInfoData { _productNo = Flowerpot, _productID = Id });
    }

    [Theory]
    [InlineData(0, "0/7", 0f)]
    [InlineData(3, "3/7", 3f / 7f)]
    [InlineData(7, "7/7", 1f)]
    [InlineData(9, "9/7", 1f)] // past the period's refills the gauge stays full
    public void The_refills_show_as_a_count_of_seven_and_a_gauge_that_stays_full(int count, string label, float gauge)
    {
        UIMysticFlowerpot popup = Open(new AssetRefillInfo { ReFillCount = count, RefillGold = 500, MaxRefillGold = 20_000 });
        Assert.Equal(label, popup._contents._refillCount!.Text);
        // Compared to three decimals: 3 of 7 is about 0.429. With 9 of 7 the gauge stops at 1
        // while the label keeps the true count.
        Assert.Equal(gauge, popup._contents._refillProgress!._slider!.Value, 3);
    }

    [Theory]
    [InlineData(19_999, "19,999/20,000")]
    [InlineData(20_000, "20,000/20,000")]                     // at the ceiling: still the plain form
    [InlineData(20_001, "[c][bb3612]+20,000[-][/c]/20,000")] // above it: the ceiling twice, the first in colour
    public void The_gold_shows_against_the_ceiling(int gold, string shown)
    {
        UIMysticFlowerpot popup = Open(new AssetRefillInfo { MemberGold = gold, RefillGold = 1_500, MaxRefillGold = 20_000 });
        Assert.Equal(shown, popup._contents._reward._label!.Text);
        // RefillGold joined to the Info text loaded in the constructor; it does not depend on
        // MemberGold, so it reads the same in each case.
        Assert.Equal("+1,500 Gold", popup._contents._currentReward!.Text);
    }

    [Theory]
    [InlineData(500, 0, true)]
    [InlineData(500, 60, false)] // waiting, with gold to give
    [InlineData(0, 0, false)]    // no gold to give, the wait over
    public void The_refill_button_needs_gold_to_give_and_the_wait_over_and_follows_the_countdown(int refillGold, int wait, bool enabled)
    {
        UIMysticFlowerpot popup = Open(new AssetRefillInfo { RefillGold = refillGold, ResetInterval = wait });
        Assert.Equal(enabled, popup._contents._refill._button!.IsEnabled);
        if (wait == 0) return;
        // The store's countdown moves first and the popup is ticked after it, so the redraw finds
        // 60 - 60 = 0 seconds left.
        GameInfo.Instance!._AssetRefill.OnUpdate(wait);
        popup.OnUpdate(wait);
        Assert.True(popup._contents._refill._button.IsEnabled);
        Assert.Equal("0h", popup._contents._reset!._h!.Text);
    }

    [Fact]
    public void With_game_notices_off_the_reminder_shows_alert_179_and_keeps_its_state()
    {
        // Set before the popup opens. The click then ends in the alert, and neither the switch nor
        // the saved list of buildings changes.
        DeviceInfo.Instance!._Option.SetPushGame(false, false);
        UIMysticFlowerpot popup = Open(new AssetRefillInfo { RefillGold = 500 });
        popup._contents._push!._button!.Click();
        Assert.Equal("Notices Off", Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._title);
        Assert.False(popup._contents._push._value);
        Assert.False(GameInfo.Instance!._UserData.IsExistPushBuilding(Id));
    }

    [Fact]
    public void The_reminder_is_kept_in_the_local_save_and_survives_a_new_load()
    {
        UIMysticFlowerpot popup = Open(new AssetRefillInfo { RefillGold = 500 });
        popup._contents._push!._button!.Click();
        UIManager.Instance.ClosePopup(eUIType.MysticFlowerpot);
        _f.Settle();

        // Reading the save back replaces what the click left in memory, so the two asserts below
        // depend on the reminder having been written out.
        GameInfo.Instance!._UserData.LoadUserData(); // as a new start reads it
        Assert.True(GameInfo.Instance._UserData.IsExistPushBuilding(Id));
        Assert.True(Open(new AssetRefillInfo { RefillGold = 500 })._contents._push!._value);
    }
}

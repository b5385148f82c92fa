/*
 * Plays the arrival at the farm with server options that make a daily bonus, an attendance day or
 * starter buffs due, then works the resulting boards. Each test enters the field, waits until the
 * UI manager holds the expected board, and reads the board's own widgets. Tap sends a real pointer
 * tap through the injected input, so a button must be reachable on screen and not just callable.
 * Results are read from the shared UI, character and game singletons.
 */
using Pastorio.Engine.UI;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The once-a-day boards that greet the player on arrival, the gift house and the buff list, against the
/// local server and the built texts and tables, from the splash to the farm.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class DailyRewardRoadTests
{
    private const int GiftHouseID = 26;
    private const int GiftBuff = 160003;

    private static UIManager UI => UIManager.Instance;

    private static void Tap(RoadHost road, Component widget)
    {
        // The canvas root turns the widget's centre into a screen point. It is refreshed after the
        // animations have run, since a rectangle read while the board still moves would put the
        // tap in the wrong place.
        var root = GameObject.FindInScene("UI Root")!.GetComponent<UIRoot>()!;
        road.Run(0.5f); // opening animations end
        root.Refresh();
        EngineInput.Inject.Tap(root.CanvasToScreen(widget.Widget().CanvasRect.Center));
        road.Step();
        // Lets whatever the tap started finish, so callers can assert on the outcome straight
        // away.
        road.StepUntilIdle();
    }

    [Fact]
    public void Arriving_with_a_daily_bonus_due_opens_the_daily_board_whose_take_pays_today_and_closes_it()
    {
        using var road = new RoadHost(new LocalServerOptions { DailyGreeting = DailyGreeting.DailyBonus });
        road.EnterField();
        road.StepUntil(() => UI.GetUI(eUIType.DailyBonus) is UIDailyBonus, "the daily bonus board");
        var board = (UIDailyBonus)UI.GetUI(eUIType.DailyBonus)!;
        Assert.Equal("[c][FFFFFF]1day[-][/c]", board._contents!._bonus[0]._day!.Text);
        // Noted before the tap, so the check is on the gain of 500 and does not depend on the
        // starting gold.
        long gold = CharInfo.Instance._Goods.Gold;

        Tap(road, board._contents._takeButton!);

        Assert.False(UI.IsExistUI(eUIType.DailyBonus));
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        Assert.Equal(gold + 500, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void Arriving_on_an_attendance_day_opens_the_attendance_board_and_not_the_daily_one()
    {
        using var road = new RoadHost(new LocalServerOptions { DailyGreeting = DailyGreeting.Attendance });
        road.EnterField();
        road.StepUntil(() => UI.GetUI(eUIType.AttendanceBonus) is UIAttendanceBonus, "the attendance board");
        var board = (UIAttendanceBonus)UI.GetUI(eUIType.AttendanceBonus)!;
        // The two greetings exclude each other: an attendance day must not leave a daily board
        // open as well.
        Assert.False(UI.IsExistUI(eUIType.DailyBonus));
        Assert.Equal(("Day 1", "Weekly Attendance", "6 days left"), (board._contents!._day!.Text, board._contents._title!.Text, board._contents._remainDay!.Text));

        Tap(road, board._contents._closeButton!);
        Assert.False(UI.IsExistUI(eUIType.AttendanceBonus));
    }

    [Fact]
    public void The_gift_of_the_level_reached_gives_a_buff_that_counts_down_in_the_buff_list_until_the_list_closes()
    {
        using var road = new RoadHost(new LocalServerOptions { StarterBuffs = true });
        road.EnterField();
        // Gives the arrival popups time to open before they are all closed; one left over could
        // cover the gift house and catch the tap.
        road.Run(2f);
        UI.CloseAllPopup();

        UnitManager.Instance.FindBuilding(GiftHouseID)!.ShowUnitInfo();
        road.StepUntil(() => UI.GetUI(eUIType.GiftHouse) is UIGiftHouse, "the gift house");
        var house = (UIGiftHouse)UI.GetUI(eUIType.GiftHouse)!;
        // Finds the first gift whose type is a buff. The index is used again after the take, so
        // the list must keep its order.
        int buffGift = house._list.FindIndex(g => g.Type == (int)UIWrapGiftHouseItem.eGiftHouseRewardType.Buff);
        house.SetSelectItem(buffGift);
        Tap(road, house._contents!._take!);
        road.StepUntilIdle();
        // The same entry now carries 1, which marks the gift as taken.
        Assert.Equal(1, house._list[buffGift].Reward);
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        Assert.NotNull(GameInfo.Instance!._Buff.GetBuffByProductNo(GiftBuff));
        UI.CloseAllPopup();

        UI.OpenPopup(eUIType.BuffList);
        road.Run(0.5f);
        var list = Assert.IsType<UIBuffList>(UI.GetUI(eUIType.BuffList));
        Assert.Contains(list._list, b => b.ProductNo == GiftBuff);
        // Counted before time passes: 65 seconds outlast the one-minute gold buff, so the open
        // list must have lost at least one row by itself.
        int rows = list._list.Count;
        road.Run(65f); // the starter gold buff ends a minute after the start
        Assert.True(list._list.Count < rows);
        // Nothing here closes the list, so its going away shows that it closes itself once the
        // last buff has run out. The longer limit leaves room for that buff.
        road.StepUntil(() => !UI.IsExistUI(eUIType.BuffList), "the last buff to end", TimeSpan.FromSeconds(240));
    }
}

/*
 * Runs the breeding row against a real login on the local server. One theory parks a breeding
 * reply, or none, opens the list and looks for the row; the other test follows a tap on the row
 * through the confirming request to the opened barn. Both depend on the starter field, the
 * logged-in player and the response container that the constructor and the test prepare before the
 * list opens.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Notices;

/// <summary>
/// The to-do list's breeding row on the starter farm against the local server: when it shows, and its tap,
/// which confirms the barn's data, parks it and opens the barn for the barn building.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class NotificationBreedingTests : IDisposable
{
    /// <summary>
    /// The barn's building number, used to find or destroy it on the field and expected as
    /// _productID when the barn opens.
    /// </summary>
    private const int BreedHouse = 25;

    private readonly RoadHarness _road = new(null);

    /// <summary>
    /// The field is built before the login, and the visited user is then set to the player's own
    /// number. The request log is cleared last, so the login's traffic does not count in a test.
    /// </summary>
    public NotificationBreedingTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-todo-breeding");
        GameInfo.Instance!.Init();
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    private static UINotificationCenter Open()
    {
        UIManager.Instance.OpenPopup(eUIType.NotificationCenter);
        return Assert.IsType<UINotificationCenter>(UIManager.Instance.GetUI(eUIType.NotificationCenter));
    }

    private static BreedHouseSuccessBreedInfo Bred(int gold) => new() { FriendUserNo = 5, FriendNickName = "Tom", ApplyAnimalNo = 10001, RewardGold = gold };

    /// <summary>
    /// The strings are switches, not just labels: the test compares them to decide what to park and
    /// whether to remove the barn, so renaming one changes its case.
    /// </summary>
    public static TheoryData<string, bool> Parked => new()
    {
        { "none", false },
        { "an empty success list", false },
        { "a success", true },
        { "a success, no barn on the field", false },
    };

    [Theory]
    [MemberData(nameof(Parked))]
    public void The_row_needs_a_parked_reply_with_a_success_and_a_barn_on_the_field(string parked, bool shown)
    {
        if (parked != "none")
        {
            // Just the exact "an empty success list" gives an empty list; both "a success" cases
            // park one result, so the last case differs by the missing barn alone.
            ResponseDataContainer.Instance!.AddData(eProtocol.GetBreedingHouse_New,
                new Response_GetBreedingHouse_New { SuccessBreedList = parked == "an empty success list" ? [] : [Bred(10)] });
        }
        if (parked.EndsWith("no barn on the field", StringComparison.Ordinal)) UnitManager.Instance.DestroyBuilding(BreedHouse);

        var center = Open();

        Assert.Equal(shown, center._list.Exists(r => r._type == UINotificationCenter.eNotificationType.BreedHouseReward));
    }

    [Fact]
    public void The_tap_confirms_the_barns_results_parks_them_and_opens_the_barn_for_the_barn_building()
    {
        var player = _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;
        player.Farm.Breedings.AddRange([Bred(100), Bred(50)]);
        // Asking with ConfirmFlag 0 reads the results without using them up: the totals are 2
        // results and 100 + 50 = 150 gold, and the confirming request later still returns both.
        var peek = _road.Call<Response_GetBreedingHouse_New>(new Request_GetBreedingHouse_New { ConfirmFlag = 0 })!;
        Assert.Equal((2, 150), (peek.RewardData!.TotalCount, peek.RewardData.Gold));
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBreedingHouse_New, peek);
        // Drops the peek from the log, so that the single request expected below is the one the
        // tap sent.
        _road.Server.ClearReceivedRequests();
        var center = Open();

        UINotificationCenter.OnClickNotification(center._list.Find(r => r._type == UINotificationCenter.eNotificationType.BreedHouseReward)!);
        // The barn opens after the server's reply, not within the tap, so the game has to be
        // stepped until it exists.
        _road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.BreedHouse), 600);

        var sent = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.GetBreedingHouse_New, 1), (sent.Kind, sent.Fields!.GetInt("ConfirmFlag")));
        Assert.Equal(2, ResponseDataContainer.Instance.GetData<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New)!.SuccessBreedList!.Count);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.NotificationCenter));
        var barn = UnitManager.Instance.FindBuilding(BreedHouse)!;
        var data = Assert.IsType<UIPopupProductInfoData>(ScreenProbe.GetOpenData(eUIType.BreedHouse));
        // The barn receives two numbers: the _ProductNo of the building standing on the field, and
        // 25 for its kind.
        Assert.Equal((barn._ProductNo, BreedHouse), (data._productNo, data._productID));
    }
}

/*
 * Checks which popup FieldDailyPopups opens for a given reply. Replies reach it in two ways: put
 * into ResponseDataContainer beforehand, or parsed from encrypted text and passed in. A
 * ScreenProbe is installed before the call and records the screens opened, which Opened then lists
 * in order. The constructor puts the body key into the configuration, and the game made for the
 * test is disposed after it.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class FieldDailyPopupsTests : IDisposable
{
    private const string Key = "DailyTestKey0001";
    private readonly ScreensGame _game = new();

    /// <summary>
    /// The key has to be the one the flat rate test encrypts with, otherwise its reply could not be
    /// read back.
    /// </summary>
    public FieldDailyPopupsTests() => _game.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr" });

    public void Dispose() => _game.Dispose();

    private static readonly eUIType[] Recorded = [eUIType.DailyBonus, eUIType.AttendanceBonus, eUIType.NotificationCenter, eUIType.Popup_Get_Reward];

    private static List<eUIType> Opened(ScreenProbe probe) => [.. probe.Events.Where(e => e.Event == "open").Select(e => e.Type)];

    /// <summary>
    /// Columns are the reply, whether the notification center was put away today, and the screen
    /// expected. With a count of 2, day 2 incomplete opens the daily bonus; day 2 complete falls
    /// through to the notification center, and to nothing once that was put away.
    /// </summary>
    public static TheoryData<Response_GetAdditionData?, bool, eUIType?> DailyCases => new()
    {
        { new Response_GetAdditionData { DailyBonusCount = 2, DailyBonusData = [new() { Day = 1, Complete = 1 }, new() { Day = 2, Complete = 0 }] }, false, eUIType.DailyBonus },
        { new Response_GetAdditionData { DailyBonusCount = 2, DailyBonusData = [new() { Day = 2, Complete = 1 }] }, false, eUIType.NotificationCenter },
        { new Response_GetAdditionData { DailyBonusCount = 2, DailyBonusData = [new() { Day = 2, Complete = 1 }] }, true, null },
        { new Response_GetAdditionData { AttendanceReward = [new() { AttendanceCount = 3 }] }, false, eUIType.AttendanceBonus },
        { new Response_GetAdditionData { AttendanceReward = [new() { AttendanceCount = 0 }] }, false, eUIType.NotificationCenter },
        { null, false, eUIType.NotificationCenter },
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void The_daily_bonus_attendance_or_notification_center_opens_at_most_one(Response_GetAdditionData? daily, bool centerPutAwayToday, eUIType? expected)
    {
        using var probe = ScreenProbe.Install(Recorded);
        // A null row stores no reply, which covers the field opening without one.
        if (daily is not null) ResponseDataContainer.Instance!.AddData(eProtocol.GetAdditionData, daily);
        if (centerPutAwayToday) Utils.SetToday(ePrefsKey.Last_Notification_Date);

        FieldDailyPopups.OnShowDailyBonus(null);

        // A null expectation becomes an empty list, so none of the recorded screens may open in
        // that case.
        Assert.Equal(expected is { } type ? [type] : [], Opened(probe).Where(Recorded.Contains));
    }

    [Theory]
    [InlineData(0, 0, null)] // without goods: straight on to the daily popups
    [InlineData(30, 5, 2)]   // with goods: waits for its popup of two rewards
    public void A_flat_rate_reward_waits_for_its_popup_only_when_it_has_goods(int cash, int love, int? rewards)
    {
        using var probe = ScreenProbe.Install(Recorded);
        // Three dollar signs make triple braces the placeholders, so the single braces of the JSON
        // stay literal.
        var reply = Crypto.EncryptAES($$$"""{"Result":"Success","FlatRateInapp":{"Cash":{{{cash}}},"Gold":0,"Love":{{{love}}},"Coin":0,"Crown":0,"RewardDay":1}}""", Key);

        FieldDailyPopups.OnCompleteRewardFlatRateInapp(Utils.ParsingToData<Response_RewardFlatRateInapp>(reply));

        if (rewards is not { } count)
        {
            Assert.Equal([eUIType.NotificationCenter], Opened(probe).Where(Recorded.Contains));
            return;
        }
        Assert.DoesNotContain(eUIType.NotificationCenter, Opened(probe));
        // Amounts of zero add no reward: cash 30 and love 5 give two, while gold, coin and crown
        // give none.
        Assert.Equal(count, FieldDailyPopups.FlatRateRewards(new FlatRateResultInfo { Cash = cash, Love = love }).Count);
    }

    /// <summary>
    /// Error code 305 hides the bonus even with 100 gold, and no error with no goods hides it too.
    /// Gold alone or an ingredient alone is enough to show it.
    /// </summary>
    [Theory]
    [InlineData(305, 100, 0, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 100, 0, true)]
    [InlineData(0, 0, 33101, true)]
    public void A_visit_bonus_shows_only_when_there_is_one_with_goods(int errorCode, int gold, int ingredient, bool shown)
    {
        using var probe = ScreenProbe.Install(Recorded);
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings
        {
            VisitBonus = new VisitBonusInfo { ErrorCode = errorCode, Gold = gold, BonusIngredientNo = ingredient },
        });

        FieldDailyPopups.ShowVisitBonus();

        Assert.Equal(shown, Opened(probe).Count > 0);
    }
}

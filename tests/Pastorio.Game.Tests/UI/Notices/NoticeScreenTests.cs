/*
 * Checks the notice popup from the parked server reply to its closing. Open parks a reply in the
 * response container under the Notice protocol and then opens the popup, which takes its content
 * from there. The tests read the lines back from the grid and check that closing, or finding no
 * notice, leaves nothing parked. A manual clock supplies the date, so the show-again tick can be
 * checked on one day and again a month later.
 */
namespace Pastorio.Game.Tests.UI.Notices;

/// <summary>The notice screen: its numbered lines, what a missing notice does, and the show-again tick, by the local date.</summary>
[Collection(EngineCollection.Name)]
public sealed class NoticeScreenTests : IDisposable
{
    /// <summary>
    /// UTC as the local zone makes the local date the same on every machine: 5 March 2027.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2027, 3, 5, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    private readonly ScreensGame _game;
    private readonly ScreenProbe _probe;

    /// <summary>
    /// The game is created here rather than in its field initializer because it needs _clock, and
    /// C# does not let one instance field initializer refer to another instance field.
    /// </summary>
    public NoticeScreenTests()
    {
        _game = new ScreensGame(clock: _clock);
        _probe = ScreenProbe.Install();
    }

    public void Dispose()
    {
        _probe.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private static UINotice? Open(params string[] messages) => Open(new Response_Notice
    {
        Notice = new Notice { Title = "News", Message = [.. messages.Select(m => new NoticeContents { Contents = m })] },
    });

    /// <summary>
    /// The reply must be parked before the popup opens, since the popup looks for it while opening.
    /// Passing null parks nothing. The result is null when the popup has already closed itself.
    /// </summary>
    private static UINotice? Open(Response_Notice? parked)
    {
        if (parked is not null) ResponseDataContainer.Instance!.AddData(eProtocol.Notice, parked);
        UI.OpenPopup(eUIType.Notice);
        return UI.GetUI(eUIType.Notice) as UINotice;
    }

    /// <summary>The shown lines in order: number, message, connector shown, background shown.</summary>
    private static List<(string Index, string Message, bool Connect, bool Background)> Lines(UINotice notice)
    {
        // Grid children that are inactive or lack the line component are skipped, so spare
        // children do not show up as lines.
        var lines = new List<(string, string, bool, bool)>();
        var grid = notice._contents!._grid!.Transform;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var line = grid.GetChild(i).GameObject;
            if (!line.ActiveSelf || line.GetComponent<UINoticeItem_Contents>() is not { } item) continue;
            lines.Add((item._index!.Text, item._message!.Text, item._connect!.GameObject.ActiveSelf, item._background!.GameObject.ActiveSelf));
        }
        return lines;
    }

    [Fact]
    public void One_message_is_line_1_without_connector_or_background()
    {
        var notice = Assert.IsType<UINotice>(Open("Hello"));

        Assert.Equal("News", notice._contents!._title!.Text);
        Assert.Equal([("1", "Hello", false, false)], Lines(notice));
    }

    [Fact]
    public void Three_messages_join_lines_2_and_3_and_shade_line_2()
    {
        var notice = Assert.IsType<UINotice>(Open("a", "b", "c"));

        Assert.Equal([("1", "a", false, false), ("2", "b", true, true), ("3", "c", true, false)], Lines(notice));
    }

    /// <summary>
    /// Two ways to have no notice: no reply at all, and a reply built without a Notice inside.
    /// </summary>
    public static TheoryData<Response_Notice?> Missing => new() { null, new Response_Notice() };

    [Theory]
    [MemberData(nameof(Missing))]
    public void Without_a_parked_notice_the_screen_closes_at_once_and_nothing_stays_parked(Response_Notice? parked)
    {
        Assert.Null(Open(parked));

        Assert.False(UI.IsExistUI(eUIType.Notice));
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_Notice>(eProtocol.Notice));
    }

    /// <summary>
    /// The parked reply must go whether or not the box is ticked; the tick decides just the stored
    /// date.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_removes_the_parked_notice_and_a_tick_hides_it_for_that_date_only(bool tick)
    {
        var notice = Assert.IsType<UINotice>(Open("a"));
        notice._contents!._showAgain!.Set(tick, notify: true);

        notice.OnClickClose();

        Assert.False(UI.IsExistUI(eUIType.Notice));
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_Notice>(eProtocol.Notice));
        Assert.Equal(tick, Utils.IsToday(ePrefsKey.Last_Notice_Date));
        // The date is stored as one number, year * 10000 + month * 100 + day: 2027, 3, 5 gives
        // 20270305. Without a tick the key is unset and the fallback 0 comes back.
        Assert.Equal(tick ? 20270305 : 0, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Last_Notice_Date, 0));
        // The new date keeps the day of the month, 5, and changes the month, so a comparison by
        // day alone would wrongly match here.
        _clock.Set(new DateTimeOffset(2027, 4, 5, 10, 0, 0, TimeSpan.Zero));
        Assert.False(Utils.IsToday(ePrefsKey.Last_Notice_Date));
    }

    /// <summary>
    /// The stored 5 equals the clock's day of the month, yet today counts as 20270305, so neither
    /// key may match.
    /// </summary>
    [Fact]
    public void A_day_of_the_month_stored_before_the_whole_date_never_matches()
    {
        PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Last_Notice_Date, 5, true);
        PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Last_Notification_Date, 5, true);

        Assert.False(Utils.IsToday(ePrefsKey.Last_Notice_Date));
        Assert.False(Utils.IsToday(ePrefsKey.Last_Notification_Date));
    }
}

using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.World.Hud;

/// <summary>What the friend frame and the wall mark read from the signed-in player's state, as the game wires them.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudLookupTests : IDisposable
{
    private readonly StateFixture _fx = new();

    public HudLookupTests()
    {
        StateFixture.SignIn(7, "Ann");
        StateFixture.Game.Init();
    }

    public void Dispose() => _fx.Dispose();

    private static WeeklyRankingWinnerInfo Winners(int group, params (int UserNo, int Ranking)[] ranks) =>
        new() { GroupNo = group, RankingList = [.. ranks.Select(r => new RankingInfo { UserNo = r.UserNo, Ranking = r.Ranking })] };

    [Theory]
    [InlineData(5, 801, 2, "frame_ranking_like_2")]  // the better of two ranks wins
    [InlineData(6, 800, 9, "frame_ranking_XP_4")]    // a rank past 4 shows the fourth frame
    [InlineData(8, 0, 0, "frame_friend_1")]          // ranked only at 100: outside the rankings
    [InlineData(9, 0, 0, "frame_friend_1")]          // not among the winners
    public void The_friend_frame_follows_the_giver_s_best_weekly_ranking(int userNo, int group, int rank, string frame)
    {
        StateFixture.Game._Rankings.Update([Winners(800, (5, 12), (6, 9)), Winners(801, (5, 2), (8, 100))], 20260101);

        Assert.Equal((group, rank), UIFrame.BestRanking(userNo));
        var (g, r) = UIFrame.BestRanking(userNo);
        Assert.Equal(frame, UIFrame.GetFrameName(g, r));
    }

    [Fact]
    public void The_wall_mark_reads_the_last_read_message_from_the_local_save()
    {
        Assert.Equal(0, UIWallHud.GetLastReadWallID());
        StateFixture.Game._UserData.SetLastReadWallID(44);
        Assert.Equal(44, UIWallHud.GetLastReadWallID());
    }
}

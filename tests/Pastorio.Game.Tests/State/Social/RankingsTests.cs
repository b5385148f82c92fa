/*
 * Checks which weekly group counts as a user's best and how a new ranking period is remembered
 * between runs. Both tests need a ScreensGame alive while they use Rankings. The second opens two
 * games one after the other on the same folder, so what the first run stored is there for the
 * next.
 */
namespace Pastorio.Game.Tests.State.Social;

[Collection(EngineCollection.Name)]
public sealed class RankingsTests
{
    private static WeeklyRankingWinnerInfo Group(int groupNo, params (int UserNo, int Ranking)[] ranks) =>
        new() { GroupNo = groupNo, RankingList = Array.ConvertAll(ranks, r => new RankingInfo { UserNo = r.UserNo, Ranking = r.Ranking }).ToList() };

    /// <summary>
    /// User 7 stands in groups 800 and 805 with the two rankings given. A lower ranking is better,
    /// and 0 means no group qualifies.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 800)] // a tie: the first group wins
    [InlineData(5, 2, 805)]
    [InlineData(100, 120, 0)] // only rankings below 100 count
    public void The_best_group_is_the_users_best_ranking_below_one_hundred(int first, int second, int expected)
    {
        using var game = new ScreensGame();
        var rankings = new Rankings();
        rankings.Update([Group(800, (9, 1), (7, first)), Group(805, (7, second)), Group(806, (8, 1))], 1);
        Assert.Equal(expected, rankings.GetRankingGroup(7));
        Assert.Null(rankings.GetRanking(806, 7));
        Assert.Equal(0, rankings.GetRankingGroup(42));
    }

    [Fact]
    public void A_new_period_reads_as_new_for_the_rest_of_the_run_and_as_seen_at_the_next_start()
    {
        // The random part gives each run an empty folder, so no date from an earlier run can be
        // found.
        string root = Path.Combine(Path.GetTempPath(), "pastorio-rankings-" + Guid.NewGuid().ToString("N"));
        using (new ScreensGame(root))
        {
            var rankings = new Rankings();
            rankings.Init();
            // A null list leaves the rankings empty, yet the period date is still taken and reads
            // as new.
            rankings.Update(null, 20261227);
            Assert.True(rankings.IsRenew());
            Assert.Empty(rankings.GetList());
        }
        using (new ScreensGame(root))
        {
            var rankings = new Rankings();
            rankings.Init();
            // The same date after a restart is no longer new, because the first run saved it.
            rankings.SetRenewDate(20261227);
            Assert.False(rankings.IsRenew());
        }
    }
}

/*
 * Exercises the friend list on its own: sorting, love and visit bonuses, and adding or removing
 * users. Each test fills a new Friend through Update or Insert and sets the daily counters with
 * UpdateBonus where a bonus is involved. Lookups by user number must cope with strangers, so
 * several tests also ask for one.
 */
namespace Pastorio.Game.Tests.State.Social;

public sealed class FriendTests
{
    private static FriendInfo F(int userNo, int favorite = 0, int quiescence = 0, int likeability = 0, int giveLove = 0, int getBonus = 0) =>
        new() { UserNo = userNo, Favorite = favorite, Quiescence = quiescence, Likeability = likeability, GiveLove = giveLove, GetBonus = getBonus };

    [Fact]
    public void Friends_are_shown_favourites_first_then_least_quiescent_then_most_liked()
    {
        var friend = new Friend();
        friend.Update([F(10, likeability: 5), F(1, favorite: 1), F(11, favorite: 1, quiescence: 2), F(12, favorite: 1, quiescence: 0), F(13, likeability: 9)]);

        // Favourites 12 and 11 lead, ordered by quiescence 0 and 2; then 13 with likeability 9
        // comes before 10 with 5. User 1 is left out here and returned by GetMasterList.
        Assert.Equal([12, 11, 13, 10], friend.GetUserList(false).ConvertAll(f => f.UserNo));
        Assert.Equal([1], friend.GetMasterList().ConvertAll(f => f.UserNo));
        Assert.Contains(friend.GetUserList(true), f => f.UserNo == 1);
    }

    [Fact]
    public void Love_given_at_the_daily_maximum_still_marks_the_friend_and_keeps_the_counter()
    {
        var friend = new Friend();
        friend.Update([F(10, likeability: 4)]);
        // The arguments are visits, maximum visits, love given and maximum love, so love stands at
        // its limit of 5.
        friend.UpdateBonus(0, 3, 5, 5);

        friend.GiveLove(10);

        // Likeability still rises from 4 to 5 at the limit; only the daily counter stays where it
        // is.
        Assert.Equal((1, 5), (friend.GetFriend(10)!.GiveLove, friend.GetFriend(10)!.Likeability));
        Assert.Equal(5, friend.GetBonusCount()._giveLove);
        Assert.False(friend.IsEnableGiveLove());
        friend.GiveLove(99); // not a friend: nothing
        Assert.Null(friend.GetFriend(99));
    }

    [Theory]
    [InlineData(0, 0, 3, true)]
    [InlineData(1, 0, 3, false)] // his bonus taken today, visits left
    [InlineData(0, 3, 3, false)]
    public void A_visit_bonus_needs_the_friends_bonus_untaken_and_visits_left(int getBonus, int visits, int maxVisits, bool expected)
    {
        var friend = new Friend();
        friend.Update([F(10, getBonus: getBonus)]);
        friend.UpdateBonus(visits, maxVisits, 0, 0);
        Assert.Equal(expected, friend.IsEnableGetVisitBonus(10));
        // User 11 is not in the list, so there is no bonus even when visits are left.
        Assert.False(friend.IsEnableGetVisitBonus(11));
    }

    [Fact]
    public void Insert_and_remove_keep_one_entry_per_user_and_leave_others_alone()
    {
        var friend = new Friend();
        friend.Insert(F(10));
        // A second insert for the same user is ignored, not merged: likeability stays 0 instead of
        // becoming 7.
        friend.Insert(F(10, likeability: 7));
        friend.UpdateFollower([new FollowerFriendInfo { UserNo = 10 }, new FollowerFriendInfo { UserNo = 11 }]);
        friend.Remove(42);
        friend.RemoveFollower(10);

        Assert.Equal(0, Assert.Single(friend.GetUserList(true)).Likeability);
        Assert.Equal([11], friend.GetFollowerList().ConvertAll(f => f.UserNo));
        friend.SetFavorite(10);
        // SetFavorite toggles, so the second call brings the flag back to 0.
        friend.SetFavorite(10);
        Assert.Equal(0, friend.GetFriend(10)!.Favorite);
    }
}

/*
 * Checks the menu shown while visiting a friend's farm: which friend the shortcut offers next,
 * which icons are on, and what the advert, skill, present and board taps do. The constructor signs
 * in, loads the friend list cut down to two neighbours, the day's bonus counts and the advert
 * chances, all from the local server. Visit then makes one farm the visited one, reopens the menu
 * and clears the request log. Tests change either the client's records or the server's player
 * record, and the difference matters: a server-side change reaches the menu only through a reply.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Screens;

/// <summary>The visiting menu against the local server: the friend shortcut, the icons, the like-up advert, the skill's price and the plain taps.</summary>
[Collection(EngineCollection.Name)]
public sealed class VisitingMenuTests : IDisposable
{
    private readonly RoadHarness _road = new(null, eUIType.Shop_Friend);
    private readonly int _userNo;
    private readonly int _rosa;
    private readonly int _tom;

    public VisitingMenuTests()
    {
        _userNo = _road.LoginAs("visitor").MemberData!.UserNo;
        GameInfo.Instance!.Init();
        var friends = _road.Call<Response_GetFriendList>(new Request_GetFriendList())!;
        // With two friends the choice is certain, because visiting one leaves only the other to be
        // offered. More friends would make the checks on Rosa and Tom depend on how the menu
        // picks.
        Friends.Update(friends.Friends!.FindAll(f => f.NickName is "Rosa" or "Tom")); // the two starter neighbours: the shortcut picks between them
        Friends.UpdateBonus(friends.VisitBonusCount, friends.MaxVisitBonusCount, friends.GiveLoveCount, friends.MaxGiveLoveCount);
        Game._ADChance.Init(_road.Call<Response_GetADProgramChance>(new Request_GetADProgramChance())!.MemberADChance);
        // Reads the client's friend list, so it has to come after Friends.Update.
        _rosa = NeighbourNo("Rosa");
        _tom = NeighbourNo("Tom");
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static Friend Friends => Game._Friend;

    /// <summary>
    /// Single makes the setup fail at once if a name is missing from the list or appears twice.
    /// </summary>
    private static int NeighbourNo(string name) => Friends.GetUserList(true).Single(f => f.NickName == name).UserNo;

    private UIMainMenu_Friend Visit(int userNo)
    {
        // The visit is set before the menu opens, because the menu picks its friend and icons for
        // the visited player. Closing first lets a second Visit in the same test start from a new
        // opening.
        CharInfo.Instance.SetVisitInfo(userNo, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(userNo);
        _road.UI.ClosePopup(eUIType.MainMenu_Friend_New);
        _road.UI.OpenPopup(eUIType.MainMenu_Friend_New);
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UIMainMenu_Friend>(_road.UI.GetUI(eUIType.MainMenu_Friend_New));
    }

    /// <summary>
    /// Copies the active flags in icon order, so a whole row of icons can be compared at once.
    /// </summary>
    private static bool[] Icons(UIMainMenu_Friend menu) => [.. menu._icons.Select(i => i.ActiveSelf)];

    /// <summary>
    /// Guards the starting point of the other tests: two different friends, neither with a bonus
    /// taken or love given, and a farm for Rosa on the server.
    /// </summary>
    [Fact]
    public void A_new_player_has_the_two_neighbours_as_friends_with_today_s_bonuses_open()
    {
        Assert.Equal(2, Friends.GetUserList(true).Count);
        Assert.All(Friends.GetUserList(true), f => Assert.Equal((0, 0), (f.GetBonus, f.GiveLove)));
        Assert.NotEqual(_rosa, _tom);
        Assert.True(_road.Server.Players.FindByUserNo(_rosa)!.Farm is not null);
    }

    [Fact]
    public void The_game_master_s_farm_hides_the_present_and_skill_and_offers_no_like_up_advert()
    {
        // The chance itself is available, so the refusal on the farm of user 1 must come from
        // whose farm it is and not from a spent advert.
        Assert.True(Game._ADChance.IsEnableUseAD(ADChance.eADType.Friend_Like_Up));

        var master = Visit(1);
        Assert.Equal([true, false, false, false], Icons(master));
        Assert.False(UIMainMenu_Friend.IsEnableUseBellTV());

        var friend = Visit(_rosa);
        // Against user 1, the second and fourth icons come on. The third is off in both cases just
        // after opening, even though the advert is on offer at the friend's farm.
        Assert.Equal([true, true, false, true], Icons(friend));
        Assert.True(UIMainMenu_Friend.IsEnableUseBellTV());
    }

    /// <summary>
    /// The counts are set against limits of 10 visits and 30 loves, and the first parameter only
    /// labels the row. With 10 of 10 visits no friend is picked at all; with 30 of 30 loves Tom is
    /// still picked but his avatar stays hidden.
    /// </summary>
    [Theory]
    [InlineData("bonuses open", 0, 0, true, true)]
    [InlineData("visit bonuses used up", 10, 0, false, false)]
    [InlineData("love given out", 0, 30, true, false)]
    public void The_shortcut_follows_the_day_s_visit_bonuses_and_love(string _, int visits, int loves, bool hasFriend, bool shown)
    {
        Friends.UpdateBonus(visits, 10, loves, 30);

        var menu = Visit(_rosa);

        Assert.Equal(hasFriend, menu._friendInfo is not null);
        Assert.Equal(shown, menu._friendAvatar!._go!.ActiveSelf);
        if (hasFriend) Assert.Equal(_tom, menu._friendInfo!.UserNo); // the visited friend is never offered
        if (shown) Assert.Equal("Tom", menu._friendAvatar._name!.Text);
    }

    [Fact]
    public void A_friend_who_took_the_bonus_or_the_love_is_skipped_and_a_refresh_picks_again()
    {
        var menu = Visit(_rosa);
        Assert.Equal(_tom, menu._friendInfo!.UserNo);

        // One mark is enough to rule a friend out. Tom is skipped for love given with his bonus
        // still open, and Rosa below for her bonus taken with no love given.
        Friends.GetFriend(_tom)!.GiveLove = 1;
        menu.RefreshFriendInfo();
        Assert.Null(menu._friendInfo);
        Assert.False(menu._friendAvatar!._go!.ActiveSelf);

        var atTom = Visit(_tom);
        Assert.Equal(_rosa, atTom._friendInfo!.UserNo);
        Friends.GetFriend(_rosa)!.GetBonus = 1;
        atTom.RefreshFriendInfo();
        Assert.Null(atTom._friendInfo);
    }

    [Fact]
    public void A_watched_like_up_advert_raises_the_likeability_counts_the_advert_and_follows_the_chance_with_icon_2()
    {
        var menu = Visit(_rosa);
        // Taken as a number before the advert, so the later comparison does not depend on whether
        // the record is changed in place.
        int counted = Game._ADChance.GetInfo(ADChance.eADType.Friend_Like_Up)!.ActionCount;

        // An advert closed early must send nothing. It runs first, so the single request found at
        // the end can only come from the successful one.
        menu.OnCompleteAD(new ADRewardInfo { _rewardNo = 1008, _result = ADRewardInfo.eResult.Close });
        _road.StepUntilIdle();
        Assert.Empty(_road.Kinds);

        menu.OnCompleteAD(new ADRewardInfo { _rewardNo = 1008, _result = ADRewardInfo.eResult.Success });
        _road.StepUntilIdle();

        var sent = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.AdChanceLikeability, _rosa), (sent.Kind, sent.Fields!.GetInt("RecvUserNo")));
        Assert.Equal(1, Friends.GetFriend(_rosa)!.Likeability);
        // Tom keeps his starting value, which shows that the reward went to the visited friend
        // alone.
        Assert.Equal(StarterFriends.Neighbours[0].Likeability, Friends.GetFriend(_tom)!.Likeability);
        Assert.Equal(counted + 1, Game._ADChance.GetInfo(ADChance.eADType.Friend_Like_Up)!.ActionCount);
        Assert.True(menu._icons[UIMainMenu_Friend.LikeUpIcon].ActiveSelf);
        // Checks the server's own record as well, so the client cannot pass by raising its number
        // locally.
        Assert.Equal(1, _road.Server.Players.FindByUserNo(_userNo)!.Social.Friends.Single(f => f.UserNo == _rosa).Likeability);
    }

    [Fact]
    public void The_like_up_mark_goes_once_the_last_advert_of_the_day_is_watched()
    {
        var menu = Visit(_rosa);
        var chance = _road.Server.Players.FindByUserNo(_userNo)!.Shop.AdChances.Single(c => c.ActionType == 1008);
        // Only the server's count is moved to one below the limit; the client still holds its
        // earlier count. The mark can go off only if the menu takes over the count that comes back
        // with the reply.
        chance.ActionCount = chance.MaxCount - 1;

        menu.OnCompleteAD(new ADRewardInfo { _rewardNo = 1008, _result = ADRewardInfo.eResult.Success });
        _road.StepUntilIdle();

        Assert.False(UIMainMenu_Friend.IsEnableUseBellTV());
        Assert.False(menu._icons[UIMainMenu_Friend.LikeUpIcon].ActiveSelf);
    }

    [Fact]
    public void The_flood_of_love_is_priced_in_crowns_from_its_skill_row_and_offers_neither_way_without_one()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Popup, TextPopup.CheckUseFloodOfLove, 0, "Flood of Love"));
        // The table gets a single row, for skill 220001 at 3 crowns. Skill 220002 therefore has no
        // row, and each of its three prices comes back as not offered.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.SkillShopData),
            GroupTables.Of<Pastorio.Data.DataTable.SkillShopData, Pastorio.Data.DataForm.SkillShopData>(new Pastorio.Data.DataForm.SkillShopData { SkillNo = 220001, BuyCrown = 3 }));
        var none = UIMainMenu_Friend.GetPrice(220002);
        Assert.Equal([GoodsBase.NotOffered, GoodsBase.NotOffered, GoodsBase.NotOffered], new[] { none._gold, none._crown, none._cash });

        var price = UIMainMenu_Friend.GetPrice(UIMainMenu_Friend.FloodOfLoveSkillNo);
        // With a row, gold is still not offered, while cash is 0, which differs from NotOffered.
        Assert.Equal((GoodsBase.NotOffered, 3, 0), (price._gold, price._crown, price._cash));

        Visit(_rosa).OnClickSkill();
        _road.Run(0.5f);
        var data = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal(3, data._goods!._crown);
        Assert.Equal("Flood of Love", data._title);
        // Both choices must carry an action; a missing button would fail here too, since the null
        // passes through.
        Assert.NotNull(data._button1?._action);
        Assert.NotNull(data._button2?._action);
    }

    [Fact]
    public void The_flood_of_love_takes_the_crowns_for_the_visited_farm()
    {
        // Set on the server's record, not on the client's goods. The 3 crowns checked at the end
        // are thus the server's balance after the purchase, 4 less 1, carried back to the client.
        _road.Server.Players.FindByUserNo(_userNo)!.Member.Crown = 4;
        var menu = Visit(_rosa);

        menu.OnUseSkill();
        _road.StepUntilIdle();

        var sent = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.BuySkill, 220001, (int)eMapType.Farm), (sent.Kind, sent.Fields!.GetInt("SkillNo"), sent.Fields.GetInt("MapNo")));
        // The target goes out as a list of text values, here with the visited friend as its one
        // member.
        Assert.Equal([_rosa.ToString(System.Globalization.CultureInfo.InvariantCulture)], sent.Fields.GetList("TargetIDList"));
        Assert.Equal(3, CharInfo.Instance._Goods.Crown);
    }

    [Fact]
    public void The_present_world_map_and_advert_taps_open_their_screens_with_their_records()
    {
        var menu = Visit(_rosa);

        menu.OnClickSendPresnet();
        menu.OnClickWorldMap();
        menu.OnClickAD();
        // The three taps come in one go, and all their screens are then checked together, each by
        // the record it was opened with.
        _road.Run(0.5f);

        Assert.Equal(_rosa, Assert.IsType<UIShopFriendData>(ScreenProbe.GetOpenData(eUIType.Shop_Friend))._productNo);
        Assert.True(_road.UI.IsExistUI(eUIType.WorldMap));
        var ad = Assert.IsType<UIPopupADChanceData>(ScreenProbe.GetOpenData(eUIType.Popup_Use_AD));
        Assert.Equal(ADChance.eADType.Friend_Like_Up, ad._type);
        Assert.NotNull(ad._okButton?._action);
        // Holds for a missing second button as well as for one without an action.
        Assert.Null(ad._noButton?._action);
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void The_board_on_a_farm_without_a_wall_building_sends_nothing_and_opens_nothing()
    {
        var menu = Visit(_rosa);

        menu.OnClickBoard();
        // Gives a request or a screen time to appear, since the test is about neither of them
        // coming.
        _road.Run(0.5f);

        Assert.Empty(_road.Kinds);
        Assert.False(_road.UI.IsExistUI(eUIType.Wall));
    }
}

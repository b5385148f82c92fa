using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Shop;

/// <summary>The shop's purchases on the local server: what each refuses, and what the ones that succeed change.</summary>
public sealed class ShopBuyHandlerTests : ClockedSignedInServer
{
    /// <summary>The building kinds' error of a purchase past the build limit.</summary>
    private const int BuildLimit = 120;

    public static TheoryData<string, RequestParam, eProtocol, int> Refusals => new()
    {
        { "a product the shop does not list", new Request_BuyProduct { ProductNo = 29999, Amount = 1 }, eProtocol.BuyProduct, ShopBuyErrorNo.NotOnSale },
        { "no amount", new Request_BuyProduct { ProductNo = 10901, Amount = 0 }, eProtocol.BuyProduct, ServerErrorNo.BadRequest },
        { "more than 100 eggs", new Request_BuyProduct { ProductNo = 10901, Amount = 101 }, eProtocol.BuyProduct, ShopBuyErrorNo.OverLimit },
        { "a building above the player's level", new Request_BuyProduct { ProductNo = 20962, Amount = 1 }, eProtocol.BuyProduct, ServerErrorNo.NotEnoughGoods },
        { "more buildings than the build limit", new Request_BuyProduct { ProductNo = 20204, Amount = 2 }, eProtocol.BuyProduct, BuildLimit },
        { "a listed product that is no egg and no building", new Request_BuyProduct { ProductNo = 10001, Amount = 1 }, eProtocol.BuyProduct, ServerErrorNo.UnknownProduct },
        { "a megaphone the shop does not list", new Request_BuyMegaPhone { ProductNo = 170009 }, eProtocol.BuyMegaPhone, ShopBuyErrorNo.NotOnSale },
        { "more than 9999 ingredients", new Request_BuyIngredient { ProductNo = 1000001, Amount = 10000 }, eProtocol.BuyIngredient, ShopBuyErrorNo.OverLimit },
        { "ingredients beyond the gold", new Request_BuyIngredient { ProductNo = 1000001, Amount = 11 }, eProtocol.BuyIngredient, ServerErrorNo.NotEnoughGoods },
        { "a town buff without a town", new Request_BuyTownBuff { ProductNo = 171001 }, eProtocol.BuyTownBuff, TownErrorNo.NoTown },
        { "an effect", new Request_BuyCashProduct { ProductNo = 68001, ProductEA = 1 }, eProtocol.BuyCashProduct, ServerErrorNo.UnknownProduct },
        { "a free package the player does not have", new Request_UseFreePackage { FreePackageNo = 99 }, eProtocol.UseFreePackage, ShopBuyErrorNo.NotOnSale },
        { "the egg finder on someone else's farm", new Request_BuySkill { SkillNo = 220006, MapNo = 1, TargetIDList = [9] }, eProtocol.BuySkill, ServerErrorNo.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_purchase_is_refused_whole_when_it_is_not_sold_not_affordable_or_over_a_limit(string what, RequestParam request, eProtocol kind, int error)
    {
        MemberData member = Player.Member;
        var before = (member.Gold, member.Cash, member.Crown);
        int items = Player.Farm.Inventory.Sum(i => i.Amount);
        Assert.True(error == ErrorNo(await _client.CallAsync(request, kind)), what);
        Assert.Equal(before, (member.Gold, member.Cash, member.Crown));
        Assert.Equal(items, Player.Farm.Inventory.Sum(i => i.Amount));
    }

    /// <summary>The tower is listed from level 25.</summary>
    public static TheoryData<string, int, int> TowerLevels => new()
    {
        { "one level below the tower's", 24, ServerErrorNo.NotEnoughGoods },
        { "at the tower's level", 25, 0 },
    };

    [Theory]
    [MemberData(nameof(TowerLevels))]
    public async Task A_listed_product_is_sold_from_its_level_and_not_one_level_before(string what, int level, int error)
    {
        const int Tower = 20962;
        Player.Member.Lv = level;
        Player.Member.Gold = 1_000_000;
        Assert.True(error == ErrorNo(await _client.CallAsync(new Request_BuyProduct { ProductNo = Tower, Amount = 1 }, eProtocol.BuyProduct)), what);
        Assert.Equal(error == 0 ? 1 : 0, Player.Farm.Inventory.Where(i => i.ProductNo == Tower).Sum(i => i.Amount));
    }

    [Fact]
    public async Task A_buff_bought_runs_for_its_minutes_and_a_second_one_lengthens_it_as_the_clock_runs_down()
    {
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 160001, ProductEA = 1 }, eProtocol.BuyCashProduct)));
        _clock.Set(Moment + 600_000);
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 160001, ProductEA = 1 }, eProtocol.BuyCashProduct)));
        _clock.Set(Moment + 1_200_000);

        JsonElement buffs = (await _client.CallAsync(new Request_GetBuff(), eProtocol.GetBuff)).GetProperty("MemberBuff");
        JsonElement buff = Assert.Single(buffs.EnumerateArray());
        Assert.Equal((160001, 2 * 3600 - 1200), (buff.GetProperty("ProductNo").GetInt32(), buff.GetProperty("EndDate").GetInt32()));
        Assert.Equal(50 - 2 * 15, Player.Member.Cash);

        _clock.Set(Moment + 2 * 3_600_000);
        Assert.Empty((await _client.CallAsync(new Request_GetBuff(), eProtocol.GetBuff)).GetProperty("MemberBuff").EnumerateArray());
    }

    [Fact]
    public async Task A_free_package_is_taken_once_its_gift_box_opens_for_its_contents()
    {
        JsonElement taken = await _client.CallAsync(new Request_UseFreePackage { FreePackageNo = StarterPackages.GiftBoxPackageNo }, eProtocol.UseFreePackage);
        Assert.Equal((StarterPackages.WelcomeBox, 1), (taken.GetProperty("RewardInfo").GetProperty("ProductNo").GetInt32(), taken.GetProperty("RewardInfo").GetProperty("Amount").GetInt32()));
        Assert.Contains(taken.GetProperty("FreePackageList").EnumerateArray(), p => p.GetProperty("FreePackageNo").GetInt32() == StarterPackages.GiftBoxPackageNo && p.GetProperty("SoldOut").GetInt32() == 1);
        Assert.Equal(ShopBuyErrorNo.SoldOut, ErrorNo(await _client.CallAsync(new Request_UseFreePackage { FreePackageNo = StarterPackages.GiftBoxPackageNo }, eProtocol.UseFreePackage)));

        long gold = Player.Member.Gold;
        JsonElement opened = await _client.CallAsync(new Request_UseGiftBox { GiftBoxNo = StarterPackages.WelcomeBox }, eProtocol.UseGiftBox);
        Assert.Equal((500, 5), (opened.GetProperty("RewardInfo").GetProperty("Gold").GetInt32(), opened.GetProperty("RewardInfo").GetProperty("Love").GetInt32()));
        Assert.Equal(gold + 500, Player.Member.Gold);
        Assert.DoesNotContain(Player.Farm.Inventory, i => i.ProductNo == StarterPackages.WelcomeBox);
    }

    [Fact]
    public async Task A_town_buff_is_bought_by_the_head_with_the_town_s_unspent_score()
    {
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, eProtocol.MakeTown)));
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyTownBuff { ProductNo = 171001 }, eProtocol.BuyTownBuff)));
        Player.Social.Town!.Info.TownTotalScore = 150;

        JsonElement reply = await _client.CallAsync(new Request_BuyTownBuff { ProductNo = 171001 }, eProtocol.BuyTownBuff);

        Assert.Equal(50, reply.GetProperty("TownInfo").GetProperty("TownTotalScore").GetInt32() - reply.GetProperty("TownInfo").GetProperty("TownUseScore").GetInt32());
        Assert.Equal(171001, Assert.Single(reply.GetProperty("TownBuff").EnumerateArray()).GetProperty("ProductNo").GetInt32());
        Assert.Single(reply.GetProperty("ResidentInfo").EnumerateArray());
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyTownBuff { ProductNo = 171001 }, eProtocol.BuyTownBuff)));
    }

    [Fact]
    public async Task The_best_friend_skill_needs_a_friend_and_brings_the_friend_closer()
    {
        FriendInfo friend = Player.Social.Friends[0];
        int likeability = friend.Likeability;
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(await _client.CallAsync(new Request_BuySkill { SkillNo = 220004, MapNo = 1, TargetIDList = [_client.UserNo] }, eProtocol.BuySkill)));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuySkill { SkillNo = 220004, MapNo = 1, TargetIDList = [friend.UserNo] }, eProtocol.BuySkill)));
        Assert.Equal(likeability + 1, friend.Likeability);
        Assert.Equal(0, Player.Member.Crown);
    }
}

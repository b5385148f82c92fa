using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Inventory;

/// <summary>A slot row of the cash shop is one step of its family: buying it opens one slot, whatever the step's ordinal.</summary>
public sealed class SlotStepTests : SignedInServer
{
    public static TheoryData<int, Func<MemberData, int>> Steps => new()
    {
        { 60306, m => m.MaxGoldCookingStorage },              // the gold cooking slots' sixth step
        { 60326, m => m.MaxCashCookingStorage },              // the gem cooking slots' second step
        { 60204, m => m.Map1_GoldProduceBuildingStorage },    // the building storage's fourth step
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public async Task Buying_a_later_step_opens_one_slot(int productNo, Func<MemberData, int> slots)
    {
        MemberData member = Player.Member;
        member.Gold = 100_000;
        member.Cash_Free = 100;
        member.Lv = 10; // at the level every one of these steps asks
        int before = slots(member);

        JsonElement bought = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = 1 }, eProtocol.BuyCashProduct);

        Assert.Equal("Success", bought.GetProperty("Result").GetString());
        Assert.Equal(before + 1, slots(member));
    }
}

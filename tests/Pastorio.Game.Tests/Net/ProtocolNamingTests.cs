namespace Pastorio.Game.Tests.Net;

public class ProtocolNamingTests
{
    [Fact]
    public void Kinds_run_consecutively_from_None_to_Max()
    {
        var values = Enum.GetValues<eProtocol>();
        Assert.Equal(270, values.Length);
        for (int i = 0; i < values.Length; i++) Assert.Equal(i, (int)values[i]);
        Assert.Equal(238, (int)eProtocol.GetExInfo);
        Assert.Equal(39, (int)eProtocol.GetMemberData);
        Assert.Equal(4, (int)eProtocol.Zib2LoginMember);
        Assert.Equal(268, (int)eProtocol.ZibGuestDelete);
    }

    [Theory]
    [InlineData(eProtocol.GetShips, "Request_GetShips", "Response_GetShips")]
    [InlineData(eProtocol.Zib2LoginMember, "Request_Login", "Response_Login")]
    [InlineData(eProtocol.Simul2LoginMember, "Request_Login", "Response_Login")]
    [InlineData(eProtocol.MealAnimalsNew, "Request_MealAnimals", "Response_MealAnimals")]
    [InlineData(eProtocol.GetGiftHouse, "Request_GetAnimalStorageList", "Response_GetGiftHouse")]
    [InlineData(eProtocol.GetLuckyFountainHistory, "Request_GetLuckyFountainHistory", "Response_GetLuckyFountainHistry")]
    [InlineData(eProtocol.UseProduceTimeReduce, "Request_UseProduceTimeReduce", "Response_UesProduceTimeReduce")]
    [InlineData(eProtocol.AdChanceLoveConvert, "Request_AdChanceLoveConvert", "Response_UseCashLoveConvert")]
    [InlineData(eProtocol.AdChanceLoveRefill, "Request_AdChanceLoveRefill", "Response_AdChanceLoveRefill")]
    public void Record_names_follow_the_rule_and_its_exceptions(eProtocol kind, string request, string response)
    {
        Assert.Equal(request, ProtocolNaming.GetRequestRecordName(kind));
        Assert.Equal(response, ProtocolNaming.GetResponseRecordName(kind));
    }

    [Theory]
    [InlineData("GetExInfo", true)]
    [InlineData("getexinfo", false)]
    [InlineData("238", false)]
    [InlineData("None", false)]
    [InlineData("Max", false)]
    [InlineData("", false)]
    public void TryParseKind_takes_exact_member_names_only(string name, bool ok) =>
        Assert.Equal(ok, ProtocolNaming.TryParseKind(name, out _));
}

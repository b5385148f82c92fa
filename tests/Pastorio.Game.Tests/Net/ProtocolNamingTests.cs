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

    private static readonly Type[] TypedRecords =
        [.. typeof(RequestParam).Assembly.GetTypes().Where(t => !t.IsAbstract && ReplyOf(t) != null).OrderBy(t => t.Name, StringComparer.Ordinal)];

    public static TheoryData<Type> TypedRequestRecords => [.. TypedRecords];

    public static TheoryData<eProtocol> Kinds => [.. Enum.GetValues<eProtocol>().Where(k => k is not eProtocol.None and not eProtocol.Max)];

    /// <summary>The kinds that send the record of that name.</summary>
    private static eProtocol[] KindsOf(string record) =>
        [.. Enum.GetValues<eProtocol>().Where(k => k is not eProtocol.None and not eProtocol.Max && ProtocolNaming.GetRequestRecordName(k) == record)];

    /// <summary>The reply record a typed request record names, or null for a record on plain <see cref="RequestParam"/>.</summary>
    private static Type? ReplyOf(Type record)
    {
        for (Type? t = record; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(RequestParam<>)) return t.GetGenericArguments()[0];
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(TypedRequestRecords))]
    public void A_typed_request_record_names_the_reply_of_its_kinds_and_sets_the_kind_its_name_says(Type record)
    {
        Type reply = ReplyOf(record)!;
        eProtocol[] kinds = KindsOf(record.Name);
        eProtocol own = ((RequestParam)Activator.CreateInstance(record)!).Protocol;
        if (kinds.Length == 0)
        {
            // a common base of records of their own kinds (which carry its reply): it has no kind to set
            Assert.Contains(TypedRecords, t => t.BaseType == record && KindsOf(t.Name).Length > 0);
            Assert.Equal(eProtocol.None, own);
            return;
        }
        Assert.All(kinds, kind => Assert.Equal(Record(ProtocolNaming.GetResponseRecordName(kind)), reply));
        // a record of one kind sets it; a record shared by several kinds leaves the choice to its caller
        Assert.Equal(kinds.Length == 1 ? kinds[0] : eProtocol.None, own);
    }

    /// <summary>The kinds never sent that have no records either: the pending marks of units and two old store receipts.</summary>
    private static readonly eProtocol[] NeverSent =
    [
        eProtocol.RequestBuildingComplete, eProtocol.WaitResponseBuildingComplete, eProtocol.RequestStorage,
        eProtocol.ReceiptConfirm_Tstore2, eProtocol.ReceiptInAppProduct,
    ];

    /// <summary>The wire record of that name, or none.</summary>
    private static Type? Record(string name) => typeof(RequestParam).Assembly.GetType("Pastorio.Protocol." + name);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_request_record_that_serves_one_kind_is_typed(eProtocol kind)
    {
        string name = ProtocolNaming.GetRequestRecordName(kind);
        Type? record = Record(name);
        Type? reply = Record(ProtocolNaming.GetResponseRecordName(kind));
        if (NeverSent.Contains(kind))
        {
            Assert.Null(record);
            Assert.Null(reply);
            return;
        }
        Assert.NotNull(record);
        Assert.NotNull(reply);
        eProtocol[] kinds = KindsOf(name);
        // a record shared by kinds with different replies stays on plain RequestParam; the caller picks the reply
        bool oneReply = Array.TrueForAll(kinds, k => ProtocolNaming.GetResponseRecordName(k) == reply.Name);
        Assert.Equal(oneReply ? reply : null, ReplyOf(record));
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

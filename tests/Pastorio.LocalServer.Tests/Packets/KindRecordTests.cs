/*
 * Uses reflection to hold the enum of request kinds and the request and reply records together.
 * The kind list itself is checked first for count and gaps, then each kind is looked up by the
 * record names ProtocolNaming gives it. Replies are filled, written and read back, and the same
 * filled reply is spoilt in one member to show that reading is strict. The last two tests pin
 * which kinds share a reply record and which records derive from another. PacketRecords supplies
 * the kinds, the types and the filled samples.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>Every request kind against its two records: they exist, have the right bases, and the reply reads strictly.</summary>
public sealed class KindRecordTests
{
    public static TheoryData<eProtocol> AllKinds => PacketRecords.AllKinds();

    public static TheoryData<eProtocol> KindsWithRecords => PacketRecords.KindsWithRecords();

    [Fact]
    public void The_kinds_run_from_None_to_Max_without_gaps()
    {
        var values = Enum.GetValues<eProtocol>();
        Assert.Equal(270, values.Length);
        // GetValues returns the values in ascending order and repeats a shared one, so finding
        // value i at index i rules out both gaps and duplicates: the 270 values are exactly 0 to
        // 269.
        for (int i = 0; i < values.Length; i++) Assert.Equal(i, (int)values[i]);
        // The list the theories run on is two shorter than the enum, so a new kind changes both
        // this number and the one above.
        Assert.Equal(268, AllKinds.Count);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_kind_has_its_request_and_reply_records_or_none_at_all(eProtocol kind)
    {
        Type? request = PacketRecords.FindType(ProtocolNaming.GetRequestRecordName(kind));
        Type? response = PacketRecords.FindType(ProtocolNaming.GetResponseRecordName(kind));
        // A kind on the exception list must have neither record. Giving it one without taking it
        // off the list fails here, and so does a kind off the list that lacks either of them.
        if (PacketRecords.KindsWithoutRecords.Contains(kind))
        {
            Assert.Null(request);
            Assert.Null(response);
            return;
        }
        Assert.NotNull(request);
        Assert.NotNull(response);
        Assert.True(request.IsSubclassOf(typeof(RequestParam)), request.Name);
        Assert.True(response.IsSubclassOf(typeof(ResponseParam)), response.Name);
        // Record members have to be public fields and not properties, since the form body and the
        // tests' own walks are built from the type's fields.
        Assert.Empty(request.GetProperties());
        Assert.Empty(response.GetProperties());
        // The record must be creatable without arguments, which is how tests make one from nothing
        // but its type.
        Assert.NotNull(Activator.CreateInstance(request));
    }

    [Theory]
    [MemberData(nameof(KindsWithRecords))]
    public void A_filled_reply_reads_back_member_for_member(eProtocol kind)
    {
        Type type = PacketRecords.ResponseType(kind);
        string written = ProtocolJson.Serialize(PacketRecords.Fill(type));

        object? read = ProtocolJson.Deserialize(System.Text.Encoding.UTF8.GetBytes(written), type);

        Assert.NotNull(read);
        // Comparing the two texts covers nested records and lists without needing equality on the
        // record types themselves.
        Assert.Equal(written, ProtocolJson.Serialize(read));
        JsonObject members = JsonNode.Parse(written)!.AsObject();
        // A field the writer skipped would be missing from both texts and they would still be
        // equal, so each own field is looked up by name as well.
        foreach (var field in PacketRecords.OwnFields(type))
            Assert.True(members.ContainsKey(field.Name), type.Name + "." + field.Name);
    }

    [Theory]
    [MemberData(nameof(KindsWithRecords))]
    public void A_reply_with_one_member_of_the_wrong_json_type_is_unreadable_as_a_whole(eProtocol kind)
    {
        Type type = PacketRecords.ResponseType(kind);
        JsonObject members = JsonNode.Parse(ProtocolJson.Serialize(PacketRecords.Fill(type)))!.AsObject();
        var own = PacketRecords.OwnFields(type);
        // Finds a plain number or bool first, because text is certain to be the wrong type for it.
        // Find returns null when the record has none, and the choice then falls to the first own
        // field, or to ErrorNo of the envelope when the reply has no fields of its own.
        var scalar = Array.Find(own, f => f.FieldType == typeof(int) || f.FieldType == typeof(long) || f.FieldType == typeof(bool));
        if (scalar != null) members[scalar.Name] = "1";           // a number or bool sent as text
        else if (own.Length > 0) members[own[0].Name] = 1;        // a record or list sent as a number
        else members["ErrorNo"] = "0";                            // only the envelope: its number as text

        // One wrong member is enough to make the whole read throw; no partly filled record is
        // returned.
        Assert.ThrowsAny<JsonException>(() => ProtocolJson.Deserialize(System.Text.Encoding.UTF8.GetBytes(members.ToJsonString()), type));
    }

    [Theory]
    [InlineData(eProtocol.Zib2LoginMember, eProtocol.Simul2LoginMember, "Response_Login")]
    [InlineData(eProtocol.SetFavoriteFriend, eProtocol.CancelFavoriteFriend, "Response_SetFavoriteFriend")]
    [InlineData(eProtocol.BuildingLoveComplete, eProtocol.BuildingComplete, "Response_BuildingComplete")]
    [InlineData(eProtocol.BuyIngredient, eProtocol.BuyCashProduct, "Response_BuyCashProduct")]
    [InlineData(eProtocol.BuyMegaPhone, eProtocol.BuyProduct, "Response_BuyProduct")]
    [InlineData(eProtocol.GetPiggyExpBank, eProtocol.BreakPiggyAll, "Response_GetPiggyBank")]
    [InlineData(eProtocol.SpecialQuestChapterReward, eProtocol.SpecialQuestReward, "Response_SpecialQuestReward")]
    [InlineData(eProtocol.ZarirazNestReTry, eProtocol.ZarirazNest, "Response_ZarirazNest")]
    [InlineData(eProtocol.RewardTownMissionTown, eProtocol.RewardTownMissionIndividual, "Response_RewardTownMission")]
    [InlineData(eProtocol.AdChanceFlamingoProductList, eProtocol.UseCashFlamingoProductList, "Response_UseCashFlamingoProductList")]
    [InlineData(eProtocol.AdChanceBreedingHouseSpecial, eProtocol.UpdateBreedingHouseSpecialAnimal, "Response_UpdateBreedingHouseSpecialAnimal")]
    [InlineData(eProtocol.AdChanceToyFactory, eProtocol.UpdateToyFactory, "Response_UpdateToyFactory")]
    [InlineData(eProtocol.AdChanceMerchantVessel, eProtocol.UseCashMerchantVesselProductList, "Response_UseCashMerchantVesselProductList")]
    [InlineData(eProtocol.AdChanceLoveConvert, eProtocol.UseCashLoveConvert, "Response_UseCashLoveConvert")]
    [InlineData(eProtocol.AdChanceFlamingoExchange, eProtocol.UseCashFlamingoExchange, "Response_UseCashFlamingoExchange")]
    public void Kinds_that_share_a_reply_read_it_with_one_record(eProtocol kind, eProtocol other, string reply)
    {
        // Both kinds are compared with the written name and not just with each other, so moving
        // the pair together to another record is noticed too.
        Assert.Equal((reply, reply), (PacketRecords.ResponseType(kind).Name, PacketRecords.ResponseType(other).Name));
    }

    [Fact]
    public void Replies_derived_from_another_reply_carry_its_fields_first()
    {
        // BaseType is the direct parent, so putting another record in between fails here even
        // though the fields would still be inherited.
        Assert.Equal(typeof(Response_GetFlamingoList), typeof(Response_ChangeFlamingoProduct).BaseType);
        Assert.Equal(typeof(Response_GetFlamingoList), typeof(Response_UseCashFlamingoProductList).BaseType);
        Assert.Equal(typeof(Request_RewardTownMission), typeof(Request_RewardTownMissionTown).BaseType);
        Assert.Equal(typeof(Request_RewardTownMission), typeof(Request_RewardTownMissionIndividual).BaseType);
        Assert.Equal(typeof(Response_RewardTownMission), typeof(Response_RewardTownMissionTown).BaseType);
        Assert.Equal(typeof(Response_ZarirazNest), typeof(Response_ZarirazNestReTry).BaseType);

        var fields = FormBody.GetBodyFields(typeof(Request_RewardTownMissionTown)).Select(f => f.Name);
        // MissionStep stands before the four pairs that close the body. The derived record must
        // add no field of its own, since the list is compared in full.
        Assert.Equal(["MissionStep", "TimeStamp", "TimeSignature", "Protocol", "ExceptConnect"], fields);
    }
}

/*
 * Covers the rules by which FormBody turns a record into form text and back. Small private records
 * isolate field order, inheritance, lists, nulls and escaping from the real request kinds. Stamp
 * fills in the fields inherited from RequestParam with fixed values, so Create's output can be
 * compared with literals ending in Tail. The last test feeds Create's output to Parse and checks
 * that values, list items and field order survive.
 */
namespace Pastorio.Game.Tests.Net;

public class FormBodyTests
{
    // Record shapes of the body examples; the real records live with their request kinds.
    private sealed class MealAnimalsRecord : RequestParam
    {
        public int MapNo;
        public List<int>? AnimalID;
    }

    /// <summary>
    /// Exists to put a field between the derived record and RequestParam, so the order across three
    /// levels of inheritance can be seen.
    /// </summary>
    private class MissionBase : RequestParam
    {
        public int MissionNo;
    }

    private sealed class MissionTown : MissionBase
    {
        public int TownNo;
        public bool IsAll;
    }

    /// <summary>
    /// The list sits between two single values, so a missing or misplaced list shows up in the
    /// order of its neighbours.
    /// </summary>
    private sealed class TextRecord : RequestParam
    {
        public string? Name;
        public List<string>? Zib_uidList;
        public int Delta;
    }

    /// <summary>
    /// Starts with "&amp;" because it normally follows a record's own fields. Request_GetExInfo has
    /// none, so its case uses Tail[1..] to avoid a leading separator.
    /// </summary>
    private const string Tail = "&TimeStamp=1700000000123&TimeSignature=0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The kind is passed in, not derived from the class, because the test records have no kind of
    /// their own and one class may be sent as several.
    /// </summary>
    private static T Stamp<T>(T record, eProtocol kind, bool exceptConnect = false) where T : RequestParam
    {
        record.TimeStamp = 1700000000123;
        record.TimeSignature = "0123456789abcdef0123456789abcdef";
        record.Protocol = kind;
        record.ExceptConnect = exceptConnect;
        return record;
    }

    /// <summary>
    /// Escaping works per character: "a&amp;Protocol=Login+x" becomes "a%26Protocol%3DLogin%2Bx",
    /// so the server sees one Name and no second Protocol. A "%" is passed through, which keeps
    /// "a%20b%26c" from being encoded twice. Null strings keep an empty pair, while null and empty
    /// lists produce none. Zero is still written, as in "Delta=0".
    /// </summary>
    public static TheoryData<RequestParam, string> Bodies => new()
    {
        {
            Stamp(new MealAnimalsRecord { MapNo = 1, AnimalID = [1001, 1002] }, eProtocol.MealAnimalsNew),
            "MapNo=1&AnimalID[]=1001&AnimalID[]=1002" + Tail + "&Protocol=MealAnimalsNew&ExceptConnect=False"
        },
        {
            Stamp(new MealAnimalsRecord { MapNo = 2, AnimalID = [] }, eProtocol.MealAnimalsNew, exceptConnect: true),
            "MapNo=2" + Tail + "&Protocol=MealAnimalsNew&ExceptConnect=True"
        },
        {
            // a null list goes out as an empty one instead of stopping the call
            Stamp(new MealAnimalsRecord { MapNo = 3, AnimalID = null }, eProtocol.ConfirmLoves),
            "MapNo=3" + Tail + "&Protocol=ConfirmLoves&ExceptConnect=False"
        },
        {
            Stamp(new Request_GetExInfo(), eProtocol.GetExInfo),
            Tail[1..] + "&Protocol=GetExInfo&ExceptConnect=False"
        },
        {
            // own fields first, then the base class's, then RequestParam's
            Stamp(new MissionTown { MissionNo = 7, TownNo = -12, IsAll = true }, eProtocol.RewardTownMissionTown),
            "TownNo=-12&IsAll=True&MissionNo=7" + Tail + "&Protocol=RewardTownMissionTown&ExceptConnect=False"
        },
        {
            // raw &, = and + cannot add or override a pair; typed text (already percent-encoded) is unchanged
            Stamp(new TextRecord { Name = "a&Protocol=Login+x", Zib_uidList = ["u=1", "a%20b%26c"], Delta = 0 }, eProtocol.GetFriendList),
            "Name=a%26Protocol%3DLogin%2Bx&Zib_uidList[]=u%3D1&Zib_uidList[]=a%20b%26c&Delta=0" + Tail + "&Protocol=GetFriendList&ExceptConnect=False"
        },
        {
            Stamp(new TextRecord { Name = null, Zib_uidList = null, Delta = int.MinValue }, eProtocol.GetFriendList),
            "Name=&Delta=-2147483648" + Tail + "&Protocol=GetFriendList&ExceptConnect=False"
        },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Create_writes_the_golden_body(RequestParam record, string expected) =>
        Assert.Equal(expected, FormBody.Create(record));

    /// <summary>
    /// The name at the end of the body comes from the Protocol value, since both records have the
    /// same class and otherwise equal content.
    /// </summary>
    [Fact]
    public void Same_record_class_for_two_kinds_names_each_kind()
    {
        var set = Stamp(new MissionTown(), eProtocol.SetFavoriteFriend);
        var cancel = Stamp(new MissionTown(), eProtocol.CancelFavoriteFriend);
        Assert.EndsWith("&Protocol=SetFavoriteFriend&ExceptConnect=False", FormBody.Create(set), StringComparison.Ordinal);
        Assert.EndsWith("&Protocol=CancelFavoriteFriend&ExceptConnect=False", FormBody.Create(cancel), StringComparison.Ordinal);
    }

    [Fact]
    public void Parse_restores_values_lists_and_order()
    {
        // Uses "&", "=" and "+" inside values, because these would split a pair or turn into a
        // space if either direction skipped its escaping.
        var record = Stamp(new TextRecord { Name = "a&b=c+d", Zib_uidList = ["x", "y+z"], Delta = 5 }, eProtocol.GetFriendList);
        FormFields fields = FormBody.Parse(FormBody.Create(record));
        Assert.Equal("a&b=c+d", fields.GetString("Name"));
        Assert.Equal(["x", "y+z"], fields.GetList("Zib_uidList"));
        // A list that was sent empty has no pair in the body, so an absent name has to read as an
        // empty list, not as an error.
        Assert.Empty(fields.GetList("Missing"));
        Assert.Equal(5, fields.GetInt("Delta"));
        Assert.Equal(1700000000123L, fields.GetLong("TimeStamp"));
        // The two "Zib_uidList[]" pairs count as one field, listed once at its first place and
        // without the brackets.
        Assert.Equal(["Name", "Zib_uidList", "Delta", "TimeStamp", "TimeSignature", "Protocol", "ExceptConnect"], fields.Order);
    }
}

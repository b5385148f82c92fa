/*
 * Compares FormBody.Create on real request records with complete bodies typed in as literals.
 * Stamped gives the records a fixed time and signature, which keeps the output repeatable, and
 * Tail holds the matching text. Bodies pairs a label, a record and its expected body, and the
 * single theory compares them character by character. Changing the declaration order of a record's
 * fields can therefore fail here even when the values are right.
 */
namespace Pastorio.Game.Tests.Net;

/// <summary>
/// Form bodies written out by hand from the servers' field lists, one kind per feature, so that a wrong
/// field order, name or value form in the records cannot be expected by the test as well.
/// </summary>
public sealed class FormBodyGoldenTests
{
    private const long Stamp = 1700000000123;
    private const string Signature = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// Must repeat Stamp and Signature exactly; changing one of the constants alone breaks the
    /// expected bodies.
    /// </summary>
    private const string Tail = "&TimeStamp=1700000000123&TimeSignature=0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Protocol is left alone, so the expected kind also checks what the record sets itself:
    /// Request_MealAnimals yields MealAnimalsNew. The login record needs its kind given, as it
    /// serves more than one.
    /// </summary>
    private static T Stamped<T>(T record) where T : RequestParam
    {
        record.TimeStamp = Stamp;
        record.TimeSignature = Signature;
        return record;
    }

    /// <summary>
    /// An empty list leaves no pair at all, so SeedNo_List vanishes between Building_List and PosX,
    /// whereas a null string keeps its name with nothing after "=", as Guest_Zib_uid shows. The
    /// "%20" in the town name must not be encoded again to "%2520".
    /// </summary>
    public static TheoryData<string, RequestParam, string> Bodies => new()
    {
        {
            "the platform login",
            Stamped(new Request_Login
            {
                Protocol = eProtocol.Zib2LoginMember, GameLang = "en", ServerVersion = "3", BundleVersion = "7.00.27", BundleIdentifier = "farm.app",
                Zib_uid = "u-1", Zib_did = "d-1", Zib_sessionkey = "k-1", Guest_Zib_uid = null, GuestUser = 0, MacAddr = "m", Device = "Desktop",
                DeviceVersion = "10", Token = "t", Retina = 2,
            }),
            "GameLang=en&ServerVersion=3&BundleVersion=7.00.27&BundleIdentifier=farm.app&Zib_uid=u-1&Zib_did=d-1&Zib_sessionkey=k-1"
                + "&Guest_Zib_uid=&GuestUser=0&MacAddr=m&Device=Desktop&DeviceVersion=10&Token=t&Retina=2" + Tail + "&Protocol=Zib2LoginMember&ExceptConnect=False"
        },
        {
            "the batched feeding",
            Stamped(new Request_MealAnimals { MapNo = 1, AnimalID = [1001, 1002] }),
            "MapNo=1&AnimalID[]=1001&AnimalID[]=1002" + Tail + "&Protocol=MealAnimalsNew&ExceptConnect=False"
        },
        {
            "the batched sowing, one list empty",
            Stamped(new Request_BuySeeds { MapNo = 2, Building_List = [7, -8], SeedNo_List = [], PosX = -3, PosY = 14, ExceptConnect = true }),
            "MapNo=2&Building_List[]=7&Building_List[]=-8&PosX=-3&PosY=14" + Tail + "&Protocol=BuySeeds&ExceptConnect=True"
        },
        {
            "a shop purchase",
            Stamped(new Request_BuyProduct { ProductNo = 300125, Amount = 4 }),
            "ProductNo=300125&Amount=4" + Tail + "&Protocol=BuyProduct&ExceptConnect=False"
        },
        {
            "a town's founding, the name sent as typed",
            Stamped(new Request_MakeTown { TownName = "Green%20Vale", FrameProductNo = 172401, SymbolProductNo = 172001, PatternProductNo = 0 }),
            "TownName=Green%20Vale&FrameProductNo=172401&SymbolProductNo=172001&PatternProductNo=0" + Tail + "&Protocol=MakeTown&ExceptConnect=False"
        },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_form_body_lists_the_fields_in_the_servers_order(string kind, RequestParam record, string body)
    {
        // Assert.True is used so that the failure message can name the kind and print the full
        // body that was produced.
        Assert.True(body == FormBody.Create(record), kind + ": " + FormBody.Create(record));
    }
}

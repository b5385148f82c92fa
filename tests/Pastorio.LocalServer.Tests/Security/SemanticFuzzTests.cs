/*
 * Sends a long random run of signed requests from one player and checks after the answered ones
 * that the rules of the player's state still hold and that a second player's farm is untouched.
 * Fill and Number build each request by reflection from the names and types of its fields, and
 * Broken lists the rules found violated. Violations are gathered as text and asserted at the end,
 * so one run can report several. The server is then started again on the same database, and the
 * Units and FarmOf snapshots must match those taken before it stopped. All random choices come
 * from one seeded generator.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Pastorio.Content.Building;
using Pastorio.Protocol;
using Xunit.Abstractions;

namespace Pastorio.LocalServer.Tests.Security;

/// <summary>
/// A seeded semantic fuzz of the game server: signed, well-formed requests of every kind the server answers,
/// their fields filled from the player's own ids, another player's, unknown, negative, huge and duplicated ones
/// and the tables' product numbers, with the server clock moving now and then. After every request: no HTTP
/// failure, no balance below 0, no unit under an id that was not handed out, no animal sharing a building's
/// id, no record of a plot, ship or squirrel house without its building, and the other player's farm as it
/// was; after the run the store opens again with the same players. 1,500 requests by default;
/// PASTORIO_SERVER_FUZZ sets another count (a longer run), PASTORIO_SERVER_FUZZ_SEED another seed.
/// </summary>
public sealed class SemanticFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultCount = 1_500;
    private const int DefaultSeed = 0x5EED_0054;
    private const long Moment = 1_767_000_000_000;

    // kinds that sign in, bind or delete the account, or make friends: they change who is who, not the farm's rules
    private static readonly HashSet<eProtocol> Skipped =
    [
        eProtocol.None, eProtocol.Max, eProtocol.Zib2LoginMember, eProtocol.Simul2LoginMember, eProtocol.ZibGuestBind, eProtocol.ZibGuestDelete,
        eProtocol.InitMember, eProtocol.AddFriends, eProtocol.SetOfferwallAccount,
    ];

    /// <summary>
    /// Zero, small and negative amounts, the surroundings of 100 and 10,000, and the ends of the
    /// int range. A price times the largest of them does not fit into 32 bits, so a cost that wraps
    /// round can show up as a balance below 0.
    /// </summary>
    private static readonly int[] Amounts = [0, 1, 2, 3, -1, -5, 99, 100, 101, 9999, 10_000, 143_165_577, 286_331_086, int.MaxValue, int.MinValue];

    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-fuzz-").FullName;
    private readonly ServerClock _clock = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// An unset or empty variable gives the default. Text that is not a whole number makes
    /// int.Parse throw, so a mistyped setting fails the test instead of quietly running the
    /// default.
    /// </summary>
    private static int Count => Environment.GetEnvironmentVariable("PASTORIO_SERVER_FUZZ") is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : DefaultCount;

    /// <summary>
    /// The variable is read as a decimal number, which is also how the closing line of the test
    /// prints the seed, so a printed value can be set again as it stands.
    /// </summary>
    private static int Seed => Environment.GetEnvironmentVariable("PASTORIO_SERVER_FUZZ_SEED") is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : DefaultSeed;

    /// <summary>
    /// The database path is the same on each call, so the second start in the test opens what the
    /// first server left. The first must be disposed of before that.
    /// </summary>
    private Task<RunningLocalServer> StartAsync() => LocalServer.StartAsync(new LocalServerOptions
    {
        DatabasePath = Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName), StartChat = false, Clock = _clock,
    });

    /// <summary>Every product number the sample tables name (the values of their columns ending in "No").</summary>
    private static int[] ProductNumbers()
    {
        // A set, because the same number can appear in several tables and would otherwise be drawn
        // more often.
        var numbers = new HashSet<int>();
        string tables = Path.Combine(ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!, "tables");
        foreach (string file in Directory.EnumerateFiles(tables, "*.json"))
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file));
            // Tables are arrays of row objects; a file or row of another shape is passed over.
            if (document.RootElement.ValueKind != JsonValueKind.Array) continue;
            foreach (JsonElement row in document.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object) continue;
                foreach (JsonProperty column in row.EnumerateObject())
                {
                    // TryGetInt32 answers false for a number outside the int range but throws for
                    // a value that is not a number, so columns with this ending have to be
                    // numeric. Zero and negative values are left out.
                    if (column.Name.EndsWith("No", StringComparison.Ordinal) && column.Value.TryGetInt32(out int no) && no > 0) numbers.Add(no);
                }
            }
        }
        // Sorted because Number picks by position: neither the file listing nor the set promises
        // an order, and another order would turn the same seed into another run.
        return [.. numbers.Order()];
    }

    [Fact]
    public async Task Requests_of_every_kind_with_hostile_ids_and_amounts_break_no_rule()
    {
        _clock.Set(Moment);
        int[] products = ProductNumbers();
        // Kinds, field values and clock steps are all drawn from this one generator. An extra draw
        // anywhere shifts everything after it, so a seed repeats a run only while the code, the
        // kinds and the tables stay the same.
        var random = new Random(Seed);
        var escapes = new List<string>();
        int count = Count, refused = 0;
        int userNo, victimNo;
        string victimFarm;
        string end;

        // The block ends with the server disposed of, which has to happen before the same database
        // is opened again below.
        await using (RunningLocalServer server = await StartAsync())
        {
            using var victim = new TestClient(server);
            await victim.LoginAsync("victim");
            victimNo = victim.UserNo;
            using var client = new TestClient(server);
            await client.LoginAsync("fuzzer");
            userNo = client.UserNo;
            PlayerState player = server.Players.FindByUserNo(userNo)!, other = server.Players.FindByUserNo(victimNo)!;
            // Taken before the first random request; the farm must still read like this after the
            // run.
            victimFarm = FarmOf(other);

            List<(eProtocol Kind, Type Record)> kinds = [];
            foreach (eProtocol kind in Enum.GetValues<eProtocol>())
            {
                // A kind takes part if the server has a handler for it and a request record of the
                // matching name exists; others are dropped without a message.
                if (Skipped.Contains(kind) || !server.Handlers.TryGet(kind, out _, out _)) continue;
                if (typeof(RequestParam).Assembly.GetType("Pastorio.Protocol." + ProtocolNaming.GetRequestRecordName(kind)) is { } record) kinds.Add((kind, record));
            }
            // Guards the lookup above: if the naming broke, few or no kinds would remain and the
            // run would pass while testing next to nothing.
            Assert.True(kinds.Count > 100, "the server answers " + kinds.Count + " kinds");

            for (int i = 0; i < count; i++)
            {
                (eProtocol kind, Type type) = kinds[random.Next(kinds.Count)];
                // The record types are known only at run time, so each needs a constructor without
                // parameters.
                var request = (RequestParam)Activator.CreateInstance(type)!;
                Fill(request, random, player, other, products);
                // About one request in eight moves the time by 1 to 7,199 seconds, the upper bound
                // being exclusive, so that growth and waiting times run out during the run.
                if (random.Next(8) == 0) _clock.Advance(TimeSpan.FromSeconds(random.Next(1, 7200)));
                // The ids are copied into sets because the live dictionaries change with the
                // request. Highest spans animals and buildings together, as both draw from one row
                // of numbers; DefaultIfEmpty lets an empty farm count as 0 where Max would throw.
                var before = (Animals: player.Farm.Animals.Keys.ToHashSet(), Buildings: player.Farm.Buildings.Keys.ToHashSet(),
                    Highest: Math.Max(player.Farm.Animals.Keys.DefaultIfEmpty(0).Max(), player.Farm.Buildings.Keys.DefaultIfEmpty(0).Max()));
                // Written down before the call, so that a request which throws can still be
                // reported with its body.
                string what = "#" + i.ToString(CultureInfo.InvariantCulture) + " " + kind + " " + FormBody.Create(request);
                try
                {
                    JsonElement reply = await client.CallAsync(request, kind);
                    // A refusal is a proper answer to a hostile request, so it is counted and not
                    // reported.
                    if (reply.GetProperty("Result").GetString() != "Success") refused++;
                }
                catch (Exception ex)
                {
                    // An HTTP failure or an unreadable reply ends up here. The first line of the
                    // message is enough to keep the report at one line per escape.
                    escapes.Add(what + ": " + ex.GetType().Name + " " + ex.Message.Split('\n')[0]);
                    continue;
                }
                foreach (string broken in Broken(player, before.Animals, before.Buildings, before.Highest)) escapes.Add(what + ": " + broken);
                if (FarmOf(other) != victimFarm)
                {
                    escapes.Add(what + ": the other player's farm changed");
                    // The changed farm becomes the new measure, so one change is reported once and
                    // not again after all later requests.
                    victimFarm = FarmOf(other);
                }
                // Stops a run that is plainly broken. One request can add several entries, so the
                // list may end somewhat above 21.
                if (escapes.Count > 20) break;
            }
            // Read while the first server is still up, to be compared with what the second one
            // loads.
            end = Units(player);
        }

        // the store opens again and holds the players as they were left
        await using (RunningLocalServer server = await StartAsync())
        {
            PlayerState player = server.Players.FindByUserNo(userNo)!;
            Assert.Equal(end, Units(player));
            Assert.Equal(victimFarm, FarmOf(server.Players.FindByUserNo(victimNo)!));
        }

        output.WriteLine("seed " + Seed + ": " + count + " requests over the answered kinds, " + refused + " refused, " + escapes.Count + " escapes");
        // The report is written before the assertion, so the seed and the requests are in the
        // output when the test fails.
        foreach (string escape in escapes) output.WriteLine(escape);
        Assert.Empty(escapes);
    }

    /// <summary>
    /// The ids are sorted, since the order of dictionary keys may differ once the store has been
    /// loaded again.
    /// </summary>
    private static string Units(PlayerState player) =>
        player.Member.Gold.ToString(CultureInfo.InvariantCulture) + "|" + string.Join(",", player.Farm.Animals.Keys.Order()) + "|" + string.Join(",", player.Farm.Buildings.Keys.Order());

    /// <summary>The other player's farm and goods, less what the clock alone moves (seconds left).</summary>
    private static string FarmOf(PlayerState player)
    {
        // Holding the farm's lock keeps the collections from changing while they are read.
        lock (player.Farm.Lock)
        {
            PlayerFarm farm = player.Farm;
            MemberData m = player.Member;
            // Units are sorted by id, but inventory stacks are joined in the order they are
            // stored, so a mere reordering there counts as a change, also after reopening.
            return string.Join(";", farm.Animals.Values.OrderBy(a => a.AnimalID).Select(a => $"{a.AnimalID},{a.AnimalNo},{a.Happiness},{a.GiveLove_UserNo},{a.PosX},{a.PosY}"))
                + "|" + string.Join(";", farm.Buildings.Values.OrderBy(b => b.BuildingID).Select(b => $"{b.BuildingID},{b.BuildingNo},{b.Lv},{b.PosX},{b.PosY},{b.IsStore},{b.IsInventory}"))
                + "|" + string.Join(";", farm.Farms.Values.OrderBy(f => f.BuildingID).Select(f => $"{f.BuildingID},{f.SeedNo},{f.IsGreenHouse}"))
                + "|" + string.Join(";", farm.Inventory.Select(i => $"{i.ProductNo},{i.Amount}"))
                + $"|{m.Gold},{m.Cash_Free},{m.Cash_Paid},{m.Love},{m.Coin},{m.Crown},{m.Lv}";
        }
    }

    /// <summary>The rules the player's state breaks after a request.</summary>
    private static IEnumerable<string> Broken(PlayerState player, HashSet<int> animalsBefore, HashSet<int> buildingsBefore, int highestBefore)
    {
        // An iterator: the checks run while the caller enumerates the result, so it has to be used
        // up before the next request is sent.
        MemberData m = player.Member;
        foreach ((string name, long value) in new (string, long)[] { ("Gold", m.Gold), ("Cash_Free", m.Cash_Free), ("Cash_Paid", m.Cash_Paid), ("Love", m.Love), ("Coin", m.Coin), ("Crown", m.Crown), ("Egg", m.Egg) })
        {
            if (value < 0) yield return name + " below 0: " + value.ToString(CultureInfo.InvariantCulture);
        }
        PlayerFarm farm = player.Farm;
        // New units must be numbered above all that stood before. With 40 as the highest id, a new
        // animal 41 is in order, while a new animal 12 is reported even if 12 was free.
        foreach (int id in farm.Animals.Keys.Where(id => !animalsBefore.Contains(id) && (id <= highestBefore || buildingsBefore.Contains(id))))
            yield return "an animal under an id not handed out: " + id.ToString(CultureInfo.InvariantCulture);
        // The same rule for buildings; ids already present before the request are left alone.
        foreach (int id in farm.Buildings.Keys.Where(id => !buildingsBefore.Contains(id) && id <= highestBefore))
            yield return "a building under an id not handed out: " + id.ToString(CultureInfo.InvariantCulture);
        // Looks at the whole farm and not just at new ids, so a clash that persists is reported
        // again after later requests.
        foreach (int id in farm.Animals.Keys.Intersect(farm.Buildings.Keys)) yield return "an animal and a building share id " + id.ToString(CultureInfo.InvariantCulture);
        // Plots, ships and squirrel houses are keyed by the id of their building, so removing a
        // building has to remove its record too.
        foreach (int id in farm.Farms.Keys.Concat(farm.Ships.Keys).Concat(farm.SquirrelHouses.Keys).Where(id => !farm.Buildings.ContainsKey(id)))
            yield return "a unit record without its building: " + id.ToString(CultureInfo.InvariantCulture);
        foreach (InvenAmountInfo item in farm.Inventory.Where(i => i.Amount < 0)) yield return "a negative stack of " + item.ProductNo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the record's fields: ids from the player's and the other player's units and hostile numbers, product numbers from the tables, amounts from the bounds.</summary>
    private static void Fill(RequestParam request, Random random, PlayerState player, PlayerState other, int[] products)
    {
        foreach (FieldInfo field in request.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // GetFields also returns inherited fields. Those declared by RequestParam itself keep
            // their values, as do read-only ones.
            if (field.DeclaringType == typeof(RequestParam) || field.IsInitOnly) continue;
            if (field.FieldType == typeof(int)) field.SetValue(request, Number(field.Name, random, player, other, products));
            else if (field.FieldType == typeof(long)) field.SetValue(request, (long)Number(field.Name, random, player, other, products));
            else if (field.FieldType == typeof(string)) field.SetValue(request, random.Next(4) == 0 ? "" : "fuzz" + random.Next(100).ToString(CultureInfo.InvariantCulture));
            else if (field.FieldType == typeof(List<int>))
            {
                // One list in six is empty, one has 200 entries and the rest have 1 to 4.
                int length = random.Next(6) switch { 0 => 0, 1 => 200, _ => random.Next(1, 5) };
                var list = new List<int>(length);
                int repeated = Number(field.Name, random, player, other, products);
                // In a quarter of the lists one number fills all places, for example 7, 7, 7, to
                // catch a handler that would pay for or remove the same unit several times.
                bool same = random.Next(4) == 0;
                for (int i = 0; i < length; i++) list.Add(same ? repeated : Number(field.Name, random, player, other, products));
                field.SetValue(request, list);
            }
            else if (typeof(IList).IsAssignableFrom(field.FieldType)) field.SetValue(request, null);
        }
    }

    private static int Number(string name, Random random, PlayerState player, PlayerState other, int[] products)
    {
        // Drawn on every call, even if it ends up unused, because it also serves as the fallback
        // when a farm has no unit to offer.
        int hostile = random.Next(5) switch { 0 => -1, 1 => 0, 2 => 999_999, 3 => int.MaxValue, _ => int.MinValue };
        // One value in six is hostile whatever the field is called, so ids, product numbers and
        // amounts all get their share.
        if (random.Next(6) == 0) return hostile;
        // The first matching name decides, so the order of these tests matters: UserNo also ends
        // in No and would be given a product number if that test came first.
        if (name.Contains("UserNo", StringComparison.Ordinal)) return random.Next(3) switch { 0 => player.UserNo, 1 => other.UserNo, _ => 2 };
        if (name.Contains("ID", StringComparison.Ordinal) || name.EndsWith("_List", StringComparison.Ordinal) || name is "AnimalList")
        {
            lock (player.Farm.Lock)
            {
                // Three ids in four come from the player's own farm, so that many requests get
                // past the ownership check and reach the rules behind it.
                PlayerFarm farm = random.Next(4) == 0 ? other.Farm : player.Farm;
                // Animal or building is chosen without regard to the field's name, so a handler
                // also meets ids of the wrong sort.
                List<int> ids = random.Next(2) == 0 ? [.. farm.Animals.Keys] : [.. farm.Buildings.Keys];
                return ids.Count == 0 ? hostile : ids[random.Next(ids.Count)];
            }
        }
        // Needs at least one product number; with an empty array the index would be out of range.
        if (name.EndsWith("No", StringComparison.Ordinal)) return products[random.Next(products.Length)];
        if (name.Contains("Amount", StringComparison.Ordinal) || name.Contains("EA", StringComparison.Ordinal) || name is "Love" or "Count" or "Restore" or "UseCash")
            return Amounts[random.Next(Amounts.Length)];
        // Names not matched above get a small number from 0 to 39 three times out of four, and
        // otherwise one of the bounds.
        return random.Next(4) == 0 ? Amounts[random.Next(Amounts.Length)] : random.Next(0, 40);
    }
}

/*
 * Checks what outlives a stop and a new start of the local server on one SQLite file, and what
 * must not reach that file. A test works through a TestClient or straight on the server's objects,
 * disposes the server, then starts another on the same DatabasePath and compares what it finds.
 * The base class supplies the folder, the clock and StartAsync; as that clock stands still between
 * two servers, replies from before and after can be compared as plain text. Other tests put an
 * unusable file, or a second server, at that path.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>A server started again on the same database file finds what its players, towns and accounts left there.</summary>
public sealed class RestartTests : StoredServerTests
{
    /// <summary>
    /// StateAsync strips these from a reply before the texts are compared: they belong to the
    /// single answer, not to the player, and could differ for reasons that have nothing to do with
    /// the store.
    /// </summary>
    private static readonly string[] Envelope = ["Protocol", "Result", "Message", "ErrorNo", "ServTimeStamp"];

    public RestartTests() : base("pastorio-store-")
    {
    }

    /// <summary>The replies that show the player's state, less their envelopes, as one text.</summary>
    private static async Task<string> StateAsync(TestClient client)
    {
        // Replies are kept under the name of their protocol, in the fixed order of the array
        // below. A JsonObject writes its members in the order they were added, so two of these
        // texts differ only where a reply differs.
        var state = new JsonObject();
        foreach ((RequestParam request, eProtocol kind) in new (RequestParam, eProtocol)[]
        {
            (new Request_GetMemberData(), eProtocol.GetMemberData),
            (new Request_GetAnimals { UserNo = client.UserNo, MapNo = 1 }, eProtocol.GetAnimals),
            (new Request_GetFarms { UserNo = client.UserNo, MapNo = 1 }, eProtocol.GetFarms),
            (new Request_GetInventory(), eProtocol.GetInventory),
            (new Request_GetProductInfo(), eProtocol.GetProductInfo),
            (new Request_GetTown(), eProtocol.GetTown),
        })
        {
            // The reply is parsed a second time because a JsonElement is read-only, and the
            // envelope has to be taken out.
            JsonObject reply = JsonNode.Parse((await client.CallAsync(request, kind)).GetRawText())!.AsObject();
            foreach (string member in Envelope) reply.Remove(member);
            state[kind.ToString()] = reply;
        }
        return state.ToJsonString();
    }

    [Fact]
    public async Task A_player_who_bought_placed_and_levelled_up_finds_his_farm_as_it_was_after_a_restart()
    {
        string before, uid, receipt;
        int userNo;
        await using (RunningLocalServer server = await StartAsync())
        {
            uid = server.Platform.SignIn("meadow", "secret").Uid;
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            userNo = client.UserNo;

            await client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3], SeedNo_List = [33102] }, eProtocol.BuySeeds);
            // The ids come from the server's own farm and are sorted, so the animal that is moved
            // and the three that are fed are the same on each run, without a number written into
            // the test.
            List<int> animals = [.. server.Players.FindByUserNo(userNo)!.Farm.Animals.Keys.Order()];
            await client.CallAsync(new Request_SetAnimalsPos { MapNo = 1, AnimalID = [animals[0]], PosX = [100], PosY = [200], Reverse = [] }, eProtocol.SetAnimalsPos);
            // Feeds until level 2, looking the player up afresh for each round. The assertion
            // bounds the loop: it lets feeding run from 0 to 19, so after 20 rounds below level 2
            // the test fails instead of hanging.
            for (int feeding = 0; server.Players.FindByUserNo(userNo)!.Member.Lv < 2; feeding++)
            {
                Assert.True(feeding < 20, "the starter animals' experience never raised the level");
                _clock.Advance(TimeSpan.FromMinutes(30)); // every starter animal can be fed again
                await client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = animals.Take(3).ToList() }, eProtocol.MealAnimalsNew);
            }
            PlayerState player = server.Players.FindByUserNo(userNo)!;
            // These two records go straight into the farm in memory, with no request behind them.
            // The MakeTown request has to come after them, since a change made this way is stored
            // with the next request's change.
            player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 1, ProductNo = 21001, Amount = 2 });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 27001, FunctionNo = 1, Amount = 3 });
            await client.CallAsync(new Request_MakeTown { TownName = "CloverHill", FrameProductNo = 1, SymbolProductNo = 2, PatternProductNo = 3 }, eProtocol.MakeTown);
            receipt = server.Platform.Receipts.Issue(uid, false, "pastorio.cash.1", "device", "p");

            // Taken after the last change, and the clock is not moved again before the next server
            // answers; otherwise running waits would make the two texts differ.
            before = await StateAsync(client);
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            // The account must be stored as well as the player: the same name and password have to
            // lead to the same uid.
            Assert.Equal(uid, server.Platform.AcquireUid("meadow", "secret"));
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            Assert.Equal(userNo, client.UserNo);
            string after = await StateAsync(client);
            Assert.Equal(before, after);

            // Equality alone would also hold if a change above had never taken effect, so several
            // are looked for by their values.
            Assert.Contains("\"Lv\":2", after, StringComparison.Ordinal);
            Assert.Contains("\"PosX\":100,\"PosY\":200", after, StringComparison.Ordinal);
            Assert.Contains("\"SeedNo\":33102", after, StringComparison.Ordinal);
            Assert.Contains("\"ObjectNo\":27001", after, StringComparison.Ordinal);
            Assert.Contains("CloverHill", after, StringComparison.Ordinal);
            Assert.Equal("pastorio.cash.1", server.Platform.Receipts.Find(receipt)!.MarketPid);

            // the stand-in platform offers the account last signed in on the device again
            using var http = new HttpClient();
            using HttpResponseMessage answer = await http.PostAsJsonAsync(new Uri(server.PlatformAddress, "device/account"), new { did = "device" });
            Assert.Equal("meadow", JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("account").GetString());
        }
    }

    /// <summary>
    /// Three requests go wrong in different ways: one is refused with an error number, one fails
    /// after changing the gold, one fails after a complete receipt check. The first server shows
    /// that memory was put back, the second that the database was left alone.
    /// </summary>
    [Fact]
    public async Task A_refused_request_and_a_failed_one_leave_nothing_in_the_database()
    {
        int userNo;
        long gold;
        (int Free, int Paid) cash;
        string receipt;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("refused");
            userNo = client.UserNo;
            gold = server.Players.FindByUserNo(userNo)!.Member.Gold;
            // an unknown seed among known ones: nothing is charged, nothing planted
            JsonElement refused = await client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3, 4], SeedNo_List = [33101, 99999] }, eProtocol.BuySeeds);
            Assert.Equal(ServerErrorNo.UnknownProduct, refused.GetProperty("ErrorNo").GetInt32());
            // a handler that fails half way: its change is put back
            server.Handlers.Register(eProtocol.GetMemberData, c =>
            {
                // The gold is changed before the throw so that there is something to undo.
                c.RequirePlayer().Member.Gold = 1;
                throw new InvalidOperationException("half way");
            });
            await Assert.ThrowsAnyAsync<Exception>(() => client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData));
            Assert.Equal(gold, server.Players.FindByUserNo(userNo)!.Member.Gold);
            // a receipt check that fails after it took the receipt and credited its cash: the receipt is open again
            PlayerState buyer = server.Players.FindByUserNo(userNo)!;
            cash = (buyer.Member.Cash_Free, buyer.Member.Cash_Paid);
            receipt = server.Platform.Receipts.Issue(buyer.AccountId, false, "pastorio.cash.1", "refused-device", "");
            // The registered handler is fetched and wrapped, so the receipt is really taken and
            // the cash credited before the exception. The replacement belongs to this server; the
            // next one has its own handlers and can check the same receipt normally.
            Assert.True(server.Handlers.TryGet(eProtocol.ReceiptInAppVerify, out var verify, out _));
            server.Handlers.Register(eProtocol.ReceiptInAppVerify, c =>
            {
                verify(c);
                throw new InvalidOperationException("after the claim");
            });
            await Assert.ThrowsAnyAsync<Exception>(() => client.CallAsync(new Request_ReceiptInappVerify { PurchaseData = receipt }, eProtocol.ReceiptInAppVerify));
            Assert.False(server.Platform.Receipts.Find(receipt)!.Used);
            // Looked up again instead of reusing the reference, so the check holds whether the
            // server restores that object or puts another in its place.
            buyer = server.Players.FindByUserNo(userNo)!;
            Assert.Equal(cash, (buyer.Member.Cash_Free, buyer.Member.Cash_Paid));
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            PlayerState player = server.Players.FindByUserNo(userNo)!;
            Assert.Equal(gold, player.Member.Gold);
            // Field 3 was paired with the known seed 33101 and field 4 with the unknown 99999, so
            // 0 on field 3 shows that the request was not carried out in part.
            Assert.Equal(0, player.Farm.Farms[3].SeedNo);
            Assert.Equal(cash, (player.Member.Cash_Free, player.Member.Cash_Paid));
            Assert.False(server.Platform.Receipts.Find(receipt)!.Used);

            // the same receipt, checked again, credits the 100 paid cash of its product once
            using var client = new TestClient(server);
            await client.LoginAsync("refused");
            JsonElement credited = await client.CallAsync(new Request_ReceiptInappVerify { PurchaseData = receipt }, eProtocol.ReceiptInAppVerify);
            Assert.Equal(cash.Paid + 100, credited.GetProperty("MemberData").GetProperty("Cash_Paid").GetInt32());
            Assert.True(server.Platform.Receipts.Find(receipt)!.Used);
        }
    }

    /// <summary>What stands in the server's place, and how it is told apart from a database of this server.</summary>
    public static TheoryData<string> UnusableFiles => ["damaged", "foreign", "newer"];

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public async Task An_unusable_database_is_set_aside_with_one_log_line_and_a_fresh_one_is_made(string kind)
    {
        // For two of the kinds no server has run in this folder yet, and neither writing a file
        // nor opening a SQLite connection makes a missing directory.
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        switch (kind)
        {
            // The 16 bytes of SQLite's header text and 4000 zero bytes, 4016 in all: the file
            // starts like a database, but nothing usable follows.
            case "damaged":
                await File.WriteAllBytesAsync(DatabasePath, [.. "SQLite format 3\0"u8, .. new byte[4000]]);
                break;
            case "foreign":
                // A sound SQLite file with a table that is not the server's; opening the
                // connection creates it.
                Sqlite("CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');");
                break;
            default:
                // A real store is made by starting and stopping a server, then its version is
                // raised to 99, above the 2 that this server leaves in a store.
                await (await StartAsync()).DisposeAsync();
                Sqlite("UPDATE schema_version SET version = 99;");
                break;
        }
        // Read once the last writer has closed the file and before the server starts, since a
        // fresh database then takes its place at this path.
        byte[] original = await File.ReadAllBytesAsync(DatabasePath);
        var log = new List<string>();

        // Started directly, not through StartAsync, because the log has to be captured; no wait is
        // measured here, so the shared clock is not needed.
        await using (RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { DatabasePath = DatabasePath, StartChat = false, Log = log.Add }))
        {
            using var client = new TestClient(server);
            await client.LoginAsync();
            Assert.Equal(PlayerStore.FirstUserNo, client.UserNo);
        }

        string line = Assert.Single(log);
        // SQLite can keep -wal and -shm files beside a database. They are left out here so that
        // Single counts the database file itself.
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DatabasePath)!, LocalServerOptions.DatabaseFileName + ".unusable-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(aside, line, StringComparison.Ordinal);
        Assert.Equal(original, await File.ReadAllBytesAsync(aside));
        await using (RunningLocalServer again = await StartAsync())
            Assert.Equal(2 + StarterFriends.Neighbours.Count + PlayerStore.SocialFixturePlayers, again.Players.Count); // the fresh database kept the new player, its neighbours and the other players it meets
    }

    [Fact]
    public async Task A_second_server_on_the_same_database_is_refused_and_the_first_goes_on()
    {
        await using RunningLocalServer first = await StartAsync();
        // A database held by a running server is sound, so the second start must end in an
        // exception and not in the setting aside that unusable files get; the last two assertions
        // check that the file stayed where it was.
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(StartAsync);
        Assert.Contains("in use", refused.Message, StringComparison.Ordinal);
        using var client = new TestClient(first);
        await client.LoginAsync();
        Assert.True(File.Exists(DatabasePath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DatabasePath)!, "*.unusable-*"));
    }

    /// <summary>
    /// Runs one or more statements on the database file while no server holds it. Pooling is off so
    /// that disposing the connection really closes the file; a pooled one would stay open and could
    /// hinder moving or deleting it.
    /// </summary>
    private void Sqlite(string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

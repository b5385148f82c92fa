/*
 * Posts requests to a local server that records what it receives, then compares the recorded path
 * and form fields with the record that was sent. One fixture starts the server and client once and
 * shares them among the tests of the class, so each test clears the recorded requests before it
 * posts. The theory fills a record for each kind that has one; the two facts cover a record shared
 * by two kinds and a list without entries.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>One local server for all kinds: the requests of every kind are posted to it in turn.</summary>
public sealed class LocalServerFixture : IAsyncLifetime
{
    public RunningLocalServer Server { get; private set; } = null!;

    internal TestClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // Recording has to be switched on, because the tests read ReceivedRequests to see what
        // arrived.
        Server = await LocalServer.StartAsync(new LocalServerOptions { RecordRequests = true });
        Client = new TestClient(Server);
    }

    public async Task DisposeAsync()
    {
        // The client goes first, so it is closed while the server it talks to is still running.
        Client.Dispose();
        await Server.DisposeAsync();
    }
}

/// <summary>
/// Every kind's request, filled in every field, posted to the kind's address: the local server must receive
/// it at that address and read every pair back with the value that was sent, in the body's field order.
/// </summary>
public sealed class FormBodyRoundTripTests : IClassFixture<LocalServerFixture>
{
    private readonly LocalServerFixture _fixture;

    public FormBodyRoundTripTests(LocalServerFixture fixture) => _fixture = fixture;

    public static TheoryData<eProtocol> KindsWithRecords => PacketRecords.KindsWithRecords();

    [Theory]
    [MemberData(nameof(KindsWithRecords))]
    public async Task A_filled_request_reaches_its_address_and_parses_back_pair_for_pair(eProtocol kind)
    {
        var record = (RequestParam)PacketRecords.Fill(PacketRecords.RequestType(kind));
        record.ExceptConnect = true;
        // The server outlives the single case, so requests of earlier cases must go before
        // posting, or Assert.Single below would find more than one.
        _fixture.Server.ClearReceivedRequests();

        await _fixture.Client.PostAsync(record, kind);

        ReceivedRequest received = Assert.Single(_fixture.Server.ReceivedRequests);
        Assert.Equal(kind, received.Kind);
        Assert.Equal("/zelto/iphone/" + ProtocolNaming.GetName(kind) + ".php", received.Path);
        FormFields form = Assert.IsType<FormFields>(received.Fields);
        IReadOnlyList<FieldInfo> fields = FormBody.GetBodyFields(record.GetType());
        // The expected order comes from the same method that lists the body's fields, so the fixed
        // names on the next line pin the closing four independently of it.
        Assert.Equal(fields.Select(f => f.Name), form.Order);
        Assert.Equal(["TimeStamp", "TimeSignature", "Protocol", "ExceptConnect"], form.Order.TakeLast(4));
        foreach (FieldInfo field in fields)
        {
            // Values are taken from the record after the post, so whatever the client wrote into
            // it while sending is part of the comparison.
            object? sent = field.GetValue(record);
            // A list is compared entry by entry in order, each entry as text; other values are
            // compared as one text.
            if (sent is IList list)
                Assert.Equal(list.Cast<object>().Select(Text), form.GetList(field.Name));
            else
                Assert.Equal(Text(sent), form.GetString(field.Name));
        }
        Assert.Equal(kind.ToString(), form.GetString("Protocol")); // the kind's member name
    }

    [Fact]
    public async Task The_two_kinds_of_one_request_record_go_to_two_addresses_named_by_their_kind()
    {
        _fixture.Server.ClearReceivedRequests();
        await _fixture.Client.PostAsync(new Request_SetFavoriteFriend { FriendUserNo = 7 }, eProtocol.SetFavoriteFriend);
        await _fixture.Client.PostAsync(new Request_SetFavoriteFriend { FriendUserNo = 7 }, eProtocol.CancelFavoriteFriend);

        IReadOnlyList<ReceivedRequest> received = _fixture.Server.ReceivedRequests;
        // The record type is the same in both posts, so the path and the Protocol pair can come
        // only from the kind passed beside it.
        Assert.Equal(["/zelto/iphone/SetFavoriteFriend.php", "/zelto/iphone/CancelFavoriteFriend.php"], received.Select(r => r.Path));
        Assert.Equal(["SetFavoriteFriend", "CancelFavoriteFriend"], received.Select(r => r.Fields!.GetString("Protocol")));
    }

    [Fact]
    public async Task Empty_lists_send_no_pair_and_read_back_as_empty()
    {
        _fixture.Server.ClearReceivedRequests();
        await _fixture.Client.PostAsync(new Request_SetAnimalsPos { MapNo = 2, AnimalID = [] }, eProtocol.SetAnimalsPos);

        FormFields form = Assert.Single(_fixture.Server.ReceivedRequests).Fields!;
        // AnimalID is missing from the order, so an empty list leaves no trace in the body. The
        // next assertion shows that asking for the absent name gives an empty list and does not
        // fail.
        Assert.Equal(["MapNo", "TimeStamp", "TimeSignature", "Protocol", "ExceptConnect"], form.Order);
        Assert.Empty(form.GetList("AnimalID"));
        Assert.Equal(2, form.GetInt("MapNo"));
    }

    /// <summary>
    /// Gives the text a value should have in the body: null becomes empty text and true becomes
    /// "True". The eProtocol arm must stand before the IFormattable one, since an enum is
    /// IFormattable too and would be written by its member name there. The invariant culture keeps
    /// numbers the same on machines with other regional settings.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        bool b => b ? "True" : "False",
        eProtocol p => ProtocolNaming.GetName(p),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };
}

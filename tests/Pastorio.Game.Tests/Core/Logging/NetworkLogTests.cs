namespace Pastorio.Game.Tests.Core.Logging;

[Collection(EngineCollection.Name)]
public sealed class NetworkLogTests : IDisposable
{
    private readonly ScreensGame _game = new();
    private readonly List<string> _lines = [];

    public NetworkLogTests() => Log.MessageLogged += Capture;

    public void Dispose()
    {
        Log.MessageLogged -= Capture;
        _game.Dispose();
    }

    /// <summary>Keeps the lines these tests write (other tests may log at the same time).</summary>
    private void Capture(LogLevel level, string message)
    {
        string[] ours = ["Request URL", "Warning! :", "<color=", "Socket Error"];
        foreach (var marker in ours)
        {
            if (message.Contains(marker, StringComparison.Ordinal))
            {
                lock (_lines) _lines.Add(message);
                return;
            }
        }
    }

    [Fact]
    public void The_request_text_has_one_indented_line_per_field_and_nothing_is_written()
    {
        var text = Utils.BuildNetworkRequestText("https://host/GetMap", "MapNo=3&PosX=12", "QUJD", redact: false);
        Assert.Equal("Request URL : https://host/GetMap\nRequest Data : {\n    MapNo=3\n    PosX=12\n}\nEncryptData : QUJD\n", text);

        Utils.LogNetworkRequest("https://host/GetMap", "MapNo=3&PosX=12", "QUJD");
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData("TimeSignature=0123456789abcdef0123456789abcdef")]
    [InlineData("Zib_uid=77001234")]
    [InlineData("Zib_sessionkey=s3cr3t")]
    [InlineData("receipt=eyJyZWNlaXB0Ijoi")]
    [InlineData("NickName=Mr%20Sheep")]
    [InlineData("Msg[]=hello%20there")]
    public void A_written_request_masks_secrets_and_typed_text(string field)
    {
        _game.Use(() => Utils.NetworkLogEnabled, true);
        Utils.LogNetworkRequest("https://host/Kind", "MapNo=3&" + field, "QUJDREVG");
        var value = field[(field.IndexOf('=') + 1)..];
#if DEBUG
        var line = Assert.Single(_lines);
        Assert.DoesNotContain(value, line);
        Assert.DoesNotContain("QUJDREVG", line);
        Assert.Contains("MapNo=3", line);
        Assert.Contains(field[..field.IndexOf('=')] + "=<redacted>", line);
#else
        Assert.Empty(_lines);
#endif
    }

    [Theory]
    [InlineData("TimeSignature=0123456789abcdef0123456789abcdef")]
    [InlineData("Zib_uid=77001234")]
    [InlineData("Zib_did=device-77")]
    [InlineData("Zib_sessionkey=s3cr3t")]
    [InlineData("receipt=eyJyZWNlaXB0Ijoi")]
    [InlineData("NickName=Mr%20Sheep")]
    [InlineData("Msg[]=hello%20there")]
    public void The_text_the_network_log_would_write_masks_secrets_and_typed_text_in_every_build(string field)
    {
        var name = field[..field.IndexOf('=')];
        var value = field[(field.IndexOf('=') + 1)..];
        var request = Utils.NetworkRequestLogText("https://host/Kind", "MapNo=3&" + field, "QUJDREVG");
        Assert.Equal("Request URL : https://host/Kind\nRequest Data : {\n    MapNo=3\n    " + name + "=<redacted>\n}\nEncryptData : <8 characters>\n", request);

        var member = name.TrimEnd('[', ']');
        var reply = Utils.NetworkResponseLogText("{\"Protocol\":\"Kind\",\"MapNo\":3,\"" + member + "\":\"" + value + "\"}");
        Assert.Equal("Protocol = Kind{\n    Protocol = \"Kind\"\n    MapNo = 3\n    " + member + " = <redacted>\n}", reply);
    }

    /// <summary>The records of the login kinds: both logins, the guest bind and delete, and the chat login's server record.</summary>
    public static TheoryData<Type> LoginRecords => new()
    {
        typeof(Request_Login), typeof(Response_Login), typeof(Request_ZibGuestBind), typeof(Response_ZibGuestBind),
        typeof(Request_ZibGuestDelete), typeof(Request_GetChatServerInfo), typeof(Response_GetChatServerInfo),
    };

    /// <summary>A field is a credential when its name says it is an account, device or session id, a key, a token, an address or a signature.</summary>
    private static readonly string[] CredentialWords = ["uid", "did", "key", "session", "token", "mac", "signature", "password", "secret", "receipt"];

    [Theory]
    [MemberData(nameof(LoginRecords))]
    public void No_credential_of_a_login_record_reaches_the_written_log(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        var values = new List<(string Field, string Value, bool Credential)>();
        Fill(record, values);
        Assert.Contains(values, v => v.Credential);

        var text = type.IsSubclassOf(typeof(RequestParam))
            ? Utils.BuildNetworkRequestText("https://host/Login", FormBody.Create(record), "QUJD", redact: true)
            : Utils.BuildNetworkResponseText(ProtocolJson.Serialize(record), redact: true);

        foreach (var (field, value, credential) in values)
        {
            if (!credential) continue;
            Assert.True(!text.Contains(value, StringComparison.Ordinal), $"{type.Name}.{field} reaches the log:\n{text}");
            // The field itself stands in the text, masked.
            Assert.Matches(System.Text.RegularExpressions.Regex.Escape(field) + " ?= ?<redacted>", text);
        }
    }

    /// <summary>Gives every text and number field of the record, and of the records it holds, a value of its own.</summary>
    private static void Fill(object record, List<(string, string, bool)> values)
    {
        foreach (var field in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (field.DeclaringType == typeof(ResponseParam) || field.Name is "TimeStamp" or "Protocol" or "ExceptConnect") continue;
            var credential = CredentialWords.Any(w => field.Name.Contains(w, StringComparison.OrdinalIgnoreCase));
            var number = 7_340_000 + values.Count;
            object? value = field.FieldType == typeof(string) ? "value-of-" + field.Name + "-" + number
                : field.FieldType == typeof(int) ? number
                : field.FieldType == typeof(long) ? (long)number
                : null;
            if (value is not null)
            {
                field.SetValue(record, value);
                values.Add((field.Name, value.ToString()!, credential));
            }
            else if (field.FieldType.IsClass && field.FieldType.Namespace == typeof(MemberData).Namespace && field.FieldType.GetConstructor(Type.EmptyTypes) is not null)
            {
                var nested = Activator.CreateInstance(field.FieldType)!;
                field.SetValue(record, nested);
                Fill(nested, values);
            }
        }
    }

    [Fact]
    public void The_reply_text_lists_members_by_kind_and_masks_secrets_when_written()
    {
        const string reply = """{"Protocol":"GetFriend","ErrorNo":0,"Name":"Ann","Gone":null,"Data":{"Lv":3},"List":[{"UserNo":1},7],"NickName":"Bo"}""";
        var text = Utils.BuildNetworkResponseText(reply, redact: false);
        Assert.StartsWith("Protocol = GetFriend{\n    Protocol = \"GetFriend\"\n    ErrorNo = 0\n    Name = \"Ann\"\n    Gone = null\n", text);
        Assert.Contains("    Data = {  //Object\n        Lv = 3\n    }\n", text);
        Assert.Contains("    List = [  //Array\n    {\n        UserNo = 1\n    }\n    {\n        7\n    }\n", text);
        Assert.EndsWith("NickName = \"Bo\"\n}", text);

        Assert.Contains("NickName = <redacted>", Utils.BuildNetworkResponseText(reply, redact: true));
        Assert.Equal("Response : not JSON\n", Utils.BuildNetworkResponseText("<html>", redact: false));
    }

    [Fact]
    public void Warnings_go_through_the_installed_debugger()
    {
        DebugWrapper.LogWarning("careful");
        Assert.Empty(_lines);

        _game.Use(() => DebugWrapper.Debugger, new EditorDebugger());
        DebugWrapper.LogWarning("careful");
        DebugWrapper.LogWarning(typeof(Utils), "twice");
        Assert.Equal(["<color=yellow>Warning! : </color>careful", "<color=yellow>Warning! : </color>Utils :: twice"], _lines);
    }

    [Fact]
    public void Coloured_and_listed_logs_follow_their_formats()
    {
        DebugWrapper.ForcedLogFormat(255, 128, 0, "value {0}", 5);
        DebugWrapper.LogRed("step", 1, 2);
        DebugWrapper.LogSocketError("closed");
        Assert.Equal(["<color=#ff8000>value 5</color>", "<color=red>Important</color> :: step \nresult :: 1, 2", "Socket Error : closed"], _lines);
        Assert.Throws<InvalidOperationException>(() => DebugWrapper.LogException(new InvalidOperationException("x"), null));
    }
}

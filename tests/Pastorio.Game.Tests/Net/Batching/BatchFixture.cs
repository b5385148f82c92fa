using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Net.Batching;

/// <summary>
/// A headless engine with the batching manager of its scene, a recording unit manager installed as the
/// field's, and a recorder in place of the HTTP road: each request is kept with its reply handler, and the
/// test answers it with a success record or a failure, encrypted as the server would.
/// </summary>
internal sealed class BatchFixture : IDisposable
{
    public const string Key = "BatchTestKey0001";

    public BatchFixture()
    {
        Game.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr" });
        Screens = ScreenProbe.Install();
        Game.Use<IUnitManager>(Units);
        Manager = RequestMergeManager.Instance!;
        Manager.Sender = (request, handler) => Sent.Add((request, handler));
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
    }

    public ScreensGame Game { get; } = new();

    public EngineHost Host => Game.Host;

    public ScreenProbe Screens { get; }

    public FakeUnitManager Units { get; } = new();

    public RequestMergeManager Manager { get; }

    public List<(RequestParam Request, Action<string> Handler)> Sent { get; } = [];

    public List<eProtocol> SentKinds => Sent.ConvertAll(s => s.Request.Protocol);

    public T Request<T>(int index = -1) where T : RequestParam => (T)Sent[index < 0 ? Sent.Count + index : index].Request;

    /// <summary>Runs two frames: the timed calls of the marks made before are due in the second.</summary>
    public void Frames() => Host.Run(2, 1f / 60f);

    public void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    /// <summary>Answers the request at that position with a success carrying the record's members.</summary>
    public void Reply(int index, ResponseParam reply)
    {
        reply.Result = "Success";
        Sent[index].Handler(Crypto.EncryptAES(ProtocolJson.Serialize(reply), Key));
    }

    /// <summary>Answers with a raw JSON text, success or not as it says.</summary>
    public void ReplyJson(int index, string json) => Sent[index].Handler(Crypto.EncryptAES(json, Key));

    /// <summary>The server refused: a failure envelope with an error number.</summary>
    public void Refuse(int index) => ReplyJson(index, "{\"Result\":\"Fail\",\"ErrorNo\":77}");

    public void Dispose()
    {
        Screens.Dispose();
        Game.Dispose();
    }
}

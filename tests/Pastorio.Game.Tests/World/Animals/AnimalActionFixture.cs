using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Animals;

/// <summary>
/// A headless field whose HTTP road is held: the requests the units send queue up and are read back as the
/// server would read them, and the test answers the oldest one with a success record or a refusal, encrypted
/// as the server does, without anything leaving the machine. Screens record what opens.
/// </summary>
internal sealed class AnimalActionFixture : IDisposable
{
    public const string Key = "AnimalActionKey1";
    private readonly ScreensGame _game = new();

    public AnimalActionFixture()
    {
        _game.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr" });
        Field = new FieldUnitsFixture(_game);
        Screens = ScreenProbe.Install(eUIType.Popup_Alert, eUIType.AnimalInfo, eUIType.Popup_User_Profile);
        Http.SetNetState(eNetState.Request);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
    }

    public FieldUnitsFixture Field { get; }

    public ScreenProbe Screens { get; }

    public UnitManager Units => Field.Units;

    public HudManager Huds => Field.Huds;

    public static HttpManager Http => HttpManager.Instance!;

    public static GameInfo Game => GameInfo.Instance!;

    /// <summary>The goods result flying up from the unit, or none.</summary>
    public HudGoodsResult? Goods(int id) => Huds.GetHudInfo(id) is { _hudType: eHudType.goods_new } info ? info._goodsResult : null;

    /// <summary>An animal of the field, ready to be fed unless a growth is given.</summary>
    public UnitAnimal Animal(int id, int x = 3, int y = 3, int growth = 0, int no = WorldFixture.Sheep) => Field.Animal(id, x, y, growth: growth, no: no);

    public const float Frame = 1f / 60f;

    /// <summary>Steps frames of 1/60 s for that long: the timed calls due by then run.</summary>
    public void Run(float seconds) => Field.Run(seconds, Frame);

    /// <summary>Taps the HUD shown over the unit, as the player's finger does.</summary>
    public void Tap(int id) => Huds.GetHud(id)!.GameObject.GetComponentInChildren<Pastorio.Engine.UI.Button>()!.Click();

    /// <summary>The name a friend frame over the unit shows.</summary>
    public string? FrameName(int id) => (Huds.GetHud(id) as UIFrame)?._name?.Text;

    /// <summary>The queued requests, oldest first, each as its kind and the pairs the server reads.</summary>
    public List<(eProtocol Kind, FormFields Fields)> Queued()
    {
        var list = new List<(eProtocol, FormFields)>();
        foreach (var info in QueuedInfos()) list.Add((info._protocol, FormBody.Parse(Crypto.DecryptAES(info._data, Key))));
        return list;
    }

    public List<eProtocol> QueuedKinds() => Queued().ConvertAll(q => q.Kind);

    /// <summary>The oldest queued request's pairs; fails unless it is of that kind.</summary>
    public FormFields Head(eProtocol kind)
    {
        var head = Assert.Single(Queued().Take(1));
        Assert.Equal(kind, head.Kind);
        return head.Fields;
    }

    /// <summary>Answers the oldest queued request with a success carrying the record's members.</summary>
    public void Answer(ResponseParam reply)
    {
        reply.Result = "Success";
        AnswerText(Crypto.EncryptAES(ProtocolJson.Serialize(reply), Key));
    }

    /// <summary>The server refuses the oldest queued request with an error number.</summary>
    public void Refuse() => AnswerText(Crypto.EncryptAES("{\"Result\":\"Fail\",\"ErrorNo\":77}", Key));

    /// <summary>Hands the text to the oldest request's handler and takes the request off the road, which stays held.</summary>
    private static void AnswerText(string text)
    {
        var head = Http.GetRequestInfo() ?? throw new InvalidOperationException("No request is queued.");
        Http.DelRequest(head);
        head._onReceive?.Invoke(text);
    }

    private static List<HttpRequestInfo> QueuedInfos()
    {
        var infos = new List<HttpRequestInfo>();
        while (Http.GetRequestInfo() is { } head)
        {
            infos.Add(head);
            Http.DelRequest(head);
        }
        foreach (var info in infos) Http.AddRequest(info);
        return infos;
    }

    public void Dispose()
    {
        Screens.Dispose();
        Field.Dispose();
        _game.Dispose();
    }
}

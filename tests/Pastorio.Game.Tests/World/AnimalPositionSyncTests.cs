using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// The animals' position report through the real HTTP road, held so that nothing leaves the machine: each
/// queued call is decrypted and read back as the server would read it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalPositionSyncTests : IDisposable
{
    private const string Key = "FieldSeamKey0001";
    private readonly ScreensGame _game = new();
    private readonly FieldUnitsFixture _f;

    public AnimalPositionSyncTests()
    {
        _game.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr" });
        _f = new FieldUnitsFixture(_game);
        // The road stays busy with an imaginary call, so queued calls wait and can be read.
        Http.SetNetState(eNetState.Request);
    }

    private static HttpManager Http => HttpManager.Instance!;

    public void Dispose()
    {
        _f.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Only_the_moved_animals_go_out_once_with_their_place_now_and_a_second_report_is_empty()
    {
        var still = _f.Animal(20, 2, 2);
        var walked = _f.Animal(21, 6, 12);
        var placing = _f.Units.CreateAnimal(Animal(-77, Sheep, 3, 3))!;
        walked.SetPosition(new Vector2(9, 5));
        walked._moveAnimal = true;
        placing.SetPosition(new Vector2(4, 7));
        placing._moveAnimal = true;
        CharInfo.Instance.SetVisitMapType(eMapType.Zoo);

        _f.Units.SendAnimalPositon(null);
        var sent = Assert.Single(TakeSent());
        Assert.Equal((int)eMapType.Zoo, sent.GetInt("MapNo"));
        Assert.Equal(["21", "-77"], sent.GetList("AnimalID"));
        Assert.Equal(["144", "64"], sent.GetList("PosX"));
        Assert.Equal(["80", "112"], sent.GetList("PosY"));
        foreach (var column in new[] { "Reverse", "OldTileID", "TileID", "IsTile" }) Assert.Equal(["0", "0"], sent.GetList(column));
        Assert.False(walked._moveAnimal || placing._moveAnimal || still._moveAnimal);

        _f.Units.SendAnimalPositon(null);
        Assert.Empty(Assert.Single(TakeSent()).GetList("AnimalID"));
    }

    [Fact]
    public void With_nothing_moved_the_report_still_goes_out_and_its_reply_reaches_the_caller()
    {
        _f.Animal(20, 2, 2);
        string? reply = null;

        _f.Units.SendAnimalPositon(text => reply = text);
        var head = Http.GetRequestInfo()!;
        Assert.Equal(eProtocol.SetAnimalsPos, head._protocol);
        Assert.Empty(Read(head).GetList("AnimalID"));

        Http.OnSuccessReceive("the server's answer");
        Assert.Equal("the server's answer", reply);
        Assert.Equal(0, Http.GetRequestCount());
    }

    [Fact]
    public void A_pause_reports_the_positions_and_stops_the_animals_through_the_field_and_does_nothing_without_one()
    {
        var sheep = _f.Animal(20, 2, 2);
        sheep._moveAnimal = true;
        var pause = BootServices.Pause;

        pause.SendAnimalPosition();
        pause.SetActiveAI(false);
        Assert.Equal(["20"], Assert.Single(TakeSent()).GetList("AnimalID"));
        Assert.False(sheep._StateManager!._IsRunAI);
        pause.SetActiveAI(true);
        Assert.True(sheep._StateManager!._IsRunAI);

        EngineObject.Destroy(_f.Units.GameObject); // the field's unit manager goes, as with its scene
        _f.Host.Step(0.01f);
        pause.SendAnimalPosition();
        pause.SetActiveAI(false);
        Assert.Empty(TakeSent());
        Assert.True(UnitManager.IsNull); // a pause off the field makes no unit manager
    }

    /// <summary>Reads every queued position report and takes it off the road.</summary>
    private static List<FormFields> TakeSent()
    {
        var sent = new List<FormFields>();
        while (Http.GetRequestInfo() is { } head)
        {
            Assert.Equal(eProtocol.SetAnimalsPos, head._protocol);
            sent.Add(Read(head));
            Http.DelRequest(head);
        }
        return sent;
    }

    private static FormFields Read(HttpRequestInfo info) => FormBody.Parse(Crypto.DecryptAES(info._data, Key));
}

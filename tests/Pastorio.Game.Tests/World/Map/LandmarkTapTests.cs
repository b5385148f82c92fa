/*
 * Taps landmarks on a logged-in starter farm and checks what follows: requests sent, replies
 * parked, screens opened and sounds played. The constructor builds the field, logs in and prepares
 * the sounds; a test then sets the visited map and user on CharInfo, calls OnClick and lets Settle
 * finish the exchange. Results are read from the harness, the response container and the audio
 * recorder. The visited map and the field mode live in shared singletons, so each test sets the
 * ones it depends on.
 */
using Pastorio.Content.Packages;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.World.Map;

/// <summary>
/// Taps on the map's landmarks on the starter farm over the real road against the local server: which
/// field modes and farms they answer on, what they send and park, which screen they open and the sound.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LandmarkTapTests : IDisposable
{
    private const int Friend = 77777;

    /// <summary>
    /// The sounds a landmark tap can make. The tap theory filters by this list, so other sounds,
    /// such as those of an opening screen, do not disturb it.
    /// </summary>
    private static readonly eSFXSound[] LandmarkSounds =
    [
        eSFXSound.SND_Airplane, eSFXSound.SND_Zoocar, eSFXSound.SND_Transtation, eSFXSound.SND_BD_TurtleHead,
        eSFXSound.SND_BD_SeaMarket, eSFXSound.SND_BD_SeaOffice,
    ];

    private readonly RoadHarness _road = new(null, eUIType.TradeShip, eUIType.CoralOffice, eUIType.WorldMap, eUIType.HomeInfo);
    private readonly int _me;

    public LandmarkTapTests()
    {
        StarterField.Build(_road.Host);
        _me = _road.LoginAs("account-landmarks").MemberData!.UserNo;
        GameInfo.Instance!.Init();
        CharInfo.Instance.SetVisitUserNo(_me);
        // Writes a sound package with one entry per landmark sound, without audio data. It must be
        // saved before AudioPlayerManager.Init so that the clips can be found by name.
        var sfx = new AssetPackageWriter("sfx");
        foreach (var sound in LandmarkSounds) sfx.AddAudio(sound.ToString(), null);
        sfx.Save(Path.Combine(ResourceManager.BundleFolder, "sfx"));
        AudioPlayerManager.Instance!.Init();
        // Drops the requests made by the login, so that Kinds holds only what a test causes.
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose()
    {
        // A row may leave the field in Redesign or Storage; the state is reset before the harness
        // goes, so the next test does not inherit it.
        GameInfo.Instance?._FieldState.InitFieldState();
        _road.Dispose();
    }

    /// <summary>A landmark of that kind from the generated map of the kind (the farm's from the map on show).</summary>
    private static MoveToSubMenu Landmark(eSubMenuType kind)
    {
        // The map on show is tried first, then freshly built beach and turtle maps. On the farm,
        // WorldMap comes from the shown map and TradeShip from the built beach map.
        var shown = MapManager.Instance._mapInfo!.GetSubMenus().Find(m => m._type == kind);
        if (shown is not null) return shown;
        foreach (var type in new[] { eMapType.Beach, eMapType.Turtle })
        {
            var found = MapTemplates.Build(type, string.Empty).GetComponent<Pastorio.World.Map.MapInfo>()!.GetSubMenus().Find(m => m._type == kind);
            if (found is not null) return found;
        }
        throw new InvalidOperationException("No map carries " + kind);
    }

    private static List<string> Played()
    {
        var list = new List<string>();
        foreach (var call in AudioSystem.Current.Recorder!.Calls)
        {
            // Keeps the clip names of Play calls in order; other recorded calls are skipped.
            if (call.Kind == "Play" && call.Clip is { } clip) list.Add(clip);
        }
        return list;
    }

    /// <summary>
    /// Waits until the exchange started by a tap is over, with a short run before and after, so
    /// that a screen opened by the reply is there when the checks read it.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
        _road.Run(0.1f);
    }

    /// <summary>
    /// The map kind is set on CharInfo and need not be the map that carries the landmark: in the
    /// Zoo row the tapped WorldMap still comes from the farm map, and only the kind set changes the
    /// sound.
    /// </summary>
    public static TheoryData<eFieldState, bool, eMapType, eSubMenuType, eProtocol[], eUIType, eSFXSound> Taps => new()
    {
        // field mode, own farm, map kind on show, landmark → kinds sent (each parked), screen opened, sound
        { eFieldState.Normal, true, eMapType.Farm, eSubMenuType.WorldMap, [], eUIType.WorldMap, eSFXSound.SND_Airplane },
        { eFieldState.Redesign, true, eMapType.Farm, eSubMenuType.WorldMap, [], eUIType.None, eSFXSound.None },
        { eFieldState.Normal, false, eMapType.Zoo, eSubMenuType.WorldMap, [], eUIType.WorldMap, eSFXSound.SND_Zoocar },
        { eFieldState.Normal, false, eMapType.Turtle, eSubMenuType.WorldMap, [], eUIType.WorldMap, eSFXSound.SND_BD_TurtleHead },
        { eFieldState.Normal, true, eMapType.Beach, eSubMenuType.TradeShip, [eProtocol.GetMerchantVesselProductList], eUIType.TradeShip, eSFXSound.SND_BD_SeaMarket },
        { eFieldState.Normal, false, eMapType.Beach, eSubMenuType.TradeShip, [], eUIType.None, eSFXSound.None },
        { eFieldState.Normal, true, eMapType.Beach, eSubMenuType.CoralOffice, [eProtocol.GetCoralOffice], eUIType.CoralOffice, eSFXSound.SND_BD_SeaOffice },
        { eFieldState.Storage, true, eMapType.Beach, eSubMenuType.CoralOffice, [], eUIType.None, eSFXSound.None },
        // The turtle's head runs the home building's tap (the starter home, shown as on the farm, opens its information).
        { eFieldState.Normal, true, eMapType.Farm, eSubMenuType.TurtleHead, [], eUIType.HomeInfo, eSFXSound.None },
        { eFieldState.Normal, false, eMapType.Turtle, eSubMenuType.TurtleHead, [], eUIType.None, eSFXSound.None },
        { eFieldState.Normal, true, eMapType.Farm, eSubMenuType.Flamingo, [], eUIType.None, eSFXSound.None },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_answers_by_mode_farm_and_kind(eFieldState state, bool own, eMapType map, eSubMenuType kind, eProtocol[] sent, eUIType screen, eSFXSound sound)
    {
        var landmark = Landmark(kind);
        CharInfo.Instance.SetVisitMapType(map);
        CharInfo.Instance.SetVisitUserNo(own ? _me : Friend);
        if (state != eFieldState.Normal) GameInfo.Instance!._FieldState.SetFieldState(state);
        // Only events after this count belong to the tap; screens opened earlier are skipped
        // below.
        var opened = _road.Screens.Events.Count;

        landmark.OnClick();
        Settle();

        // Compares the full list in order, so an empty row also proves that nothing was sent.
        Assert.Equal(sent, _road.Kinds);
        foreach (var kindSent in sent) Assert.NotNull(ResponseDataContainer.Instance!.GetData<ResponseParam>(kindSent));
        var openings = _road.Screens.Events.Skip(opened).Where(e => e.Event == "open").Select(e => e.Type).ToList();
        Assert.Equal(screen == eUIType.None ? [] : [screen], openings);
        Assert.Equal(sound == eSFXSound.None ? [] : [sound.ToString()], Played().Where(c => LandmarkSounds.Any(s => s.ToString() == c)));
    }

    [Fact]
    public void The_flamingo_runs_the_open_main_menus_flamingo_tap()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        // The tap goes through the open main menu, so the menu comes first. The requests are
        // cleared afterwards to leave out any sent by opening it.
        _road.UI.OpenPopup(eUIType.MainMenu_New);
        _road.Server.ClearReceivedRequests();

        Landmark(eSubMenuType.Flamingo).OnClick();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Flamingo_Event), 600);

        Assert.Equal([eProtocol.GetInventory, eProtocol.GetFlamingoList], _road.Kinds);
    }

    [Fact]
    public void The_turtles_head_on_a_farm_without_a_home_building_does_nothing()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Turtle);
        // The head's tap runs that of the home building, so removing the building takes away its
        // target.
        UnitManager.Instance.DestroyBuilding(UnitManager.Instance.FindBuilding(eUnitFunctionType.home)!._ProductID);
        _road.Step();
        var opened = _road.Screens.Events.Count;

        Landmark(eSubMenuType.TurtleHead).OnClick();
        Settle();

        Assert.Empty(_road.Kinds);
        // The count covers all screen events, so a screen that closed would fail the test as well.
        Assert.Equal(opened, _road.Screens.Events.Count);
    }

    [Theory]
    [InlineData(eSubMenuType.TradeShip, eProtocol.GetMerchantVesselProductList, eUIType.TradeShip)]
    [InlineData(eSubMenuType.CoralOffice, eProtocol.GetCoralOffice, eUIType.CoralOffice)]
    public void A_refused_reply_parks_and_opens_nothing_and_a_second_tap_sends_again(eSubMenuType kind, eProtocol protocol, eUIType screen)
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        // Empties the container, so that the null check below can only be about this tap's reply.
        ResponseDataContainer.Instance!.InitContainer();
        var landmark = Landmark(kind);
        // Only the next request of this kind is refused; the later ones get a normal reply.
        _road.Server.Faults.FailNext(protocol, 77);

        landmark.OnClick();
        Settle();
        Assert.Null(ResponseDataContainer.Instance.GetData<ResponseParam>(protocol));
        Assert.False(_road.UI.IsExistUI(screen));

        landmark.OnClick();
        // The second tap comes before the first is answered and still sends its own request: one
        // refused and two more make three.
        landmark.OnClick();
        Settle();
        Assert.Equal([protocol, protocol, protocol], _road.Kinds);
        Assert.True(_road.UI.IsExistUI(screen));
    }

    /// <summary>
    /// Farm, Beach and Valley share the airplane sound. None and map number 7 have no sound, and
    /// playing them must record nothing.
    /// </summary>
    [Theory]
    [InlineData(eMapType.None, eSFXSound.None)]
    [InlineData(eMapType.Farm, eSFXSound.SND_Airplane)]
    [InlineData(eMapType.Beach, eSFXSound.SND_Airplane)]
    [InlineData(eMapType.Toy, eSFXSound.SND_Transtation)]
    [InlineData(eMapType.Zoo, eSFXSound.SND_Zoocar)]
    [InlineData(eMapType.Valley, eSFXSound.SND_Airplane)]
    [InlineData(eMapType.Turtle, eSFXSound.SND_BD_TurtleHead)]
    [InlineData((eMapType)7, eSFXSound.None)]
    public void The_travel_sound_follows_the_map_kind(eMapType map, eSFXSound sound)
    {
        Assert.Equal(sound, MoveToSubMenu.GetAirplaneSound(map));
        MoveToSubMenu.PlayAirplaneSound(map);
        // The list is not filtered here, so the call must play exactly this one clip or none at
        // all.
        Assert.Equal(sound == eSFXSound.None ? [] : [sound.ToString()], Played());
    }
}

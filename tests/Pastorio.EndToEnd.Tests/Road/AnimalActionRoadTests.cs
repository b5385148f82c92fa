/*
 * Exercises feeding and love-giving on animals by running the client against a local server and
 * comparing both sides afterwards. Each test builds a RoadHost, enters the field, clears the
 * server's request log, taps, and steps frames until the road is idle; it then reads the logged
 * requests and the animals' records. Units and Huds reach shared singletons, so they are read
 * after the road has entered the field. What a test counts is the traffic since the last clearing
 * of the log.
 */
using System.Globalization;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>Feeding and love on the starter farm and on the neighbour's, against the local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class AnimalActionRoadTests
{
    private static readonly int Daisy = StarterUnits.Animal("Daisy"), Clover = StarterUnits.Animal("Clover"), Pip = StarterUnits.Animal("Pip"),
        Hazel = StarterUnits.Animal("Hazel"), Pepper = StarterUnits.Animal("Pepper");

    private static readonly int Bella = StarterUnits.NeighbourAnimal("Bella"), Poppy = StarterUnits.NeighbourAnimal("Poppy"),
        Truffle = StarterUnits.NeighbourAnimal("Truffle"), Maple = StarterUnits.NeighbourAnimal("Maple");

    /// <summary>The neighbour every new player of the local server has as a friend.</summary>
    private const int Neighbour = 2;

    private static UnitManager Units => UnitManager.Instance;

    private static HudManager Huds => HudManager.Instance!;

    /// <summary>
    /// Clicks the first button found under the unit's HUD, so the unit must have a HUD with a
    /// button at that moment; otherwise the test stops here on a null reference.
    /// </summary>
    private static void Tap(int id) => Huds.GetHud(id)!.GameObject.GetComponentInChildren<Pastorio.Engine.UI.Button>()!.Click();

    /// <summary>
    /// Keeps the log's order and one kind of request, so Assert.Single on the result proves that
    /// the taps were gathered into one message.
    /// </summary>
    private static List<FormFields> Sent(RoadHost road, eProtocol kind) =>
        [.. road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    [Fact]
    public void One_tap_on_a_hungry_balloon_feeds_every_animal_that_can_eat_with_one_request_and_each_shows_its_own_goods()
    {
        using var road = new RoadHost();
        road.EnterField();
        var player = road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;
        // One more ready hen, on the server and on the field alike; a ready hen waiting for another reply; a cow away.
        var extra = new AnimalData { AnimalID = 7, AnimalNo = 10001, ActionGold = 10, ActionExp = 2, GrowthTime = 300, PosX = 16 * 21, PosY = 16 * 16, BaseHappiness = 50 };
        // The server gets its own copy through a serialize round trip, so a change to the client's
        // record cannot show up in the server's farm by sharing an object.
        lock (player.Farm.Lock) player.Farm.Animals[7] = Pastorio.Protocol.ProtocolJson.Deserialize<AnimalData>(Pastorio.Protocol.ProtocolJson.Serialize(extra))!;
        Units.CreateAnimal(extra);
        Units.FindAnimal(Clover)!.MarkRequest(SellAnimal);
        Units.FindAnimal(Pip)!._AnimalInfo._AdventureFlag = true;
        // Hazel could be fed too, but carries a friend's love. She is left out of the expected
        // animals, which shows that the sweep passes such an animal by.
        Assert.True(Units.FindAnimal(Hazel)!.IsGiveLoveFromFriend() && Units.FindAnimal(Hazel)!.IsEnableProduce());
        // The rewards are worked out before the tap, because the reply replaces the records they
        // are computed from.
        var expected = new[] { Daisy, 7 }.ToDictionary(id => id, id => GameInfo.Instance!._Buff.GetReward(Units.FindAnimal(id)!));
        road.Server.ClearReceivedRequests();

        Tap(7);
        road.Step();
        road.Step();
        // Checked before the road goes idle, while the feeding is still on show; the goods results
        // are read after the reply.
        Assert.All(expected.Keys, id => Assert.Equal(eHudType.progress, Huds.GetHudInfo(id)!._hudType));
        road.StepUntilIdle();

        var sent = Assert.Single(Sent(road, MealAnimalsNew));
        // Daisy comes first although animal 7 was tapped, so the list does not start from the
        // tapped animal.
        Assert.Equal([Daisy.ToString(CultureInfo.InvariantCulture), "7"], sent.GetList("AnimalID"));
        foreach (var (id, reward) in expected)
        {
            var goods = Huds.GetHudInfo(id)!._goodsResult!;
            Assert.Equal((reward._gold, reward._exp), (goods._gold, goods._exp));
            Assert.False(Units.FindAnimal(id)!.IsRequest());
        }
        Assert.Equal(10, expected[Daisy]._gold); // the hen's feeding, before the new record
        Assert.Equal(player.Member.Gold, CharInfo.Instance._Goods.Gold);
        Assert.True(Units.FindAnimal(Clover)!.IsRequestProtocol(SellAnimal)); // the others were left as they were
        Assert.False(Units.FindAnimal(Pip)!.IsRequest() || Units.FindAnimal(Hazel)!.IsRequest());
    }

    [Fact]
    public void The_friend_frame_confirms_the_neighbours_love_and_love_taps_are_sent_once_gathered()
    {
        using var road = new RoadHost();
        road.EnterField();
        Assert.Equal("Rosa", ((UIFrame)Huds.GetHud(Hazel)!)._name!.Text);
        road.Server.ClearReceivedRequests();
        Tap(Hazel);
        road.Run(0.05f);
        road.StepUntilIdle();
        Assert.Equal([Hazel.ToString(CultureInfo.InvariantCulture)], Assert.Single(Sent(road, ConfirmLoves)).GetList("AnimalID"));
        Assert.False(Units.FindAnimal(Hazel)!.IsGiveLoveFromFriend());

        var pig = Units.FindAnimal(Pepper)!;
        // Three taps 0.1 apart add up on the pig, and the 0.5 run after them lets the sum leave as
        // one request with Love = 3.
        for (var i = 0; i < 3; i++)
        {
            pig.GiveLove();
            road.Run(0.1f);
        }
        road.Run(0.5f);
        road.StepUntilIdle();
        Assert.Equal(3, Assert.Single(Sent(road, LoveAnimals)).GetInt("Love"));
        // Nothing is left waiting to be sent once the three taps have been answered.
        Assert.Equal(0, pig._AnimalInfo._RequestHappiness);
        Assert.Equal(13, pig._AnimalInfo._Happiness); // the reply's record: 10 and three taps
    }

    [Fact]
    public void On_the_neighbours_farm_the_animals_ask_for_help_and_one_love_goes_out_at_a_time()
    {
        using var road = new RoadHost();
        road.EnterField();
        CharInfo.Instance.SetVisitInfo(Neighbour, eMapType.Farm);
        road.Loader.LoadScene(eSceneName.Loading);
        // The visit has arrived when the user number has switched, the field exists, the loader
        // has finished and the loading screen is gone; an earlier stop could read the animals too
        // soon.
        road.StepUntil(() => CharInfo.Instance.GetVisitUserNo() == Neighbour && GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete()
            && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the neighbour's farm");
        road.StepUntilIdle();
        Assert.Equal(4, Units.GetAnimalCount());
        foreach (var id in new[] { Bella, Poppy, Truffle }) Assert.Equal(eHudType.balloon, Huds.GetHudInfo(id)!._hudType);
        Assert.Equal(eHudType.frame, Huds.GetHudInfo(Maple)!._hudType); // love from another friend
        road.Server.ClearReceivedRequests();

        Tap(Bella);
        Tap(Poppy);
        road.Run(0.05f);
        road.StepUntilIdle();
        var love = Assert.Single(Sent(road, LoveAnimals));
        Assert.Equal((Neighbour, Bella, 1), (love.GetInt("UserNo"), love.GetInt("AnimalID"), love.GetInt("Love")));
        // Poppy's tap came while Bella's love was under way, so it was dropped, not queued.
        Assert.False(Units.FindAnimal(Poppy)!.IsRequest());
        Assert.Equal(CharInfo.Instance._Status.UserNo, road.Server.Players.FindByUserNo(Neighbour)!.Farm.Animals[Bella].GiveLove_UserNo);
        // Passes when Poppy has no HUD or one of another type, and fails just when a balloon is
        // still there.
        Assert.Null(Huds.GetHudInfo(Poppy) is { _hudType: eHudType.balloon } ? Huds.GetHudInfo(Poppy) : null); // the day's love for this friend is given
    }
}

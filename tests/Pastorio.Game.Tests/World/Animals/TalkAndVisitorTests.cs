/*
 * Exercises talking animals and the random visitor through AnimalActionFixture, which creates the
 * units, taps them, reads the request they send, and feeds back an answer or a refusal. Speech is
 * checked through the HUD entry, the talk interval and the draws taken from the shared generator
 * Utils._Random. The visitor tests first install a RandomEvent service on the game, then create
 * the visitor, run time or tap it, and read the service's count and pending state. CharInfo, the
 * generator and the installed service are static state, so each test sets what it depends on
 * before it acts.
 */
namespace Pastorio.Game.Tests.World.Animals;

/// <summary>Talking animals and the random visitor.</summary>
[Collection(EngineCollection.Name)]
public sealed class TalkAndVisitorTests : IDisposable
{
    /// <summary>
    /// Visitors share this one fixed id, so a lookup by id after one has left finds its successor.
    /// </summary>
    private const int VisitorId = RandomEvent._animalID;
    private readonly AnimalActionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UnitAnimal_Talk Parrot(int id, int x = 3, int y = 3, int growth = 100) =>
        Assert.IsType<UnitAnimal_Talk>(_f.Animal(id, x, y, growth: growth, no: WorldFixture.Parrot));

    /// <summary>
    /// An animal without a HUD entry gives null here, which counts as not talking.
    /// </summary>
    private static bool Talks(HudManager huds, int id) => huds.GetHudInfo(id)?._hudType == eHudType.animal_talk;

    /// <summary>
    /// The expected speakers come from replaying the field's draws on a second generator in the
    /// same state. The order of draws matters: a silent parrot uses one, a speaker three, so four
    /// parrots with two speakers use eight. One draw too many or too few shifts the results of the
    /// parrots that follow.
    /// </summary>
    [Fact]
    public void Each_talking_animal_speaks_on_the_field_call_with_its_own_draw_of_25_in_100()
    {
        var parrots = new[] { Parrot(1, 2, 2), Parrot(2, 5, 2), Parrot(3, 8, 2), Parrot(4, 11, 2) };
        _f.Animal(5, 14, 2); // not a talking animal: draws nothing
        // A fixed state of the shared generator, and a replica making the same draws the field makes: one
        // from 1 to 100 per talking animal, and a line's variant and a new interval for each speaker.
        var seeder = new Random(7);
        var words = new uint[16];
        for (var i = 0; i < words.Length; i++) words[i] = (uint)seeder.Next();
        var replica = new Random512(1);
        replica.SetState(words, 0);
        var expected = new List<int>();
        foreach (var parrot in parrots)
        {
            // A draw of 25 still speaks and 26 is silent; a silent animal must skip the two draws
            // below.
            if (replica.Next100() > 25) continue;
            expected.Add(parrot._ProductID);
            replica.Next(0, 3);
            replica.Next(40, 60);
        }
        // With no speaker, or with all four speaking, the comparison could not show that each
        // animal has a draw of its own.
        Assert.InRange(expected.Count, 1, 3); // the seed gives speakers and silent ones

        // Set right before the call, so that draws made while the animals were created cannot
        // shift the sequence.
        Utils._Random.SetState(words, 0);
        _f.Units.SetAnimalTalk(UnitAnimal_Talk.eTalkState.Farm);
        Assert.Equal(expected, parrots.Where(p => Talks(_f.Huds, p._ProductID)).Select(p => p._ProductID));
    }

    /// <summary>
    /// Three things hold back an animal whose talk time has come: hunger (growth interval 0), an
    /// open request, and love left by another user. The record is filled before CreateAnimal, while
    /// the request can only be marked on the finished unit.
    /// </summary>
    [Theory]
    [InlineData("free", true)]
    [InlineData("hungry", false)]
    [InlineData("pending", false)]
    [InlineData("loved", false)]
    public void A_talking_animal_speaks_on_its_own_only_while_it_is_free(string state, bool speaks)
    {
        var record = WorldFixture.Animal(1, WorldFixture.Parrot, 3, 3);
        record.GrowthInterval = state == "hungry" ? 0 : 100;
        if (state == "loved") record.GiveLove_UserNo = 77;
        var parrot = Assert.IsType<UnitAnimal_Talk>(_f.Units.CreateAnimal(record));
        if (state == "pending") parrot.MarkRequest(eProtocol.SellAnimal);
        parrot.SetTalkInterval(-30);
        _f.Field.Run(3f);
        // A line draws a new interval of 40 to 60 seconds; without one the interval keeps running down.
        Assert.Equal(speaks, parrot._talkInterval > 0);
        // The smallest new interval is 40 and at most about three seconds have run off it, hence
        // 37.
        if (speaks) Assert.InRange(parrot._talkInterval, 37, 60);
        if (state == "free") Assert.True(Talks(_f.Huds, 1));
    }

    /// <summary>
    /// Both replies arrive before a frame is stepped, and the line is spoken only in the frames
    /// that follow. A line costs two draws, so a second one would raise the difference to four. The
    /// interval of 1000 keeps the animal's own timer from speaking, and its drop to 40 to 60 shows
    /// that the line renewed it.
    /// </summary>
    [Fact]
    public void Two_love_replies_in_one_frame_give_one_line_and_growth_asks_for_one()
    {
        var parrot = Parrot(1);
        parrot.StopAI(); // so that the animal's behaviour draws nothing
        parrot.SetTalkInterval(1000);
        parrot.OnCompleteLoveAnimals(new Response_LoveAnimals { Happiness = 1, AnimalData = WorldFixture.Animal(1, WorldFixture.Parrot, 3, 3) });
        parrot.OnCompleteLoveAnimals(new Response_LoveAnimals { Happiness = 1, AnimalData = WorldFixture.Animal(1, WorldFixture.Parrot, 3, 3) });
        // Stopped again after the replies and before the count is read, so that the behaviour adds
        // no draws.
        parrot.StopAI();
        var before = Utils._Random.CallCount;
        _f.Field.Host.Step(AnimalActionFixture.Frame);
        _f.Field.Host.Step(AnimalActionFixture.Frame);
        Assert.Equal(2u, Utils._Random.CallCount - before); // one line: its variant and its new interval
        Assert.InRange(parrot._talkInterval, 40, 60);

        parrot.SetGrowthAnimal(WorldFixture.Animal(1, WorldFixture.Parrot, 3, 3));
        Assert.True(parrot.IsInvoking(parrot.SetAnimalTalk_Feed));
    }

    /// <summary>
    /// Only the last three digits of the category count: 3012 leaves 12, and 12 * 1000 + 8 gives
    /// 12008. Category 0 leaves the bare state.
    /// </summary>
    [Theory]
    [InlineData(5, 2001, 1005)] // Wait, for an animal of category 2001
    [InlineData(1, 2001, 1001)]
    [InlineData(8, 3012, 12008)]
    [InlineData(7, 0, 7)]
    public void The_line_key_is_the_state_plus_a_thousand_times_the_category_modulo_1000(int state, int category, int key) =>
        Assert.Equal(key, UnitAnimal_Talk.GetTalkKey(state, category));

    /// <summary>
    /// The animal number makes CreateAnimal build the visitor type. The long growth interval
    /// outlasts the minute that some tests run.
    /// </summary>
    private UnitAnimal_RandomEvent Visitor() =>
        Assert.IsType<UnitAnimal_RandomEvent>(_f.Units.CreateAnimal(new AnimalData { AnimalNo = RandomEvent._animalNo, AnimalID = VisitorId, GrowthInterval = 999999, PosX = 48, PosY = 48 }));

    /// <summary>
    /// Level 10 matches the level in the reward replies, so a reply brings no level change.
    /// </summary>
    private RandomEvent InstallRandomEvent()
    {
        CharInfo.Instance.UpdateCharInfo(new MemberData { Lv = 10 });
        var service = new GameObject("Module").AddComponent<RandomEvent>();
        AnimalActionFixture.Game._RandomEvent = service;
        return service;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // on a visited farm the request names the visited user
    public void A_collected_visitor_shows_its_reward_stores_the_count_and_leaves(bool visit)
    {
        var service = InstallRandomEvent();
        if (visit) CharInfo.Instance.SetVisitUserNo(4242);
        var visitor = Visitor();
        Assert.False(visitor.IsEnableDrag());
        Assert.Equal(eHudSprite.balloon_random_event_02, _f.Huds.GetHudInfo(VisitorId)!._hudSprite);

        _f.Tap(VisitorId);
        _f.Run(0.05f);
        Assert.Equal(visit ? 4242 : CharInfo.Instance._Status.UserNo, _f.Head(eProtocol.RandomQuestReward).GetInt("TargetUserNo"));
        _f.Answer(new Response_RandomQuestReward { RewardGold = 100, RewardExp = 10, RewardCount = 7, MemberData = new MemberData { Gold = 900, Lv = 10 } });
        Assert.Equal((100, 10), (_f.Goods(VisitorId)!._gold, _f.Goods(VisitorId)!._exp));
        Assert.Equal(7, service.GetCount());
        // The reply's member data carries the new total of 900, not the 100 just earned.
        Assert.Equal(900, CharInfo.Instance._Goods.Gold);
        Assert.Null(_f.Units.FindAnimal(VisitorId));
        Assert.Equal(!visit, service.IsPending()); // on the own farm the next visitor is scheduled
    }

    /// <summary>
    /// Checks both sides of the limit with a margin for the 0.1 second steps: present at 58
    /// seconds, gone at 62.
    /// </summary>
    [Fact]
    public void A_visitor_leaves_after_60_seconds_and_the_next_one_is_scheduled()
    {
        var service = InstallRandomEvent();
        Visitor();
        _f.Field.Run(58f, 0.1f);
        Assert.NotNull(_f.Units.FindAnimal(VisitorId));
        _f.Field.Run(4f, 0.1f);
        Assert.Null(_f.Units.FindAnimal(VisitorId));
        Assert.True(service.IsPending());
    }

    /// <summary>
    /// The tap comes at 58.5 seconds and three more pass before the answer, so the first visitor is
    /// gone by then. The next one has the same id, so a reply matched by id alone would remove the
    /// wrong visitor or show the reward goods over it.
    /// </summary>
    [Fact]
    public void A_reward_reply_after_the_visitor_left_updates_the_record_and_count_but_leaves_the_next_visitor_alone()
    {
        var service = InstallRandomEvent();
        var first = Visitor();
        _f.Field.Run(58.5f, 0.1f);
        _f.Tap(VisitorId);
        _f.Run(0.05f);
        _f.Head(eProtocol.RandomQuestReward);
        _f.Field.Run(3f, 0.1f);
        Assert.False(_f.Units.IsRegistered(first)); // its time ran out while the reply was on the way
        var next = Visitor();

        _f.Answer(new Response_RandomQuestReward { RewardGold = 100, RewardCount = 3, MemberData = new MemberData { Gold = 777, Lv = 10 } });
        Assert.Equal((777, 3), (CharInfo.Instance._Goods.Gold, service.GetCount()));
        Assert.Same(next, _f.Units.FindAnimal(VisitorId));
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.Null(_f.Goods(VisitorId));
        Assert.Equal(eHudSprite.balloon_random_event_02, _f.Huds.GetHudInfo(VisitorId)!._hudSprite);
    }

    /// <summary>
    /// The refusal must clear the request mark, and the visitor stays registered with its balloon.
    /// </summary>
    [Fact]
    public void A_refused_reward_releases_the_visitor_which_can_be_tapped_again()
    {
        InstallRandomEvent();
        var visitor = Visitor();
        _f.Tap(VisitorId);
        _f.Run(0.05f);
        _f.Refuse();
        Assert.False(visitor.IsRequest());
        Assert.Same(visitor, _f.Units.FindAnimal(VisitorId));
        Assert.Equal(eHudSprite.balloon_random_event_02, _f.Huds.GetHudInfo(VisitorId)!._hudSprite);
    }
}

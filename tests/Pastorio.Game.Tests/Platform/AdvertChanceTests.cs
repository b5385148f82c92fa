using Pastorio.Modules;
using static Pastorio.State.Adverts.ADChance;
using static Pastorio.State.Adverts.ADRewardInfo;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AdvertChanceTests : IDisposable
{
    private readonly AdvertHarness _h = new(AdvertModes.Immediate);

    public AdvertChanceTests()
    {
        // The advert is loaded before any test body runs, so a refusal in a test comes from the
        // chances and not from a missing advert.
        _h.InitAds();
        AudioPlayerManager.Instance!.Init();
    }

    public void Dispose() => _h.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static ADChanceInfo Chance(eADType type, int used, int allowed) => new() { ActionType = (int)type, ActionCount = used, MaxCount = allowed };

    private static bool MusicPaused => AudioPlayerManager.Instance!.GetAudioSource(eSoundType.BGM)!.IsPaused;

    private static void Tick() => UITimer.Instance.Tick(1);

    private int Shows => _h.Advert.Calls.Count(c => c == "show");

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(-1, 0)]
    public void A_kind_with_no_advert_left_or_not_held_plays_nothing_and_never_calls_back(int used, int allowed)
    {
        var chance = Game._ADChance;
        // A used count of -1 only marks the "not held" case: the list then holds a different kind.
        // The other rows cover a count at the limit (3 of 3) and past it (4 of 3).
        chance.Init(used < 0 ? [Chance(eADType.Toy_Factory_Refresh, 0, 5)] : [Chance(eADType.Friend_Like_Up, used, allowed)]);
        var calls = 0;

        Assert.False(chance.IsEnableUseAD(eADType.Friend_Like_Up));
        chance.UseADChance(eADType.Friend_Like_Up, _ => calls++);
        // Six frames and then ticks are what a played advert needs to report back, so a callback
        // wrongly queued would show up here.
        _h.Frames(6);
        Tick();
        Tick();

        Assert.Equal(0, calls);
        Assert.Equal(0, Shows);
        Assert.False(chance.IsPlaying());
        Assert.False(MusicPaused);
    }

    [Fact]
    public void The_result_arrives_at_the_first_timer_tick_after_the_advert_ended_with_the_music_paused_until_then()
    {
        var chance = Game._ADChance;
        chance.Init([Chance(eADType.Member_Love_Refill, 1, 3)]);
        var received = new List<ADRewardInfo>();

        chance.UseADChance(eADType.Member_Love_Refill, received.Add);
        Assert.True(chance.IsPlaying());
        Assert.True(MusicPaused);
        _h.Frames(6);
        // The advert has ended by now, but its result waits for the timer.
        Assert.Empty(received);

        Tick();
        var info = Assert.Single(received);
        Assert.Equal((1009, eResult.Success), (info._rewardNo, info._result));
        Assert.False(MusicPaused);
        Assert.False(chance.IsPlaying());

        // A further tick must not deliver the result again. The used count also stays at 1, since
        // playing does not raise it locally; the counters change through a reply.
        Tick();
        Assert.Single(received);
        Assert.Equal(1, chance.GetInfo(eADType.Member_Love_Refill)!.ActionCount);
    }

    [Fact]
    public void A_reply_updates_the_counters_of_held_kinds_only_and_a_used_up_kind_stops_playing()
    {
        var chance = Game._ADChance;
        chance.Init([Chance(eADType.TradeShip_Refresh, 0, 2)]);

        // The held kind goes from 0 of 2 to 2 of 2 and is thereby used up, while the kind that was
        // not in the list is ignored rather than added.
        Utils.SetCommonPacketData(new ResponseParam
        {
            MemberADChance = [Chance(eADType.TradeShip_Refresh, 2, 2), Chance(eADType.Town_Love_Convert, 0, 9)],
        });

        Assert.Equal((2, 2), (chance.GetInfo(eADType.TradeShip_Refresh)!.ActionCount, chance.GetInfo(eADType.TradeShip_Refresh)!.MaxCount));
        Assert.False(chance.IsExistChance(eADType.Town_Love_Convert));
        Assert.Single(chance.GetList());
        Assert.False(chance.IsEnableUseAD(eADType.TradeShip_Refresh));
        // A null or empty update leaves the held list as it is instead of clearing it.
        chance.Update(null);
        chance.Update([]);
        Assert.Single(chance.GetList());
    }
}

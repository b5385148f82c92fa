using System.Globalization;
using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The season pass as the local server keeps it: the season record, its ladder of steps claimed in order,
/// the stamps a claimed step adds, the normal and special missions that pay season coins, and the random
/// reward drawn once every step is claimed. The season's two countdowns run on the server's clock.
/// </summary>
public sealed partial class PlayerProgress
{
    /// <summary>The functional object whose amount is the player's season coins.</summary>
    public const int SeasonCoin = 29753;

    /// <summary>How long the running season lasts from a new player's first request, and how often its missions start again.</summary>
    public const int SeasonSeconds = 28 * 24 * 3600, MissionRenewSeconds = 24 * 3600;

    /// <summary>What one random reward costs in season coins.</summary>
    public const int RandomRewardPrice = 20;

    /// <summary>The mission categories: normal missions pay everyone, special ones only a player who bought the pass.</summary>
    public const int NormalMission = 1, SpecialMission = 2;

    /// <summary>The random rewards, dealt in turn: gold, love, a chicken, premium currency.</summary>
    private static readonly (int Code, int Amount)[] RandomRewards = [(1, 2000), (3, 20), (10001, 1), (2, 3)];

    /// <summary>When the season ends and when its missions start again, in milliseconds since 1970 UTC; 0 until the first request anchors them.</summary>
    [JsonInclude]
    private long _seasonEndsAt;
    [JsonInclude]
    private long _missionsRenewAt;
    [JsonInclude]
    private int _randomRewardCount;

    /// <summary>A new player's season: ten steps, the first free, and the missions of five kinds, some done and not yet paid.</summary>
    private static SeasonPassMemberInfo StarterSeason() => new()
    {
        SeasonPassNo = 1,
        SeasonCoinNo = SeasonCoin,
        SeasonEndInterval = SeasonSeconds,
        Interval = MissionRenewSeconds,
        RandomPrice = RandomRewardPrice,
    };

    /// <summary>Step n costs (n / 2) × 10 season coins (the first nothing) or 2 + n premium currency, and pays one reward of the turn below; a bought pass adds up to three more.</summary>
    private static List<SeasonPassStepInfo> StarterSteps()
    {
        (int Code, int Amount)[] normal = [(1, 500), (3, 5), (4, 10), (2, 2), (10001, 1), (1, 1500), (3, 10), (20205, 1), (4, 30), (10102, 1)];
        var steps = new List<SeasonPassStepInfo>(normal.Length);
        for (int n = 1; n <= normal.Length; n++)
        {
            steps.Add(new SeasonPassStepInfo
            {
                StepNo = n,
                NeedSeasonCoin = n / 2 * 10,
                StepUpBell = 2 + n,
                Reward = normal[n - 1].Code,
                RewardAmount = normal[n - 1].Amount,
                Reward1 = 2,
                Reward1Amount = 5,
                Reward2 = n % 2 == 0 ? 1 : 0,
                Reward2Amount = n % 2 == 0 ? 1000 : 0,
                Reward3 = n == normal.Length ? 10103 : 0,
                Reward3Amount = n == normal.Length ? 1 : 0,
            });
        }
        return steps;
    }

    private static List<SeasonPassStampInfo> StarterStamps() =>
    [
        new() { StampNo = 1, GetDate = "2026.12.01" },
        new() { StampNo = 2, GetDate = "2026.12.02" },
        new() { StampNo = 3, GetDate = "2026.12.03" },
    ];

    private static List<SeasonPassMissionInfo> StarterMissions() =>
    [
        Mission(1, NormalMission, 5, 5, 10),
        Mission(2, NormalMission, 2, 5, 10),
        Mission(11, NormalMission, 3, 3, 15),
        Mission(21, NormalMission, 0, 10, 20),
        Mission(31, NormalMission, 1, 3, 20),
        Mission(41, NormalMission, 0, 5, 10),
        Mission(101, SpecialMission, 10, 10, 30),
        Mission(111, SpecialMission, 0, 5, 30),
    ];

    private static SeasonPassMissionInfo Mission(int no, int category, int count, int max, int coins) => new()
    {
        SeasonMissionNo = no,
        MissionType = category,
        ActionCount = count,
        MaxActionCount = max,
        RewardSeasonCoin = SeasonCoin,
        RewardAmount = coins,
        Complete = count >= max ? 1 : 0,
    };

    /// <summary>
    /// Brings the season's countdowns to <paramref name="now"/>: the first call anchors the season's end and the
    /// missions' renewal at the seconds the record holds; later calls count them down. When the renewal
    /// passes, every mission starts again from no action (reported with the next reply) and the next renewal
    /// is a day on, but never after the season's end.
    /// </summary>
    private void RefreshSeason(long now)
    {
        if (Season is not { } season) return;
        if (_seasonEndsAt == 0)
        {
            _seasonEndsAt = now + Math.Max(0, season.SeasonEndInterval) * 1000L;
            _missionsRenewAt = now + Math.Max(0, season.Interval) * 1000L;
            return;
        }
        if (now >= _missionsRenewAt && now < _seasonEndsAt)
        {
            while (_missionsRenewAt <= now) _missionsRenewAt += MissionRenewSeconds * 1000L;
            foreach (SeasonPassMissionInfo mission in _seasonMissions)
            {
                mission.ActionCount = mission.Complete = mission.GetReward = 0;
                _changedMissions.Remove(mission);
                _changedMissions.Add(mission);
            }
        }
        season.SeasonEndInterval = SecondsLeft(_seasonEndsAt, now);
        season.Interval = Math.Min(SecondsLeft(_missionsRenewAt, now), season.SeasonEndInterval);
    }

    private static int SecondsLeft(long end, long now) => (int)Math.Clamp((end - now) / 1000, 0, int.MaxValue);

    /// <summary>The running season's record; refused when no season runs or it has ended.</summary>
    private SeasonPassMemberInfo RunningSeason() =>
        Season is { SeasonEndInterval: > 0 } season ? season : throw new Handlers.RequestRefusedException(Handlers.SeasonPassHandlers.SeasonNotRunning);

    /// <summary>
    /// The step <paramref name="stepNo"/> as it may be claimed now, and whether the pass is bought (its special
    /// rewards are paid): refused when the season does not run, the step is not held, already claimed, or the
    /// step before it is not claimed. Nothing changes.
    /// </summary>
    internal (SeasonPassStepInfo Step, bool Purchased) SeasonStepToClaim(int stepNo)
    {
        lock (_lock)
        {
            SeasonPassMemberInfo season = RunningSeason();
            SeasonPassStepInfo step = _seasonSteps.Find(s => s.StepNo == stepNo) ?? throw new Handlers.RequestRefusedException(Handlers.SeasonPassHandlers.StepNotClaimable);
            bool before = _seasonSteps.Find(s => s.StepNo == stepNo - 1) is not { IsRewarded: 0 };
            if (step.IsRewarded == 1 || !before) throw new Handlers.RequestRefusedException(Handlers.SeasonPassHandlers.StepNotClaimable);
            return (RecordCopy.Copy(step), season.IsPurchase == 1);
        }
    }

    /// <summary>Marks a step claimed (see <see cref="SeasonStepToClaim"/>) and adds the next stamp, dated <paramref name="now"/>.</summary>
    internal void MarkSeasonStepClaimed(int stepNo, long now) => Change(() =>
    {
        if (_seasonSteps.Find(s => s.StepNo == stepNo) is not { } step) return;
        step.IsRewarded = 1;
        int stampNo = _seasonStamps.Count == 0 ? 1 : _seasonStamps.Max(s => s.StampNo) + 1;
        _seasonStamps.Add(new SeasonPassStampInfo { StampNo = stampNo, GetDate = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture) });
    });

    /// <summary>The held steps and stamps, as the step replies carry them.</summary>
    internal (List<SeasonPassStepInfo> Steps, List<SeasonPassStampInfo> Stamps) SeasonLadder()
    {
        lock (_lock) return (RecordCopy.Copies(_seasonSteps), RecordCopy.Copies(_seasonStamps));
    }

    /// <summary>
    /// Marks the missions paid that <paramref name="pick"/> chooses among the complete, unpaid ones a player may
    /// claim (special ones only with the pass) and returns the coins they pay; the whole mission list comes back.
    /// </summary>
    internal (int Coins, List<SeasonPassMissionInfo> Missions) ClaimSeasonMissions(Predicate<SeasonPassMissionInfo> pick)
    {
        lock (_lock)
        {
            SeasonPassMemberInfo season = RunningSeason();
            long coins = 0;
            foreach (SeasonPassMissionInfo mission in _seasonMissions)
            {
                bool claimable = mission.Complete == 1 && mission.GetReward == 0
                    && (mission.MissionType == NormalMission || (mission.MissionType == SpecialMission && season.IsPurchase == 1));
                if (!claimable || !pick(mission)) continue;
                mission.GetReward = 1;
                coins += mission.RewardAmount;
            }
            if (coins <= 0) throw new Handlers.RequestRefusedException(Handlers.SeasonPassHandlers.MissionNotClaimable);
            _changedMissions.Clear();
            return ((int)Math.Min(int.MaxValue, coins), RecordCopy.Copies(_seasonMissions));
        }
    }

    /// <summary>The random reward's price once every step is claimed; refused before, or when no season runs.</summary>
    internal int SeasonRandomPrice()
    {
        lock (_lock)
        {
            SeasonPassMemberInfo season = RunningSeason();
            if (_seasonSteps.Exists(s => s.IsRewarded == 0)) throw new Handlers.RequestRefusedException(Handlers.SeasonPassHandlers.RandomNotOpen);
            return season.RandomPrice;
        }
    }

    /// <summary>The next random reward (its goods code and amount), dealt in turn.</summary>
    internal (int Code, int Amount) DrawSeasonRandomReward()
    {
        lock (_lock) return RandomRewards[_randomRewardCount++ % RandomRewards.Length];
    }
}

using System.Globalization;

namespace Pastorio.LocalServer.Players;

public sealed partial class PlayerStore
{
    /// <summary>
    /// The seeded towns, made once with their fixture residents when missing, then the new player's own
    /// place by his starter role: a resident of Sunny Hill, or the head of a town of his own with three
    /// residents made for it; in a town he starts with a weekly score that reaches the first individual
    /// step and the town's rewards open to him. Called under the lock.
    /// </summary>
    private void SeedTowns(PlayerState player)
    {
        ServerTown sunnyHill = GetOrSeedTown(StarterTowns.SunnyHill);
        GetOrSeedTown(StarterTowns.TopMeadow);
        switch (_starterTown)
        {
            case StarterTownRole.Resident:
                TownRegistry.Admit(sunnyHill, player, StarterTowns.SeedDate);
                StartInTown(player, sunnyHill);
                break;
            case StarterTownRole.Head:
                ServerTown own = Towns.Open(StarterTowns.HeadTown(), player);
                foreach ((string name, int lv, int weekly, int daily, int login) in StarterTowns.HeadTownResidents)
                {
                    string account = "~townsfolk:" + player.UserNo.ToString(CultureInfo.InvariantCulture) + ":" + name.ToLowerInvariant();
                    PlayerState resident = GetOrCreateFixture(new SocialFixtures.Fixture(account, name, lv));
                    TownRegistry.Admit(own, resident, StarterTowns.SeedDate);
                    SetScores(resident, weekly, daily, login);
                }
                StartInTown(player, own);
                break;
        }
    }

    private void StartInTown(PlayerState player, ServerTown town)
    {
        SetScores(player, StarterTowns.StarterWeeklyScore, StarterTowns.StarterDailyScore, 0);
        player.Social.Membership.IsRewardGoalReset = 1;
        player.Social.Membership.RegDate = StarterTowns.SeedDate;
        TownRegistry.Rescore(town, this);
    }

    /// <summary>The seeded town its head is in, or the town made anew with its residents. Called under the lock.</summary>
    private ServerTown GetOrSeedTown(StarterTowns.Seed seed)
    {
        PlayerState head = GetOrCreateFixture(seed.Residents[0].Player);
        if (head.Social.Town is { } existing) return existing;
        ServerTown town = Towns.Open(seed.Info(), head);
        foreach (StarterTowns.Resident entry in seed.Residents)
        {
            PlayerState resident = GetOrCreateFixture(entry.Player);
            if (resident.Social.Town is null) TownRegistry.Admit(town, resident, StarterTowns.SeedDate);
            if (resident.Social.Town != town) continue;
            SetScores(resident, entry.WeeklyScore, entry.DailyScore, entry.LastLoginHour);
            resident.Social.Membership.IsRewardGoalReset = 1;
        }
        TownRegistry.Rescore(town, this);
        return town;
    }

    private static void SetScores(PlayerState player, int weekly, int daily, int lastLoginHour)
    {
        player.Social.WeeklyScore = weekly;
        player.Social.DailyScore = daily;
        player.Social.Membership.LastLoginHour = lastLoginHour;
    }
}

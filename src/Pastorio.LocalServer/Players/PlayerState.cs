using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>One player's state as the local server keeps it, in memory only.</summary>
public sealed class PlayerState
{
    public PlayerState(string accountId, bool guest, MemberData member)
    {
        AccountId = accountId;
        IsGuest = guest;
        Member = member;
    }

    /// <summary>The platform account id (or the guest account id) the player signs in with.</summary>
    public string AccountId { get; }

    public bool IsGuest { get; }

    public int UserNo => Member.UserNo;

    /// <summary>The member record answered to the client; handlers change it in place.</summary>
    public MemberData Member { get; }

    /// <summary>The player's quests, achievements, season pass and collections.</summary>
    public PlayerProgress Progress { get; } = new();

    /// <summary>The player's animal, dish, fish and forest masteries.</summary>
    public PlayerMastery Mastery { get; } = new();

    /// <summary>The player's animals, buildings and production units.</summary>
    public PlayerFarm Farm { get; } = new();

    /// <summary>The player's shop lists, packages and feature timers.</summary>
    public PlayerShop Shop { get; } = new();

    /// <summary>The player's friends, rankings and town membership.</summary>
    public PlayerSocial Social { get; } = new();
}

using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// One player's state as the local server keeps it: in memory while the server runs, and in its database,
/// written whole after every request that changed it (<see cref="PlayerStore"/>).
/// </summary>
public sealed class PlayerState
{
    [JsonConstructor]
    public PlayerState(string accountId, bool isGuest, MemberData member)
    {
        AccountId = accountId;
        IsGuest = isGuest;
        Member = member;
    }

    /// <summary>The platform account id (or the guest account id) the player signs in with.</summary>
    public string AccountId { get; private set; }

    public bool IsGuest { get; private set; }

    [JsonIgnore]
    public int UserNo => Member.UserNo;

    /// <summary>The member record answered to the client; handlers change it in place.</summary>
    public MemberData Member { get; private set; }

    /// <summary>Whether the one reward for linking the account to a social service has been credited.</summary>
    [JsonInclude]
    public bool SocialLinkRewarded { get; internal set; }

    /// <summary>The player's quests, achievements, season pass and collections.</summary>
    [JsonInclude]
    public PlayerProgress Progress { get; private set; } = new();

    /// <summary>The player's animal, dish, fish and forest masteries.</summary>
    [JsonInclude]
    public PlayerMastery Mastery { get; private set; } = new();

    /// <summary>The player's animals, buildings, production units, inventory and functional objects.</summary>
    [JsonInclude]
    public PlayerFarm Farm { get; private set; } = new();

    /// <summary>When the player's buildings' productions and squirrel houses' orders are done.</summary>
    [JsonInclude]
    public PlayerProduction Production { get; private set; } = new();

    /// <summary>The player's shop lists, packages and feature timers.</summary>
    [JsonInclude]
    public PlayerShop Shop { get; private set; } = new();

    /// <summary>The player's friends, rankings and town membership.</summary>
    [JsonInclude]
    public PlayerSocial Social { get; private set; } = new();

    /// <summary>The player's present box and guest book.</summary>
    [JsonInclude]
    public PlayerMail Mail { get; private set; } = new();

    /// <summary>The daily bonus, the attendance count, the lucky bags opened and the gift house's gifts.</summary>
    [JsonInclude]
    public PlayerDailyRewards Rewards { get; private set; } = new();

    /// <summary>
    /// The common blocks every reply to the player carries where the state has them: the progress made
    /// since the last reply, the surprise offer, the functional objects, the advert chances and the town's
    /// scores.
    /// </summary>
    public void AttachCommonBlocks(ResponseParam reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        Progress.AttachCommonBlocks(reply);
        Shop.AttachCommonBlocks(reply);
        lock (Farm.Lock)
        {
            if (Farm.FunctionalObjects.Count > 0) reply.FunctionalObjectData ??= RecordCopy.Copies(Farm.FunctionalObjects);
        }
        TownRegistry.AttachCommonBlocks(this, reply);
    }

    /// <summary>The guest's farm now belongs to the platform account: the player signs in with that account from now on.</summary>
    internal void BindToAccount(string accountId)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        AccountId = accountId;
        IsGuest = false;
        Member.zib_uid = accountId;
    }

    /// <summary>
    /// Takes over everything of a new player made for the same account: profile, farm, inventory, shop,
    /// progress, masteries and friends. The town membership stays, since the town lists the player.
    /// </summary>
    internal void ResetTo(PlayerState fresh)
    {
        ArgumentNullException.ThrowIfNull(fresh);
        ServerTown? town = Social.Town;
        Member = fresh.Member;
        Progress = fresh.Progress;
        Mastery = fresh.Mastery;
        Farm = fresh.Farm;
        Shop = fresh.Shop;
        Social = fresh.Social;
        Mail = fresh.Mail;
        Social.Town = town;
        SocialLinkRewarded = false;
    }

    /// <summary>The key the player is found under: its account id, apart for platform and guest accounts.</summary>
    internal static string AccountKey(string accountId, bool guest) => (guest ? "guest:" : "platform:") + accountId;

    internal string Key => AccountKey(AccountId, IsGuest);
}

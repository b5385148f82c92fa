namespace Pastorio.LocalServer.Players;

/// <summary>
/// What changes a player's account rather than its state: the reset to a new player's start, the move of a
/// guest's farm to a platform account and the deletion of a guest. Each is written in the request's
/// transaction, beside the players' states.
/// </summary>
public sealed partial class PlayerStore
{
    /// <summary>The highest user number handed out so far, a deleted player's included; below <see cref="FirstUserNo"/> before any.</summary>
    public int HighestIssuedUserNo =>
        _database.Scalar("SELECT value FROM counters WHERE name = $name", ("$name", NextUserNo)) is long next ? checked((int)next - 1) : FirstUserNo - 1;

    /// <summary>Whether a player signs in with the platform account.</summary>
    public bool HoldsFarm(string accountId)
    {
        lock (_lock) return _byAccount.ContainsKey(PlayerState.AccountKey(accountId, false));
    }

    /// <summary>
    /// Puts the player back to what a new player gets (the starter profile, farm, inventory, shop and
    /// friends), keeping its user number, its account and its platform device; written at the end of the request.
    /// </summary>
    public void Reset(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (_lock)
        {
            PlayerState fresh = Starter(player.AccountId, player.IsGuest, player.Member.zib_did, player.UserNo);
            fresh.Member.UserID = player.Member.UserID;
            fresh.Member.zib_uid = player.Member.zib_uid;
            AddStarterFriends(fresh);
            player.ResetTo(fresh);
            _touched.Add(player.UserNo);
        }
    }

    /// <summary>
    /// Moves the guest's farm to the platform account: the player is found under the account from now on,
    /// and its stored row with it. False when the account already holds a farm.
    /// </summary>
    public bool BindGuest(PlayerState guest, string accountId)
    {
        ArgumentNullException.ThrowIfNull(guest);
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        if (!guest.IsGuest) throw new ArgumentException("Only a guest's farm moves to an account.", nameof(guest));
        lock (_lock)
        {
            string key = PlayerState.AccountKey(accountId, false);
            if (_byAccount.ContainsKey(key)) return false;
            _byAccount.Remove(guest.Key);
            guest.BindToAccount(accountId);
            _byAccount[key] = guest;
            _touched.Add(guest.UserNo);
            _database.Execute("UPDATE players SET account_key = $key WHERE user_no = $no", ("$key", key), ("$no", guest.UserNo));
            return true;
        }
    }

    /// <summary>Deletes the guest's player and its stored row; its sessions find nobody from now on.</summary>
    public void DeleteGuest(PlayerState guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        if (!guest.IsGuest) throw new ArgumentException("Only a guest is deleted.", nameof(guest));
        lock (_lock)
        {
            _byAccount.Remove(guest.Key);
            _byUserNo.Remove(guest.UserNo);
            _touched.Add(guest.UserNo);
            _database.Execute("DELETE FROM players WHERE user_no = $no", ("$no", guest.UserNo));
        }
    }
}

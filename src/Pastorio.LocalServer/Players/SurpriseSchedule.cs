namespace Pastorio.LocalServer.Players;

/// <summary>
/// The setting <see cref="LocalServerOptions.SurpriseOfferAfterSeconds"/>: a player is offered the sample
/// surprise package once a run of the server, at the first request that comes that many seconds or more
/// after the player's first request of the run.
/// </summary>
internal sealed class SurpriseSchedule(LocalServerOptions options)
{
    private readonly Dictionary<int, long> _firstSeen = [];
    private readonly HashSet<int> _offered = [];

    public void Apply(PlayerState player, long now)
    {
        int after = options.SurpriseOfferAfterSeconds;
        if (after <= 0) return;
        lock (_offered)
        {
            if (_offered.Contains(player.UserNo)) return;
            if (!_firstSeen.TryGetValue(player.UserNo, out long first)) _firstSeen[player.UserNo] = first = now;
            if (now - first < after * 1000L) return;
            _offered.Add(player.UserNo);
        }
        player.Shop.OfferSurprise(now, options.SurpriseOfferSeconds);
    }
}

namespace Pastorio.LocalServer.Players;

public sealed partial class PlayerStore
{
    private const string NextWallIdCounter = "next_wall_id";

    /// <summary>A wall entry id no wall of the server has used.</summary>
    public int NextWallId() => checked((int)_database.NextCounter(NextWallIdCounter, 1));

    /// <summary>The new player's present box and wall, and the walls of the neighbours made with it. Called under the lock.</summary>
    private void SeedMail(PlayerState player, List<PlayerState> neighbours)
    {
        long now = _clock.NowMilliseconds;
        MailFixtures.Seed(player, now, NextWallId);
        foreach (PlayerState neighbour in neighbours)
        {
            var writers = player.Social.Friends.FindAll(f => f.UserNo != neighbour.UserNo && f.UserNo != SocialFixtures.GameMasterUserNo);
            MailFixtures.SeedWall(neighbour, writers, 4, now, NextWallId);
        }
    }
}

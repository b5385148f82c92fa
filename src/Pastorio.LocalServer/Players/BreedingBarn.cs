using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The breeding barn as the local server keeps it for one player: the animal of the field the player offers
/// to friends (none at first), the time from which it may be changed again, the special offer with the time
/// it runs out, and the counts that seed the barn's draws. Times are milliseconds of the server clock.
/// </summary>
public sealed class BreedingBarn
{
    /// <summary>The main animal's product number and id; 0 while the barn has none.</summary>
    public int MainAnimalNo { get; set; }

    public int MainAnimalID { get; set; }

    /// <summary>When the main animal may be changed again.</summary>
    public long ChangeAllowedAt { get; set; }

    /// <summary>The special offer (its <see cref="BreedHouseSpecialInfo.NextSpecialTime"/> is not kept: <see cref="SpecialEndsAt"/> is); none before the first look at the barn.</summary>
    [JsonInclude]
    public BreedHouseSpecialInfo? Special { get; set; }

    public long SpecialEndsAt { get; set; }

    /// <summary>How many special offers the barn has made; it picks the next one.</summary>
    public int OfferCount { get; set; }

    /// <summary>How many breedings the player made in the barn; it seeds the success and lucky-bag draws.</summary>
    public int BreedCount { get; set; }

    /// <summary>Seconds until the main animal may be changed, at least 0.</summary>
    public int SecondsToChange(long now) => Seconds(ChangeAllowedAt, now);

    public int SecondsToNextSpecial(long now) => Seconds(SpecialEndsAt, now);

    private static int Seconds(long until, long now) => (int)Math.Clamp((until - now + 999) / 1000, 0, int.MaxValue);
}

using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// One player's present box and guest book as the local server keeps them: the presents (taken ones stay,
/// marked), the entries written on the player's wall (public entries and whispers), the farm's popularity
/// and today's visitors.
/// </summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerMail
{
    /// <summary>The presents, in the order they arrived (oldest first).</summary>
    public List<StoredPresent> Presents { get; } = [];

    /// <summary>The id the next present gets.</summary>
    public int NextPresentIdx { get; set; } = 1;

    /// <summary>The wall's entries, oldest first.</summary>
    public List<StoredWallEntry> Wall { get; } = [];

    public int Popularity { get; set; }

    /// <summary>Today's visitors, the latest first, each once.</summary>
    public List<WallVisitorInfo> Visitors { get; } = [];

    /// <summary>A present as it lies in the box, with when it came and when (0 for never) it expires.</summary>
    public sealed class StoredPresent
    {
        public PresentInfo Info { get; set; } = new();

        public long SentAt { get; set; }

        public long ExpiresAt { get; set; }

        public bool IsTaken => Info.GetItem == 0;

        public bool IsExpired(long now) => ExpiresAt > 0 && now >= ExpiresAt;
    }

    /// <summary>A wall entry, with its addressee (the owner for a public entry) and when it was written.</summary>
    public sealed class StoredWallEntry
    {
        public WallInfo Info { get; set; } = new();

        public int RecvUserNo { get; set; }

        public long WrittenAt { get; set; }

        /// <summary>A public entry shows to everyone; a whisper only to the wall's owner, its writer and its addressee.</summary>
        public bool IsVisibleTo(int userNo) =>
            Info.WallType != WhisperType || userNo == Info.UserNo || userNo == Info.WriteUserNo || userNo == RecvUserNo;
    }

    /// <summary>The wall type of a whisper (1 is a public entry).</summary>
    public const int WhisperType = 2;
}

using System.Text.Json.Serialization;

namespace Pastorio.LocalServer.Players;

/// <summary>A town's board as the local server keeps it: posts and comments in writing order, the notice post and the next numbers.</summary>
public sealed class ServerTownBoard
{
    [JsonInclude]
    public List<Entry> Posts { get; private set; } = [];

    [JsonInclude]
    public List<Entry> Comments { get; private set; } = [];

    /// <summary>The post that is the notice, 0 for none.</summary>
    [JsonInclude]
    public int NoticePostNo { get; set; }

    [JsonInclude]
    public int LastNo { get; set; }

    /// <summary>A post or a comment: its number, the post a comment belongs to, its writer and when it was written (milliseconds).</summary>
    public sealed class Entry
    {
        [JsonInclude]
        public int No { get; set; }

        [JsonInclude]
        public int PostNo { get; set; }

        [JsonInclude]
        public int UserNo { get; set; }

        [JsonInclude]
        public string? NickName { get; set; }

        [JsonInclude]
        public string? ZibUid { get; set; }

        [JsonInclude]
        public string? Content { get; set; }

        [JsonInclude]
        public long WrittenAt { get; set; }
    }
}

namespace Pastorio.LocalServer.Chat;

/// <summary>
/// The chat lines relayed, kept in the server's database by channel and town group, the newest
/// <see cref="ChatServerOptions.HistoryLength"/> of each. Safe to use from the sessions' threads.
/// </summary>
public sealed class ChatHistory
{
    private const int TrimEvery = 32;

    private readonly ServerDatabase _database;
    private int _sinceTrim;

    internal ChatHistory(ServerDatabase database) => _database = database;

    /// <summary>Keeps a line of a town group (a channel of 0) or of a channel (a town group of 0).</summary>
    internal void Add(int townGroup, int channel, int userNo, long sentAt, string messageJson, int keep)
    {
        _database.Write(() =>
        {
            _database.Execute("INSERT INTO chat_lines (town_group, channel, user_no, sent_at, message) VALUES ($town, $channel, $user, $at, $message)",
                ("$town", townGroup), ("$channel", channel), ("$user", userNo), ("$at", sentAt), ("$message", messageJson));
            if (Interlocked.Increment(ref _sinceTrim) % TrimEvery != 0) return;
            _database.Execute("""
                DELETE FROM chat_lines WHERE town_group = $town AND channel = $channel AND id <=
                    (SELECT id FROM chat_lines WHERE town_group = $town AND channel = $channel ORDER BY id DESC LIMIT 1 OFFSET $keep)
                """, ("$town", townGroup), ("$channel", channel), ("$keep", keep));
        });
    }

    /// <summary>The newest lines of a town group or channel as the chat records' JSON, oldest first.</summary>
    public IReadOnlyList<string> Recent(int townGroup, int channel, int count)
    {
        List<string> lines = _database.Query("SELECT message FROM chat_lines WHERE town_group = $town AND channel = $channel ORDER BY id DESC LIMIT $count",
            static r => r.GetString(0), ("$town", townGroup), ("$channel", channel), ("$count", count));
        lines.Reverse();
        return lines;
    }
}

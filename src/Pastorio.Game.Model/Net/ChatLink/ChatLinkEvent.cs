namespace Pastorio.Net.ChatLink;

/// <summary>
/// What a chat link's worker threads hand to the main thread: a received packet already parsed (and its
/// body decrypted and read), or a failure of the link. <see cref="Source"/> tells events of an old link apart.
/// </summary>
internal readonly record struct ChatLinkEvent(ChatLinkEvent.eKind Kind, Socket Source, int Value1 = 0, int Value2 = 0, int Value3 = 0,
    long UserNo = 0, ChatMessageInfo? Message = null)
{
    public enum eKind
    {
        /// <summary>Connecting or writing failed.</summary>
        ConnectError,

        /// <summary>The server closed the link, a read failed or the tick found it dead.</summary>
        Dropped,

        /// <summary>A frame length shorter than the header: the stream cannot be framed any further.</summary>
        Broken,

        /// <summary>An Error packet; <see cref="Value1"/> is the code.</summary>
        ServerError,

        /// <summary>LoginV2Res: <see cref="UserNo"/>, channel, language code, town group.</summary>
        Login,

        /// <summary>GroupChangeRes: result, channel.</summary>
        GroupChanged,

        /// <summary>A user or town line (or a deport notice) from another player, or the player's own echoed.</summary>
        UserLine,

        /// <summary>A server notice or function message.</summary>
        ServerNotice,
    }
}

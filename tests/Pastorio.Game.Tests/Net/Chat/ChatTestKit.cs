/*
 * Prepares texts and server frames for chat tests. LoadChatTexts writes a small language table and
 * loads it through TextData, so it has to run before a test looks for a notice by its text. The
 * frame helpers go through Build, which turns a packet writer's output into a complete frame with
 * a header. Line supplies a message that Notify can encode, and IsNotice recognises a shown line
 * by the wording that LoadChatTexts gave it.
 */
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.Net.Chat;

/// <summary>Texts the chat shows, so a test can tell its notice lines apart, and server frames built by hand.</summary>
internal static class ChatTestKit
{
    /// <summary>
    /// Notify encodes message bodies with this key, so the chat under test must use the same one to
    /// read them.
    /// </summary>
    public const string Key = "kY7-chat.key#016";

    public static readonly int[] NoticeKeys = [4, 7, 8, 11, 16, 201, 202, 203, 204, 205, 206];

    /// <summary>
    /// Info 7/t reads "notice t" ({0} and friends appended), Info 500000/i the emoticon codes, 500001/i their
    /// texts; the block and unblock alerts name the user.
    /// </summary>
    public static void LoadChatTexts()
    {
        var rows = new List<Language>();
        // Texts start with "notice " and their key, which IsNotice relies on. No key here is the
        // beginning of another (4, 7, 8, 11, 16, 201 to 206), so a prefix match cannot confuse two
        // notices; adding 20 would break that.
        foreach (int t in NoticeKeys)
            rows.Add(Text(TextInfo.Chatting, t, t switch { 4 => "notice 4 channel {0}", 11 => "notice 11 {0} deported", 16 => "notice 16 {0} {1} {2}", _ => "notice " + t }));
        for (int i = 0; i < ChatDefine.EmotionCount; i++)
        {
            rows.Add(Text(500000, i, "(emo" + i + ")"));
            rows.Add(Text(500001, i, "[emoticon " + i + "]"));
        }
        rows.Add(new Language((int)eTextCategory.Popup, 1, TextPopup.Block, 0, 0, 0, 0, "{0} is blocked"));
        rows.Add(new Language((int)eTextCategory.Popup, 1, TextPopup.UnBlock, 0, 0, 0, 0, "{0} is unblocked"));
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
    }

    public static byte[] LoginRes(long chatUserNo, int channel, int langCode = 0, int townGroup = 0) =>
        Build(ChatDefine.ePacketID.LoginV2Res, p => ChatPacketWriter.WriteLoginV2Res(p, chatUserNo, channel, langCode, townGroup));

    public static byte[] Error(int code) => Build(ChatDefine.ePacketID.Error, p => ChatPacketWriter.WriteError(p, code));

    public static byte[] GroupChanged(int result, int channel) =>
        Build(ChatDefine.ePacketID.GroupChangeRes, p => ChatPacketWriter.WriteGroupChangeRes(p, result, channel));

    public static byte[] Notify(ChatDefine.ePacketID id, ChatMessageInfo message) =>
        Build(id, p => ChatPacketWriter.WriteNotify(p, ChatBodyCodec.Encode(message, Key)));

    /// <summary>
    /// Name and channel follow from the user number: user 3 becomes "user3" on channel 5003, so
    /// lines of different users stay distinguishable.
    /// </summary>
    public static ChatMessageInfo Line(int userNo, ChatDefine.eChatType type = ChatDefine.eChatType.Normal, string msg = "hi") => new()
    {
        UserNo = userNo,
        NickName = "user" + userNo,
        ChannelUID = 5000 + userNo,
        ChatType = (int)type,
        TextType = (int)ChatDefine.eTextColorType.Default,
        Msg = msg,
    };

    public static bool IsNotice(ChatInfo line, int key) =>
        line._type._chatType == ChatDefine.eChatType.ChannelNotification && line._contents._message.StartsWith("notice " + key, StringComparison.Ordinal);

    private static Language Text(int key, int type, string text) => new((int)eTextCategory.Info, type, key, 0, 0, 0, 0, text);

    /// <summary>
    /// The body is written first because the header needs its size. That size also cuts the
    /// 8192-byte buffer, so a frame must fit in it and carries no unused bytes.
    /// </summary>
    private static byte[] Build(ChatDefine.ePacketID id, Func<byte[], int> write)
    {
        byte[] packet = new byte[8192];
        int size = write(packet);
        ChatPacketWriter.WriteHeader(packet, size, id);
        return packet[..size];
    }
}

/*
 * Sets up a game whose chat state looks logged in, and gives the chat tests helpers to make lines,
 * open the window and read what is drawn or opened. A line is made by Line, put into the history
 * by Add, and drawn when the game steps a frame. Popups of the recorded kinds are replaced by
 * probe screens, which Openings counts and Opened reads. LoadTexts is static, so tests with a real
 * server can use the same captions.
 */
using Pastorio.Game.Tests.Data;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The chat screens without a server: a player (user 10001) logged in to channel 1, texts for the chat's
/// captions, notices and emoticons (Info 500000/i reads "(e i)", 500001/i "emo_i"), and the popups the
/// chat opens recorded. Lines are put straight into the chat history.
/// </summary>
internal sealed class ChatScreensFixture : IDisposable
{
    public const int Self = 10001;

    /// <param name="recorded">Kinds recorded besides the alert, the question, the profile card and the animal card.</param>
    public ChatScreensFixture(params eUIType[] recorded)
    {
        // The game comes first, then the probe, then the texts and the chat state; Dispose takes
        // the probe down before the game.
        Game = new ScreensGame();
        Screens = ScreenProbe.Install([eUIType.Popup_Alert, eUIType.Popup_User_Profile, eUIType.Popup_Desc_Animal, eUIType.Popup_Question, .. recorded]);
        LoadTexts();
        CharInfo.Instance._Status.UserNo = Self;
        ChatState.UpdateInfo(new ChatServerInfo(), new ChatMemberInfo { CurrentTextType = 10000, DefaultTextType = 10000, TextTypePrice = 30 });
        ChatState.UpdateStatus(new ChatServerStatus { _groupNo = 1 }, new ChatClientStatus());
    }

    public ScreensGame Game { get; }

    public ScreenProbe Screens { get; }

    public static Chat ChatState => GameInfo.Instance!._Chat;

    public static ChatManager History => ChatManager.Instance!;

    public static UIManager Manager => UIManager.Instance;

    /// <summary>
    /// Shared by all tests in the process and not reset, so default lines get rising times from
    /// 1001 on. A test that needs a certain order relative to them passes its own time.
    /// </summary>
    private static long _recvTime = 1000;

    public void Dispose()
    {
        Screens.Dispose();
        Game.Dispose();
    }

    /// <summary>
    /// Makes a record without adding it, so a test can still change it first. The uid is "77"
    /// before the user number, such as "7720001", and a given receive time leaves the shared
    /// counter as it was.
    /// </summary>
    public static ChatInfo Line(string message, ChatDefine.eChatType type = ChatDefine.eChatType.Normal, int userNo = 20001, string nickname = "Ann", long? recvTime = null)
    {
        var info = new ChatInfo();
        info._profile._userNo = userNo;
        info._profile._nickname = nickname;
        info._profile._zib_uid = "77" + userNo;
        info._type._chatType = type;
        info._type._textColorType = type == ChatDefine.eChatType.Town ? ChatDefine.eTextColorType.Town : ChatDefine.eTextColorType.Default;
        info._contents._message = message;
        info._contents._recvTime = recvTime ?? ++_recvTime;
        return info;
    }

    /// <summary>
    /// Returns the same instance, so that a test can later find the line by reference.
    /// </summary>
    public static ChatInfo Add(ChatInfo info)
    {
        History.Add(info);
        return info;
    }

    public UIChatting OpenChatting()
    {
        Manager.OpenPopup(eUIType.Chatting);
        Game.Step();
        return Assert.IsType<UIChatting>(Manager.GetUI(eUIType.Chatting));
    }

    /// <summary>The records of the lines on screen, oldest first.</summary>
    public static List<ChatInfo> Drawn(UIChatting screen) => [.. screen._textList.Select(l => l.GetComponent<UIChattingText>()!.Info!)];

    /// <summary>
    /// Matches by reference, because two lines may read alike; Single throws if the record is not
    /// drawn or is drawn twice.
    /// </summary>
    public static UIChattingText LineOf(UIChatting screen, ChatInfo info) =>
        screen._textList.Select(l => l.GetComponent<UIChattingText>()!).Single(l => ReferenceEquals(l.Info, info));

    /// <summary>The record of an open recorded kind; none when it is not open.</summary>
    public static UIBaseData? Opened(eUIType type) => Manager.GetUI(type) is ScreenProbe.RecordingScreen screen ? screen._data : null;

    /// <summary>
    /// Counts openings since the fixture was made, including popups that have closed since.
    /// </summary>
    public int Openings(eUIType type) => Screens.Events.Count(e => e.Event == "open" && e.Type == type);

    public static string Code(ChatDefine.eTextColorType type) => DBTableData.GetTable<DataTable.ChatServerTextTypeData>().GetChatTextColor(type);

    public static void LoadTexts()
    {
        var rows = new List<Language>
        {
            Info(TextInfo.Chatting, 2, "Ch. {0}"),
            Info(TextInfo.Chatting, 4, "channel {0}"),
            Info(TextInfo.Chatting, 7, "muted"),
            Info(TextInfo.Chatting, 8, "unmuted"),
            Info(TextInfo.MakeTown, 12, "no town"),
            Info(TextInfo.ButtonName, 1, "Close"),
            Info(TextInfo.ButtonName, 6, "Buy"),
            Popup(TextPopup.InputMoreLetter, 1, "at least {0}"),
            Popup(TextPopup.CantChangeChannel, 1, "bad channel"),
            Popup(TextPopup.NotEnoughMegaphone, 1, "no megaphone"),
        };
        // Gives each emoticon index two texts, so index 3 reads "(e3)" in one table and "emo_3" in
        // the other; the tests type the second form.
        for (int i = 0; i < ChatDefine.EmotionCount; i++)
        {
            rows.Add(Info(TextInfo.Emoticon, i, "(e" + i + ")"));
            rows.Add(Info(TextInfo.ConvertEmoticon, i, "emo_" + i));
        }
        // The file must be written before the load, which reads the English texts from it.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
    }

    /// <summary>
    /// Takes the key before the type, while the record's constructor wants the type first; swapping
    /// them compiles, as both are ints, and files the text under the wrong entry.
    /// </summary>
    private static Language Info(int key, int type, string text) => new((int)eTextCategory.Info, type, key, 0, 0, 0, 0, text);

    private static Language Popup(int key, int type, string text) => new((int)eTextCategory.Popup, type, key, 0, 0, 0, 0, text);
}

/*
 * Exercises the chat history kept by ChatManager, which turns incoming messages into displayable
 * lines or into actions. Each test gets its own ScreensGame, loads the chat texts that notices are
 * built from, adds messages directly and reads the stored lines back by index. The game is
 * disposed after each test because the manager is reached through a static instance.
 */
using static Pastorio.Game.Tests.Net.Chat.ChatTestKit;

namespace Pastorio.Game.Tests.Net.Chat;

[Collection(EngineCollection.Name)]
public sealed class ChatHistoryTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game exists by the time the texts
    /// are loaded.
    /// </summary>
    private readonly ScreensGame _game = new();

    public ChatHistoryTests() => LoadChatTexts();

    private static ChatManager History => ChatManager.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_history_keeps_the_last_100_lines_and_answers_out_of_range_with_null()
    {
        Assert.Null(History.GetLastMessage());
        Assert.Equal(-1, History.GetLastMessageIndex());
        for (int i = 1; i <= 101; i++) History.AddMessage(Line(100 + i, msg: "line " + i));

        Assert.Equal(100, History.GetMessageCount());
        Assert.Equal("line 2", History.GetMessage(0)!._contents._message);
        Assert.Equal("line 101", History.GetLastMessage()!._contents._message);
        Assert.Equal(99, History.GetLastMessageIndex());
        Assert.Null(History.GetMessage(100));
        Assert.Null(History.GetMessage(-1));
    }

    [Fact]
    public void A_line_carries_its_sender_and_the_game_master_shows_no_nickname()
    {
        History.AddMessage(Line(42));
        History.AddMessage(Line(1));

        ChatInfo player = History.GetMessage(0)!;
        Assert.Equal((42, "5042", "user42", "hi"), (player._profile._userNo, player._profile._zib_uid, player._profile._nickname, player._contents._message));
        Assert.Equal(ChatDefine.eFunctionType.None, player._function._type);
        Assert.Equal(string.Empty, History.GetMessage(1)!._profile._nickname);
    }

    /// <summary>Function type, whether a line is added, whether the maintenance notice is fetched again, whether the program quits.</summary>
    [Theory]
    [InlineData(ChatDefine.eFunctionType.GetItem, true, false, false)]
    [InlineData(ChatDefine.eFunctionType.Maintenance, false, true, false)]
    [InlineData(ChatDefine.eFunctionType.Exit, false, false, true)]
    [InlineData(ChatDefine.eFunctionType.None, true, false, false)]
    public void Function_messages_act_and_only_some_become_lines(ChatDefine.eFunctionType type, bool line, bool refresh, bool quits)
    {
        // The refresh hook is swapped for a counter, so the Maintenance case can be checked
        // without fetching anything.
        int refreshed = 0;
        _game.Use(() => ChatManager.RefreshMaintenance, () => refreshed++);
        ChatManager history = History; // no manager is answered once the program quits
        history.AddMessage(new FunctionChatMessageInfo
        {
            UserNo = 1,
            ChatType = (int)ChatDefine.eChatType.Function,
            Function = new FunctionChatInfo { Type = (int)type, Param = new FunctionChatParam { NickName = "Ann", SourceNo = 11, TargetNo = 22 } },
        });
        _game.Host.Step(1f / 30f);

        Assert.Equal(line ? 1 : 0, history.GetMessageCount());
        Assert.Equal(refresh ? 1 : 0, refreshed);
        Assert.Equal(quits, _game.Host.HasQuit);
        if (type == ChatDefine.eFunctionType.GetItem)
        {
            ChatInfo got = history.GetLastMessage()!;
            Assert.StartsWith("notice 16 Ann ", got._contents._message, StringComparison.Ordinal);
            // The line's parameter is the message's TargetNo (22), not its SourceNo (11), and no
            // account id is attached although the message names user 1.
            Assert.Equal((ChatDefine.eFunctionType.GetItem, 22, string.Empty), (got._function._type, got._function._param, got._profile._zib_uid));
        }
    }
}

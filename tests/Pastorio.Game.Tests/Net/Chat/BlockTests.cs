/*
 * Checks the block list: blocking and unblocking by a reply, replacing the whole list, and the
 * limit on its size. Single replies go through the local Update helper, which passes them to Block
 * and collects the alert each one opened. Removals from the friend lists are caught by a replaced
 * callback, so no real friend lists are needed.
 */
using Pastorio.Game.Tests.UI;
using static Pastorio.Game.Tests.Net.Chat.ChatTestKit;

namespace Pastorio.Game.Tests.Net.Chat;

[Collection(EngineCollection.Name)]
public sealed class BlockTests : IDisposable
{
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();
    private readonly List<string?> _alerts = [];
    private readonly List<int> _removedFromFriends = [];
    private readonly Block _block = new();

    public BlockTests()
    {
        // The alert messages are built from these texts, so they must be loaded before a test
        // compares a message.
        LoadChatTexts();
        _game.Use(() => Block.RemoveFromFriendLists, _removedFromFriends.Add);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>Applies a block reply and notes the alert it opened, if any, closing it again.</summary>
    private void Update(BlockInfo info)
    {
        _block.Update(info);
        if (ScreenProbe.GetOpenData(eUIType.Popup_Alert) is not { } alert) return;
        _alerts.Add(alert._message);
        // An alert left open would be found again after the next reply and noted twice, even if
        // that reply opened none.
        UIManager.Instance.ClosePopup(eUIType.Popup_Alert);
    }

    private static BlockInfo Info(int action, int userNo) => new() { Action = action, UserNo = userNo, NickName = "user" + userNo, zib_uid = "uid" + userNo };

    [Fact]
    public void Blocking_takes_the_user_out_of_the_friend_lists_and_alerts_once()
    {
        Update(Info(1, 42));
        Update(Info(1, 42)); // already blocked: nothing
        // Action 1 blocks and 0 unblocks; 7 must change nothing, which is why user 43 is not found
        // below.
        Update(Info(7, 43)); // neither block nor unblock

        BlockUserInfo entry = Assert.Single(_block.GetBlockUserList());
        Assert.Equal((42, "uid42", "user42"), (entry.TargetUserNo, entry.zib_uid, entry.NickName));
        Assert.Equal([42], _removedFromFriends);
        Assert.Equal(["user42 is blocked"], _alerts);
        Assert.True(_block.IsBlock(42));
        Assert.Same(entry, _block.GetBlockUser(42));
        Assert.Null(_block.GetBlockUser(43));
    }

    [Fact]
    public void Unblocking_removes_the_user_and_alerts_only_when_the_user_was_blocked()
    {
        // Loading a whole list replaces the entries and opens no alert.
        _block.Update([new BlockUserInfo { TargetUserNo = 42, NickName = "user42" }, new BlockUserInfo { TargetUserNo = 50 }]);
        Update(Info(0, 99));
        Assert.Empty(_alerts);

        Update(Info(0, 42));
        Assert.Equal(["user42 is unblocked"], _alerts);
        Assert.Equal([50], _block.GetBlockUserList().Select(b => b.TargetUserNo));
        // The cast selects the list overload, since a bare null would fit both. A null list
        // empties the entries.
        _block.Update((List<BlockUserInfo>?)null);
        Assert.Empty(_block.GetBlockUserList());
    }

    /// <summary>
    /// The limit counts users already blocked: with 19 one more is allowed, with 20 none.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void At_most_20_users_can_be_blocked(int blocked, bool enabled)
    {
        _block.Update([.. Enumerable.Range(1, blocked).Select(n => new BlockUserInfo { TargetUserNo = n })]);
        Assert.Equal(enabled, _block.IsEnableBlock());
    }
}

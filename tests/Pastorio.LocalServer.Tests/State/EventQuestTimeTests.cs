using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>The time left of a new player's event quest, as the server hands it out while its clock moves on.</summary>
public sealed class EventQuestTimeTests : ClockedSignedInServer
{
    private const int EventQuest = 2001;

    /// <summary>The event quest's seconds left in a fresh quest list, or null when the list no longer holds it.</summary>
    private async Task<int?> SecondsLeft()
    {
        JsonElement list = await _client.CallAsync(new Request_GetQuestList(), eProtocol.GetQuestList);
        foreach (JsonElement quest in list.GetProperty("QuestList").EnumerateArray())
        {
            if (quest.GetProperty("QuestNo").GetInt32() == EventQuest) return quest.GetProperty("LimitDate").GetInt32();
        }
        return null;
    }

    [Fact]
    public async Task The_time_left_counts_down_from_the_first_request_on_and_the_quest_leaves_the_list_when_it_runs_out()
    {
        int? first = await SecondsLeft();
        Assert.Equal(3 * 24 * 3600, first);

        // Every later list goes on from where the count was: it never starts again.
        foreach (var (minutes, left) in new[] { (5, first - 300), (6, first - 360), (60 * 71, first - 71 * 3600) })
        {
            _clock.Set(Moment + minutes * 60_000L);
            Assert.Equal(left, await SecondsLeft());
        }

        _clock.Set(Moment + first!.Value * 1000L);
        Assert.Null(await SecondsLeft());
        _clock.Advance(TimeSpan.FromDays(1));
        Assert.Null(await SecondsLeft());
    }
}

/*
 * Queues collection and mastery notices, lets the virtual clock run and checks which popup is up,
 * what it says and when it goes. A queued notice waits in UIManager's NonFunctionList until the
 * clock brings it up, so these cases must run a little over a second before they look for it. The
 * remaining cases need no clock: they call the title and frame functions, open the new-object
 * popup, or set up the mastery reward list directly from its template.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The collection and mastery notices on the virtual clock, their titles, the new-object popup and the mastery reward list.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectionNoticeTests : CollectionFixture
{
    /// <summary>
    /// The three kinds that share the queue. WatchNotices looks at these alone, so other popups do
    /// not disturb its count.
    /// </summary>
    private static readonly eUIType[] Notices = [eUIType.Popup_Complete_Collection, eUIType.Popup_Reward_Collection, eUIType.Popup_Reward_Mastery];

    /// <summary>Steps the clock in tenths of a second, noting each notice that opens and that never two show at once.</summary>
    private List<eUIType> WatchNotices(float seconds)
    {
        var opened = new List<eUIType>();
        // The cast to a nullable makes FirstOrDefault give null when no notice is open, where a
        // plain enum would give its zero value. A notice that is already open here is not added to
        // the result.
        eUIType? showing = Notices.Where(UI.IsExistUI).Select(k => (eUIType?)k).FirstOrDefault();
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            TheGame.Run(0.1f);
            eUIType[] open = [.. Notices.Where(UI.IsExistUI)];
            Assert.True(open.Length <= 1, "two notices at once");
            eUIType? now = open.Length == 1 ? open[0] : null;
            // A notice counts when the open kind differs from the step before. Two of the same
            // kind in a row are told apart because a step with none open sets showing to null in
            // between, so the step must stay shorter than that gap.
            if (now is { } kind && now != showing) opened.Add(kind);
            showing = now;
        }
        return opened;
    }

    [Fact]
    public void A_reply_completing_steps_one_two_and_three_shows_completion_and_reward_notices_one_at_a_time_in_queue_order()
    {
        // Steps 1 and 2 each queue a completion and a reward notice, while step 3 queues a reward
        // alone, which makes five entries from three rewards.
        new AnimalMastery(ProgressionScreens.Instance).CompleteCollection([
            new AnimalCollectionRewardInfo { CollectionNo = Friends, StepNo = 1, RewardGold = 100 },
            new AnimalCollectionRewardInfo { CollectionNo = Friends, StepNo = 2, RewardObjectNo = Limited },
            new AnimalCollectionRewardInfo { CollectionNo = Friends, StepNo = 3, RewardCash = 5 },
        ]);
        Assert.Equal(
            [eUIType.Popup_Complete_Collection, eUIType.Popup_Reward_Collection, eUIType.Popup_Complete_Collection, eUIType.Popup_Reward_Collection, eUIType.Popup_Reward_Collection],
            UI.NonFunctionList.Select(n => n._type));
        // Entry 2 is the completion of step 2. Its list holds the animals of step 1 as well as the
        // hare, the one animal of step 2.
        UIPopupCompleteCollectionData second = (UIPopupCompleteCollectionData)UI.NonFunctionList[2];
        Assert.Equal([Chicken, Cow, Hidden], second._objectNoList!);

        // The queue is served on a one-second tick, so 1.05 seconds is just enough for the first
        // notice to open.
        TheGame.Run(1.05f);
        var first = Assert.IsType<UIPopupCompleteCollection>(UI.GetUI(eUIType.Popup_Complete_Collection));
        Assert.Equal("Farm Friends: step 1 complete!", first._contents!._title!.Text);
        // Step 1 of Friends has two animals, so the third picture is switched off.
        Assert.Equal([true, true, false], first._contents._objects.Take(3).Select(o => o.GameObject.ActiveSelf));
        TheGame.Run(0.1f);
        Assert.InRange(first._contents._fadeIn!.Value, 0.05f, 0.95f); // fading in over the field
        List<eUIType> opened = WatchNotices(20f);
        // The first completion was already open when the watch began and is missing from its
        // result, so it is put in front before comparing.
        Assert.Equal([eUIType.Popup_Complete_Collection, eUIType.Popup_Reward_Collection, eUIType.Popup_Complete_Collection, eUIType.Popup_Reward_Collection, eUIType.Popup_Reward_Collection], [eUIType.Popup_Complete_Collection, .. opened]);
        Assert.Empty(UI.NonFunctionList);
        Assert.DoesNotContain(Notices, UI.IsExistUI);
    }

    /// <summary>
    /// With product number 0 the second number is a count, as in "4 decorations collected!", and
    /// there is no completion title. For 250001 it is the step, and for 270001 it does not appear
    /// in the title.
    /// </summary>
    [Theory]
    [InlineData(Friends, 2, "Farm Friends: step 2 complete!", "Farm Friends: step 2 reward")]
    [InlineData(270001, 0, "Starter Set complete!", "Starter Set: collection reward")]
    [InlineData(0, 4, null, "4 decorations collected!")]
    public void The_titles_follow_the_number_range(int productNo, int productId, string? completion, string reward)
    {
        Assert.Equal(completion, UIPopupCompleteCollection.GetTitle(productNo, productId));
        Assert.Equal(reward, UIPopupRewardCollection.GetTitle(productNo, productId));
    }

    [Fact]
    public void The_reward_notice_draws_each_kind_of_goods_and_the_mastery_notice_its_product_and_level()
    {
        ProgressionScreens.Instance.QueueRewardCollection(0, 4, new GoodsBase { _gold = 300, _cash = 5 });
        TheGame.Run(1.05f);
        var reward = Assert.IsType<UIPopupRewardCollection>(UI.GetUI(eUIType.Popup_Reward_Collection));
        Assert.Equal("4 decorations collected!", reward._contents!._title!.Text);
        // Gold and cash take one reward slot each, and the unused slots are switched off.
        Assert.Equal(2, reward._contents._rewards.Count(r => r._go!.ActiveSelf));
        // Five seconds outlast the notice, which leaves the screen free for the mastery notice
        // queued next.
        TheGame.Run(5f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Reward_Collection));

        ProgressionScreens.Instance.QueueMasteryReward(new MasteryRewardInfo { _productNo = Chicken, _masteryLv = 5, _reward = new GoodsBase { _coin = 2 } });
        TheGame.Run(1.05f);
        var mastery = Assert.IsType<UIPopupRewardMastery>(UI.GetUI(eUIType.Popup_Reward_Mastery));
        Assert.Equal(("Chicken reached mastery Lv.5!", "+2"), (mastery._contents!._title!.Text, mastery._contents._rewards[0]._label!.Text));
        TheGame.Run(5f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Reward_Mastery));
    }

    [Theory]
    [InlineData(Chicken, "A new animal!", "Chicken")]
    [InlineData(20001, "A new object!", "Home")]
    public void The_new_object_popup_tells_an_animal_from_an_object_and_ok_runs_the_action_before_closing(int productNo, string message, string name)
    {
        var log = new List<string>();
        UI.OpenPopup(eUIType.Popup_Get_New_Object, new UIPopupGetNewObjectData
        {
            _productNo = productNo,
            _button = new UIPopupButton { _action = d => log.Add(d._productNo + (UI.IsExistUI(eUIType.Popup_Get_New_Object) ? " open" : " closed")) },
        });
        var popup = Assert.IsType<UIPopupGetNewObject>(UI.GetUI(eUIType.Popup_Get_New_Object));
        Assert.Equal((message, name), (popup._contents!._message!.Text, popup._contents._name!.Text));
        popup.OnClickOK();
        Assert.Equal([productNo + " open"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Get_New_Object));
    }

    [Fact]
    public void A_mastery_reward_list_of_one_entry_lays_out_three_rows_the_empty_ones_with_only_their_frame()
    {
        GameObject go = CollectionNoticeTemplates.BuildRewardMasteryList();
        go.Transform.SetParent(Root.Transform, false);
        var list = go.GetComponent<UIPopupRewardMasteryList>()!;
        // Setup is called on the built template without going through UIManager, hence the type
        // None.
        list.Setup(eUIType.None, new UIPopupRewardMasteryListData { _rewardInfoList = [new MasteryRewardInfo { _productNo = Chicken, _masteryLv = 3, _reward = new GoodsBase { _gold = 50 } }] });
        WrapContent rows = list._wrapContent!;
        // One entry is padded to three rows, so the indexes run from 0 at the top down to -2.
        Assert.Equal((-2, 0), (rows.MinIndex, rows.MaxIndex));
        // The highest index is the top row, so descending order reads the list from top to bottom.
        List<UIWrapPopupRewardMasteryListItem> shown = [.. rows.Items.Where(i => i.GameObject.ActiveSelf).OrderByDescending(i => rows.RealIndexOf(i)).Select(i => i.GameObject.GetComponent<UIWrapPopupRewardMasteryListItem>()!)];
        Assert.Equal(["common_base_1", "common_base_2", "common_base_5"], shown.Select(r => r._backGround!.SpriteName));
        Assert.Equal(("Mastery Lv.3", "+50"), (shown[0]._name!.Text, shown[0]._reward!._label!.Text));
        Assert.All(shown.Skip(1), r => Assert.False(r._image!.GameObject.ActiveSelf || r._name!.GameObject.ActiveSelf || r._reward!._go!.ActiveSelf));
    }

    /// <summary>
    /// The first row has its own frame. In these cases middle rows alternate, 2 for an odd index
    /// and 3 for an even one, and the last row takes 4 when its index is odd and 5 when it is even,
    /// so index 3 gives frame 2 among five rows but frame 4 among four.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "common_base_1")]
    [InlineData(3, 4, "common_base_2")]
    [InlineData(4, 4, "common_base_5")]
    [InlineData(3, 3, "common_base_4")]
    [InlineData(2, 3, "common_base_3")]
    public void The_mastery_reward_rows_are_framed_by_place(int index, int last, string frame) =>
        Assert.Equal(frame, UIWrapPopupRewardMasteryListItem.GetBackground(index, last));
}

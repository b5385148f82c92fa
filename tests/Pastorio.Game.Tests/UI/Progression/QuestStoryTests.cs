/*
 * Checks how a quest's text rows become story pages and what the player sees after the last page.
 * The constructor fills the text, target and reward tables before a test opens a screen, so a test
 * only picks a quest key and taps through. Quests 1001, 1002 and 1003 have three pages, one page
 * and none. xUnit builds a new instance for each test, while the screens live in the shared
 * UIManager.Instance, so the fixture is disposed after each one.
 */
using Pastorio.Game.Tests.Data;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The quest story page by page, and the quest popup it ends in.</summary>
[Collection(EngineCollection.Name)]
public sealed class QuestStoryTests : IDisposable
{
    private readonly QuestScreenFixture _fx = new();

    public QuestStoryTests()
    {
        // Quest texts 0 and 2 end up as the popup's title and objective, and pages start at number
        // 3. After the page number, Page takes the speaker, the face, the panel side and the
        // words: 4, 1, 3, 1 is page 4 with ren_03 on panel 1.
        Texts(
            Text(eTextCategory.Quest, 1001, 0, "Grow"), Text(eTextCategory.Quest, 1001, 1, "Done"), Text(eTextCategory.Quest, 1001, 2, "Harvest a {0}."),
            Page(1001, 3, 0, 1, 0, "first"), Page(1001, 4, 1, 3, 1, "second"), Page(1001, 5, 7, 2, 0, "third"),
            Text(eTextCategory.Quest, 1002, 0, "Short"), Text(eTextCategory.Quest, 1002, 2, "Plain objective"), Page(1002, 3, 2, 4, 1, "only page"),
            Text(eTextCategory.Quest, 1003, 0, "Silent"), Text(eTextCategory.Quest, 1003, 2, "Nothing to read"),
            Text(eTextCategory.Info, TextInfo.CharName, 0, "Ben"), Text(eTextCategory.Info, TextInfo.CharName, 1, "Ren"),
            Text(eTextCategory.Info, TextInfo.ButtonName, 0, "OK"), Text(eTextCategory.BuildingName, 22003, 0, "Field"));
        // Supplies the name for {0} in quest 1001's objective: target 22003 has the BuildingName
        // text "Field", which gives "Harvest a Field."
        Table<Pastorio.Data.DataTable.QuestTargetData, Pastorio.Data.DataForm.QuestTargetData>(new Pastorio.Data.DataForm.QuestTargetData { QuestNo = 1001, TargetNo = 22003, DrawTargetNo = 22003 });
        Table<Pastorio.Data.DataTable.QuestRewardData, Pastorio.Data.DataForm.QuestRewardData>(new Pastorio.Data.DataForm.QuestRewardData { QuestNo = 1002, RewardGold = 50, RewardCash = 2 });
    }

    public void Dispose() => _fx.Dispose();

    private static UIManager UI => UIManager.Instance;

    private UIQuestDescript Story(int key) => _fx.Open<UIQuestDescript>(eUIType.Quest_Desc, new UIPopupProductInfoData { _productNo = key });

    /// <summary>
    /// Faces are padded to two digits, so 1 becomes 01 and 12 stays 12. Speaker 7 has no name, so
    /// its number takes the name's place.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ben_01")]
    [InlineData(1, 3, "ren_03")]
    [InlineData(2, 12, "amy_12")]
    [InlineData(7, 2, "7_02")]
    public void A_portrait_is_the_speakers_name_and_two_digit_face_or_the_number_of_an_unknown_speaker(int npc, int face, string expected) =>
        Assert.Equal(expected, UIQuestDescript.GetPortraitName(npc, face));

    [Fact]
    public void Pages_alternate_their_panels_one_at_a_time_and_the_last_opens_the_objective_popup()
    {
        UIQuestDescript story = Story(1001);
        // Each entry joins panel index, portrait, speaker name and words. The third keeps an empty
        // name between its colons, because no CharName text is set up for speaker 7.
        var seen = new List<string>();
        for (int page = 0; page < 3; page++)
        {
            List<UIQuestDescript_Contents.QuestDescript> panels = story._contents!._direction;
            int shown = panels.FindIndex(p => p._go!.ActiveSelf);
            // FindIndex stops at the first active panel, so this check is what catches a previous
            // panel left visible.
            Assert.Single(panels, p => p._go!.ActiveSelf);
            UIQuestDescript_Contents.QuestDescript panel = panels[shown];
            seen.Add(shown + ":" + panel._char!.SpriteName + ":" + panel._charName!.Text + ":" + panel._questDesc!.Text);
            _fx.Tap(story._contents._nextButton);
        }

        Assert.Equal(["0:ben_01:Ben:first", "1:ren_03:Ren:second", "0:7_02::third"], seen);
        Assert.False(UI.IsExistUI(eUIType.Quest_Desc));
        var popup = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        Assert.Equal(("Grow", "Harvest a Field.", "OK"), (popup._contents!._title!.Text, popup._contents._message!.Text, popup._contents._okButton!._label!.Text));
        Assert.DoesNotContain(popup._contents._reward, s => s._go!.ActiveSelf); // no reward row
    }

    [Fact]
    public void A_one_page_story_opens_the_start_popup_on_the_first_tap_and_its_ok_only_closes_it()
    {
        UIQuestDescript story = Story(1002);
        _fx.Tap(story._contents!._nextButton);
        _fx.Settle();

        var popup = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        Assert.Equal(("Short", "Plain objective"), (popup._contents!._title!.Text, popup._contents._message!.Text));
        // Reward rows come out with premium currency before gold: RewardCash 2, then RewardGold
        // 50. Inactive rows are left out because the popup keeps its unused slots in the list.
        Assert.Equal(["+2", "+50"], popup._contents._reward.Where(s => s._go!.ActiveSelf).Select(s => s._label!.Text));
        Assert.Null(popup._data!._button!._action);
        _fx.Tap(popup._contents._okButton);
        Assert.Empty(UI.UIList);
    }

    [Fact]
    public void A_key_without_pages_goes_straight_to_the_start_popup()
    {
        // Opened through UIManager instead of Story, which has to return a UIQuestDescript, and
        // none is expected to remain once the start popup has taken over.
        UI.OpenPopup(eUIType.Quest_Desc, new UIPopupProductInfoData { _productNo = 1003 });
        _fx.Settle();

        Assert.False(UI.IsExistUI(eUIType.Quest_Desc));
        var popup = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        Assert.Equal(("Silent", "Nothing to read", 1003), (popup._contents!._title!.Text, popup._contents._message!.Text, popup._data!._productNo));
    }

    /// <summary>
    /// The two sources are merged page by page, not quest by quest. Pages 3 and 4 come from the
    /// download, while page 5, held only by the built-in texts, still follows them. The page count
    /// is therefore 3, not the 5 rows supplied.
    /// </summary>
    [Fact]
    public void A_page_that_both_the_downloaded_and_the_built_in_texts_hold_is_read_once_from_the_download()
    {
        DataFolders.WritePackage(Serializer.TextPackage, new Dictionary<string, string>
        {
            ["Language_en"] = DataFolders.Texts(Page(1004, 3, 0, 1, 0, "new first"), Page(1004, 4, 1, 1, 1, "new second")),
        });
        Texts(Page(1004, 3, 0, 1, 0, "old first"), Page(1004, 4, 1, 1, 1, "old second"), Page(1004, 5, 2, 1, 0, "old third"));

        UIQuestDescript story = Story(1004);

        Assert.Equal(["new first", "new second", "old third"], story._desc.ConvertAll(p => p.String));
        Assert.Equal(3, story._maxPageNo);
    }
}

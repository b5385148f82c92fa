/*
 * Checks that the repository's sample tables and texts answer the lookups the client makes, so an
 * edit to the sample data that drops or changes a needed row fails here. xUnit makes a new
 * instance for each test case, so the content is built again and a game is set up and disposed
 * around each one. The tests load tables through DBTableData or texts through TextData and compare
 * the answers with literal values from the sample data. Both hold class-wide state, and the shared
 * collection keeps these tests from running beside others of that collection.
 */
using Pastorio.Content.Building;

namespace Pastorio.Game.Tests.Data;

/// <summary>The sample content of the repository, built into the real file formats and read by the client.</summary>
[Collection(EngineCollection.Name)]
public sealed class SampleContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already set up when
    /// BuildForHost runs.
    /// </summary>
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ContentBuildResult _built;

    public SampleContentTests() => _built = SampleContent.BuildForHost();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_sample_table_loads_through_the_registry()
    {
        // With no names the loop would be skipped and the final comparison would read 0 equals 0,
        // so an empty build has to fail here.
        Assert.NotEmpty(_built.Tables);
        foreach (var name in _built.Tables)
        {
            DBTableData.LoadDataTable(name);
        }

        // A table that does not decode is handed out but not registered, so one bad table leaves
        // this count short although no load threw.
        Assert.Equal(_built.Tables.Count, DBTableData.Count());
    }

    [Fact]
    public void The_sample_tables_answer_the_lookups_of_the_road_to_the_farm()
    {
        Assert.Equal("animal_chicken", DBTableData.GetTable<DataTable.AnimalMotionData>().GetData(10001, 2)!.BundleName);
        // The animal has a row for 2 but none for 4, and a miss is answered with null instead of a
        // neighbouring row.
        Assert.Null(DBTableData.GetTable<DataTable.AnimalMotionData>().GetData(10001, 4));
        Assert.True(Utils.IsEggByProductNo(10901));
        Assert.Equal(18, DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(20001, 1)!.PassiveValue);
        Assert.Equal(12, DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(22003));
        Assert.Equal(2, DBTableData.GetTable<DataTable.ShipShop>().GetList(21001).Count);
        Assert.Equal(10, DBTableData.GetTable<DataTable.SeedShop>().GetData(33101)!.BuyGold);
        Assert.Equal(240, DBTableData.GetTable<DataTable.FishShop>().GetData(34002)!.Life);
        Assert.Equal(30, Utils.GetCashMainType(60102));
        Assert.Equal(10, DBTableData.GetTable<DataTable.MemberLvUpData>().GetData(10)!.Lv);
        Assert.Equal(33102, DBTableData.GetTable<DataTable.QuestRewardData>().GetData(1002)!.RewardObjectNo);
        Assert.Equal(new[] { 20001, 22003, 23001 }, DBTableData.GetTable<DataTable.ObjectCollectionData>().GetData(270001)!.ObjectList);
        Assert.True(DBTableData.GetTable<DataTable.BuildingStorageAvailableListData>().IsEnableStorage(23001, 2));
    }

    [Fact]
    public void The_sample_texts_and_prohibited_words_load()
    {
        TextData.LoadTextData(eLanguageType.en);
        TextData.LoadProhibitData();

        Assert.Equal("OK", TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 0));
        Assert.Equal("Chicken", TextData.GetProductName(10001));
        // The listed word is found inside a longer word and in another case, and the answer is
        // "scam", not the typed "SCAMS".
        Assert.Equal("scam", TextData.FindProhibited("no SCAMS here"));
    }

    [Theory]
    [InlineData(1000000)]
    [InlineData(1000001)]
    [InlineData(111)]
    [InlineData(106)]
    [InlineData(110)]
    [InlineData(109)]
    [InlineData(187)]
    [InlineData(212)]
    [InlineData(174)]
    [InlineData(155)]
    [InlineData(178)]
    public void Every_popup_on_the_road_to_the_farm_has_an_english_title_and_message(int key)
    {
        TextData.LoadTextData(eLanguageType.en);

        // A missing text comes back as the empty string and not as an exception, so this
        // comparison is what detects a missing row. Type 0 is the title and type 1 the message.
        Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Popup, key, 0));
        Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Popup, key, 1));
    }

    [Fact]
    public void The_loading_screen_has_a_text_for_every_step_and_tip()
    {
        TextData.LoadTextData(eLanguageType.en);

        // The bound is inclusive, so 17 step texts are checked. It is a literal, while the bound
        // for the tips follows TipCount.
        for (var state = 0; state <= 16; state++) Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Info, 116, state));
        for (var tip = 0; tip < Pastorio.Boot.UILoading.TipCount; tip++) Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Info, 500, tip));
    }

    [Fact]
    public void Every_loading_step_s_text_says_the_share_its_gauge_shows()
    {
        TextData.LoadTextData(eLanguageType.en);

        for (var state = Pastorio.Boot.UILoading.eState.Start; state <= Pastorio.Boot.UILoading.eState.Max; state++)
        {
            var text = Pastorio.Boot.UILoading.StepText(state);
            // Progress is a fraction, so 0.69 becomes 69. Rounding is needed because a float
            // product can land just under the whole number, and a plain cast would then drop to
            // 68. The pattern below takes "3/10" as one match, so a step count in a text fails
            // too.
            var shown = (int)MathF.Round(Pastorio.Boot.UILoading.Progress(state) * 100f);
            // A text may name no share (“Getting ready...”); one that names any names the gauge's, in percent.
            foreach (System.Text.RegularExpressions.Match number in System.Text.RegularExpressions.Regex.Matches(text, @"\d+(/\d+)?%?"))
                Assert.True(number.Value == $"{shown}%", $"step {state}: '{text}' beside a gauge at {shown}%");
            Assert.DoesNotContain("{", text, StringComparison.Ordinal);
        }
        // The loop accepts texts without a number, so it would also pass if no text named a share.
        // This exact text shows that the share is really put in.
        Assert.Equal("Loading your farm (69%)...", Pastorio.Boot.UILoading.StepText(Pastorio.Boot.UILoading.eState.Request_ServerInfo_10));
    }

    [Fact]
    public void Every_local_notification_has_an_english_text_and_the_unit_ones_name_the_unit()
    {
        TextData.LoadTextData(eLanguageType.en);

        int[] types = [0, LocalPush.FarmPush, LocalPush.ShipPush, LocalPush.ZooTicketPush, LocalPush.SquirrelPush, LocalPush.TurtlePush, LocalPush.BellTvPush, LocalPush.ComeBackPush];
        foreach (var type in types) Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Info, TextInfo.LocalPush, type));
        // An empty text fails this check as well, so the two unit types need no place in the list
        // above.
        foreach (var type in new[] { LocalPush.AnimalBase, LocalPush.BuildingBase }) Assert.Contains("{0}", TextData.GetText(eTextCategory.Info, TextInfo.LocalPush, type), StringComparison.Ordinal);
    }
}

/*
 * Checks which hud record feature buildings and trees ask for under combinations of owner, field
 * mode, map and stored game state. The constructor registers a table row for each tested building,
 * and Arrange turns a comma-separated list of words into changes to the shared singletons. A test
 * creates a building, arranges the state and reads the HudInfo the building fills in. As the
 * singletons outlive a test, the constructor begins on the own farm with no parked replies, and
 * Dispose puts the map and field mode back. Other tests follow the tree's item, countdown and
 * upgrade.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>The balloons of the feature buildings and the trees by field mode, farm, map and state, and the tree's item by map.</summary>
[Collection(EngineCollection.Name)]
public sealed class FeatureBalloonTests : IDisposable
{
    /// <summary>
    /// These numbers exist only through the rows the constructor adds; a building created from a
    /// number without a row would have no function type to act on.
    /// </summary>
    private const int BreedHouseNo = 27301;
    private const int AdventureNo = 27302;
    private const int HomeNo = 27303;
    private const int RefillNo = 27304;
    private const int RestRoomNo = 27305;
    private const int StallNo = 27306;
    private const int WallNo = 27307;
    private const int ShopNo = 27308;
    private const int MagicTreeNo = 27309;
    private const int DreamTreeNo = 27310;

    /// <summary>
    /// Field initialisers run in textual order, so the fixture is up before the screen probe is
    /// installed; Dispose takes them down in reverse.
    /// </summary>
    private readonly FieldUnitsFixture _f = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    public FeatureBalloonTests()
    {
        BuildingRows.Add(BreedHouseNo, eUnitFunctionType.breed_house, size: 11, limit: 1);
        BuildingRows.Add(AdventureNo, eUnitFunctionType.adventure_house, size: 11, limit: 1);
        BuildingRows.Add(HomeNo, eUnitFunctionType.home, size: 11, limit: 1, produceTime: 2);
        BuildingRows.Add(RefillNo, eUnitFunctionType.asset_refill, size: 11, limit: 1);
        BuildingRows.Add(RestRoomNo, eUnitFunctionType.rest_room_town, size: 11, limit: 1);
        BuildingRows.Add(StallNo, eUnitFunctionType.stall, size: 11, limit: 1);
        BuildingRows.Add(WallNo, eUnitFunctionType.wall, size: 11, limit: 1);
        BuildingRows.Add(ShopNo, eUnitFunctionType.animal_shop, size: 11, limit: 1);
        // The row gives the time in minutes while the building counts seconds: a produceTime of 1
        // comes back as 60 when a tree's interval is reset. The passive number is the timed
        // product, seen later as the balloon's icon 33101.
        BuildingRows.Add(MagicTreeNo, eUnitFunctionType.magic_tree, size: 11, limit: 1, produceTime: 1, passive: 33101);
        BuildingRows.Add(DreamTreeNo, eUnitFunctionType.dream_tree, size: 11, limit: 1, produceTime: 1, passive: 33102);
        _ = GameInfo.Instance!;
        // Parked replies would otherwise carry over, and a "sold" stall from one case would spoil
        // the next case with an empty state.
        ResponseDataContainer.Instance!.InitContainer();
        // The farm counts as the player's own when the visited user number equals the player's, so
        // this is the starting point that "friend" departs from.
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
    }

    public void Dispose()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.Normal);
        _screens.Dispose();
        _f.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// Stores a reply under its kind as if the server had just answered, so a balloon that depends
    /// on it can be tested without any request.
    /// </summary>
    private static void Park(eProtocol kind, ResponseParam reply) => ResponseDataContainer.Instance!.AddData(kind, reply);

    /// <summary>
    /// One item is unsold and one sold, so the gold balloon has to appear when just part of the
    /// stall has sold. The cases share this instance, so they must not change it.
    /// </summary>
    private static readonly Response_GetStall SoldStall = new() { StallList = [new StallItemInfo { IngredientNo = 1, IsSoldOut = 0 }, new StallItemInfo { IngredientNo = 2, IsSoldOut = 1 }] };

    /// <summary>The states a case sets up before its building is asked for its balloon.</summary>
    private static void Arrange(string state)
    {
        // Words apply from left to right and add to whatever is already set; an empty string
        // yields no parts and leaves the constructor's state alone.
        foreach (string part in state.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (part)
            {
                // The offset only has to be other than zero, so that the visited user is someone
                // else.
                case "friend": CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo + 7); break;
                case "redesign": Game._FieldState.SetFieldState(eFieldState.Redesign); break;
                case "adding": Game._FieldState.SetFieldState(eFieldState.AddBuilding); break;
                case "breedReward": Park(eProtocol.GetBreedingHouse_New, new Response_GetBreedingHouse_New { SuccessBreedList = [new BreedHouseSuccessBreedInfo()] }); break;
                case "adventureDone": Game._AdventureHouse.Update(null, [], [new AdventureInfo { AnimalNo1 = WorldFixture.Sheep, RemainProcessSecond = 0 }]); break;
                case "zoo": CharInfo.Instance.SetVisitMapType(eMapType.Zoo); break;
                case "turtle": CharInfo.Instance.SetVisitMapType(eMapType.Turtle); break;
                // Uses the ticket box's own constant, so the case stays ready if that limit
                // changes.
                case "ticketReady": Game._TicketBox.Update(new ZooTicketBoxInfo { ProduceTime = ZooTicketBox.ProduceFrom }); break;
                case "refillReady": Game._AssetRefill.Update(new AssetRefillInfo { ResetInterval = 0 }); break;
                // Needed beside the rest room's own state: "restReady" alone expects no balloon,
                // "town,restReady" expects one.
                case "town": Game._Town.Update(new TownInfo { TownNo = 5 }); break;
                case "restReady": Game._RestRoom.UpdateInfo(new RestRoomInfo { RemainProduceSecond = 0 }); break;
                case "restCounting": Game._RestRoom.UpdateInfo(new RestRoomInfo { RemainProduceSecond = 30 }); break;
                case "missionDone": Game._RestRoom.AddMission(new RestRoomMissionInfo { MissionNo = 1, Complete = 1 }); break;
                case "sold": Park(eProtocol.GetStall, SoldStall); break;
                // A misspelt word fails the case at once; ignored, it could let a case that
                // expects no balloon pass for the wrong reason.
                default: throw new ArgumentException(part);
            }
        }
    }

    /// <summary>
    /// Rows give the building, its starting interval, the state words and the expected hud.
    /// Neighbouring rows show what wins: a ready rest room product comes before a finished mission,
    /// which shows only while the product is still counting. "adding" hides the home's ticket
    /// balloon but not those of the breed house and the stall, while "redesign" hides the balloon
    /// in each row that uses it. On a friend's farm a sold stall falls back to the ready balloon,
    /// and the wall keeps its own hud type.
    /// </summary>
    [Theory]
    [InlineData(BreedHouseNo, 0, "breedReward", eHudType.balloon, eHudSprite.balloon_random_event)]
    [InlineData(BreedHouseNo, 0, "breedReward,adding", eHudType.balloon, eHudSprite.balloon_random_event)]
    [InlineData(BreedHouseNo, 0, "breedReward,redesign", eHudType.none, eHudSprite.none)]
    [InlineData(BreedHouseNo, 0, "breedReward,friend", eHudType.none, eHudSprite.none)]
    [InlineData(BreedHouseNo, 0, "", eHudType.none, eHudSprite.none)]
    [InlineData(AdventureNo, 0, "adventureDone", eHudType.balloon, eHudSprite.balloon_produce_adventure)]
    [InlineData(AdventureNo, 0, "breedReward", eHudType.none, eHudSprite.none)]
    [InlineData(ShopNo, 0, "breedReward,adventureDone", eHudType.none, eHudSprite.none)]
    [InlineData(HomeNo, 0, "zoo,ticketReady", eHudType.balloon, eHudSprite.balloon_produce_gold)]
    [InlineData(HomeNo, 0, "zoo", eHudType.none, eHudSprite.none)]
    [InlineData(HomeNo, 0, "zoo,ticketReady,adding", eHudType.none, eHudSprite.none)]
    [InlineData(HomeNo, 0, "turtle", eHudType.balloon, eHudSprite.balloon_hungry)]
    [InlineData(HomeNo, 30, "turtle", eHudType.none, eHudSprite.none)]
    [InlineData(HomeNo, 0, "ticketReady", eHudType.none, eHudSprite.none)]
    [InlineData(RefillNo, 0, "refillReady", eHudType.balloon, eHudSprite.balloon_assetRefill)]
    [InlineData(RefillNo, 0, "refillReady,friend", eHudType.none, eHudSprite.none)]
    [InlineData(RefillNo, 0, "", eHudType.none, eHudSprite.none)]
    [InlineData(RestRoomNo, 0, "restReady", eHudType.none, eHudSprite.none)]
    [InlineData(RestRoomNo, 0, "town,restReady", eHudType.balloon, eHudSprite.balloon_produce_townScore)]
    [InlineData(RestRoomNo, 0, "town,restReady,missionDone", eHudType.balloon, eHudSprite.balloon_produce_townScore)]
    [InlineData(RestRoomNo, 0, "town,restCounting,missionDone", eHudType.balloon, eHudSprite.balloon_quest_target_full)]
    [InlineData(RestRoomNo, 0, "town,restCounting", eHudType.none, eHudSprite.none)]
    [InlineData(StallNo, 0, "", eHudType.balloon, eHudSprite.balloon_ready)]
    [InlineData(StallNo, 0, "sold", eHudType.balloon, eHudSprite.balloon_produce_gold)]
    [InlineData(StallNo, 0, "sold,friend", eHudType.balloon, eHudSprite.balloon_ready)]
    [InlineData(StallNo, 0, "sold,adding", eHudType.balloon, eHudSprite.balloon_produce_gold)]
    [InlineData(StallNo, 0, "sold,redesign", eHudType.none, eHudSprite.none)]
    [InlineData(WallNo, 0, "friend", eHudType.Wall, eHudSprite.none)]
    [InlineData(WallNo, 0, "", eHudType.Wall, eHudSprite.none)]
    [InlineData(WallNo, 0, "redesign", eHudType.none, eHudSprite.none)]
    public void A_feature_building_shows_the_balloon_its_state_calls_for(int no, int interval, string state, eHudType type, eHudSprite sprite)
    {
        var data = WorldFixture.Building(40, no, 6, 6);
        // Set on the data before the building is created from it. On the turtle map 0 gives the
        // hungry balloon and 30 gives none.
        data.ProduceInterval = interval;
        var building = _f.Units.CreateBuilding(data)!;
        // Arranged after creation, so the balloon must follow the state at the moment of asking,
        // not the state the building was made in.
        Arrange(state);

        var hud = building.GetEnableHudInfo(new HudInfo());

        Assert.Equal((type, sprite), (hud._hudType, hud._hudSprite));
        // A record of type none is judged by type and sprite alone; owner, depth, socket and
        // callback matter only when something is drawn.
        if (type == eHudType.none) return;
        Assert.Equal(40, hud._ownerProductID);
        Assert.Equal(building.GetPanelDepth(), hud._panelDepth);
        Assert.Same(building.GetSocketTransform(), hud._follow);
        Assert.NotNull(hud._callback);
    }

    [Fact]
    public void A_wall_and_a_stall_on_a_friends_farm_open_on_a_tap_and_a_home_off_the_zoo_and_turtle_maps_is_never_ready()
    {
        var wall = _f.Building(41, WallNo, 6, 6);
        var stall = _f.Building(42, StallNo, 8, 6);
        var home = Assert.IsType<UnitBuilding_Home>(_f.Building(43, HomeNo, 10, 6));
        // The ticket box is made ready on purpose: the home must still report nothing to collect
        // on the four maps below, so readiness can't come from the box alone.
        Arrange("friend,ticketReady");
        Assert.True(wall.IsEnableShowUnitInfo());
        Assert.True(stall.IsEnableShowUnitInfo());
        foreach (var map in new[] { eMapType.Farm, eMapType.Beach, eMapType.Toy, eMapType.Valley })
        {
            CharInfo.Instance.SetVisitMapType(map);
            Assert.False(home.IsEnableProduce());
        }
        // Adds to the earlier "friend", so the wall is now asked on a friend's farm in redesign
        // mode, and the mode alone turns its answer from true to false.
        Arrange("redesign");
        Assert.False(wall.IsEnableShowUnitInfo());
    }

    /// <summary>
    /// The map picks one of five held items, while the dream tree's item stays the same on all the
    /// maps listed. The last row holds nothing and expects 0.
    /// </summary>
    [Theory]
    [InlineData(eMapType.Farm, true, 70320)]
    [InlineData(eMapType.Beach, true, 70321)]
    [InlineData(eMapType.Toy, true, 70322)]
    [InlineData(eMapType.Zoo, true, 70323)]
    [InlineData(eMapType.Valley, true, 70324)]
    [InlineData(eMapType.Farm, false, 0)]
    public void The_magic_trees_item_follows_the_map_on_show_and_is_none_when_not_held(eMapType map, bool held, int expected)
    {
        var tree = Assert.IsType<UnitBuilding_MagicTree>(_f.Building(44, MagicTreeNo, 6, 6));
        var dream = Assert.IsType<UnitBuilding_DreamTree>(_f.Building(45, DreamTreeNo, 9, 6));
        // Builds function numbers 320 to 324 with items 70320 to 70324, so Toy, expecting 70322,
        // must pick function 322. The dream tree's 510 is added separately, and an empty list
        // stands for holding nothing.
        Game._FunctionalObject.Update(held ? [.. Enumerable.Range(320, 5).Select(f => new FunctionalObjectData { FunctionNo = f, ObjectNo = 70000 + f, Amount = 1 }), new FunctionalObjectData { FunctionNo = 510, ObjectNo = 70510 }] : []);
        CharInfo.Instance.SetVisitMapType(map);
        Game._Tree.Update([new MagicTreeInfo { BuildingID = 44, YieldPoint = 2 }]);
        // A running interval keeps the timed product from being ready, which leaves the balloon to
        // the yield and its item. With nothing held the balloon still appears, with icon 0.
        tree._BuildingInfo._ProduceInterval = 30;

        Assert.Equal(expected, tree.GetConsumeObjectNo());
        Assert.Equal(held ? 70510 : 0, dream.GetConsumeObjectNo());
        var hud = tree.GetEnableHudInfo(new HudInfo());
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_product, expected), (hud._hudType, hud._hudSprite, hud._iconProductNo));
    }

    /// <summary>
    /// An icon of -1 means no balloon is expected. With 3 points, interval 0 shows the timed
    /// product 33101 and interval 30 lets the yield 70320 through. A consume interval of 5 or 0
    /// points blocks the yield as well, and redesign mode or a friend's farm hides even a ready
    /// product.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, eFieldState.Normal, false, 33101)]
    [InlineData(30, 3, 0, eFieldState.Normal, false, 70320)]
    [InlineData(30, 3, 5, eFieldState.Normal, false, -1)]
    [InlineData(30, 0, 0, eFieldState.Normal, false, -1)]
    [InlineData(0, 3, 0, eFieldState.Redesign, false, -1)]
    [InlineData(0, 3, 0, eFieldState.Normal, true, -1)]
    public void A_trees_balloon_puts_the_timed_product_before_the_yield_in_normal_play_on_the_own_farm(int interval, int points, int consumeInterval, eFieldState state, bool friend, int icon)
    {
        var tree = Assert.IsType<UnitBuilding_MagicTree>(_f.Building(46, MagicTreeNo, 6, 6));
        Game._FunctionalObject.Update([new FunctionalObjectData { FunctionNo = 320, ObjectNo = 70320, Amount = 1 }]);
        Game._Tree.Update([new MagicTreeInfo { BuildingID = 46, YieldPoint = points, ConsumeInterval = consumeInterval }]);
        tree._BuildingInfo._ProduceInterval = interval;
        Game._FieldState.SetFieldState(state);
        if (friend) Arrange("friend");

        var hud = tree.GetEnableHudInfo(new HudInfo());

        if (icon < 0)
        {
            Assert.Equal(eHudType.none, hud._hudType);
            return;
        }
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_product, icon, 46), (hud._hudType, hud._hudSprite, hud._iconProductNo, hud._ownerProductID));
        // Delegates are equal when target and method are equal, so this proves that the tap on the
        // balloon collects the very thing its icon shows, on this tree.
        Assert.Equal(icon == 33101 ? tree.OnProduceRequest : tree.OnConsumeRequest, hud._callback);
    }

    [Fact]
    public void A_tree_counts_down_on_the_own_farm_only_and_shows_its_balloon_on_reaching_0()
    {
        var data = WorldFixture.Building(47, DreamTreeNo, 6, 6);
        data.ProduceInterval = 3;
        var tree = Assert.IsType<UnitBuilding_DreamTree>(_f.Units.CreateBuilding(data));
        Arrange("friend");
        // On a friend's farm the two seconds are not taken off, so the interval stays at 3.
        tree.OnTimerUpdateSecond(2);
        Assert.Equal(3, tree._BuildingInfo._ProduceInterval);
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        // Back on the own farm 3 - 2 leaves 1, and one second short of ready there is still no
        // hud.
        tree.OnTimerUpdateSecond(2);
        Assert.Equal(1, tree._BuildingInfo._ProduceInterval);
        Assert.Null(_f.Huds.GetHudInfo(47));
        // Five seconds against the 1 remaining must stop at 0 and not run to -4; arriving at 0 is
        // also what puts up the balloon, with no call from the test.
        tree.OnTimerUpdateSecond(5);
        Assert.Equal(0, tree._BuildingInfo._ProduceInterval);
        Assert.Equal(eHudSprite.balloon_product, _f.Huds.GetHudInfo(47)?._hudSprite);
        // Starts the next round from the row's produceTime of 1 minute, hence 60 seconds.
        tree.ResetProduceInterval();
        Assert.Equal(60, tree._BuildingInfo._ProduceInterval);
    }

    [Fact]
    public void A_tree_upgraded_in_its_screen_is_redrawn_and_opens_its_level_up_popup()
    {
        var tree = Assert.IsType<UnitBuilding_MagicTree>(_f.Building(48, MagicTreeNo, 6, 6));
        // The record has the same id with level 2, as the tree's screen would pass it on. The
        // existing unit must take over the level, and the popup is told which tree by product
        // number and building id.
        tree.UpdateTreeData(WorldFixture.Building(48, MagicTreeNo, 6, 6, level: 2));
        Assert.Equal(2, tree._Level);
        var data = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Level_Up_Magic_Tree));
        Assert.Equal((MagicTreeNo, 48), (data._productNo, data._productID));
    }
}

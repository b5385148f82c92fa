/*
 * Builds the scene, data tables, camera objects and managers that world tests run against. The
 * constructor prepares all that must exist before a map; a test then parks server replies with the
 * static helpers, calls CreateField, and calls CreateUnitsFromReplies to turn the replies into
 * units. The managers and tables are reached through static instances, so the fixture holds only
 * the game and the camera parts itself. Dispose ends the game only if the fixture made it.
 */
namespace Pastorio.Game.Tests.World;

/// <summary>
/// A headless field: a 1000 × 500 screen, the world's generated packages, small building and animal
/// tables, the main camera with its anchor and zoom, and the scene-bound managers made fresh.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    /// <summary>
    /// These numbers key the table rows below. NoDetail has a row without level details and NoRow
    /// has no row at all. Among the animals, Visitor has a shop row but no motion row, and Stray
    /// has neither, so tests can reach the lookups that find nothing.
    /// </summary>
    public const int Home = 20001;
    public const int Bakery = 20201;
    public const int Fence = 25001;
    public const int Road = 25101;
    public const int Plot = 22003;
    public const int SandHut = 26001;
    public const int Pier = 26002;
    public const int NoDetail = 26003;
    public const int NoRow = 29999;
    public const int Sheep = 10001;
    public const int Parrot = 10401;
    public const int Visitor = 19102;
    public const int Stray = 10999;

    private readonly bool _ownsGame;

    // game: one the caller owns and disposes (for instance one against the local server); none makes one for this fixture.
    public WorldFixture(eMapType mapType = eMapType.Farm, int screenWidth = 1000, int screenHeight = 500, HeadlessGame? game = null)
    {
        // Must be read from the parameter, because Game is never null once the next line has run.
        _ownsGame = game is null;
        Game = game ?? new ScreensGame();
        // Host is reached through Game, so the screen size can only be set after Game is assigned.
        Host.SetScreenSize(screenWidth, screenHeight);
        Game.EnterEmptyScene("Field");
        // The container is initialised here, before a test parks its replies, so park them after
        // constructing the fixture.
        ResponseDataContainer.Instance!.InitContainer();
        CharInfo.Instance.SetVisitMapType(mapType);
        WorldPackages.Install(ResourceManager.Instance);
        InstallTables();

        // The tag marks this camera as the main one. The camera, anchor and zoom are all in place
        // before CameraManager is initialised below.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        MainCamera = cameraObject.AddComponent<Camera>();
        var anchorObject = new GameObject("camera_anchor");
        Anchor = anchorObject.AddComponent<AnchorMove>();
        Zoom = anchorObject.AddComponent<CameraZoom>();
        // No scene file fills these references, so they are wired by hand: the zoom and the anchor
        // share one camera, and the anchor also knows the zoom.
        Zoom._mainCamera = MainCamera;
        // Zooming is allowed at any time here, whatever the state of the game.
        Zoom.IsEnableZoom = static () => true;
        Anchor._mainCamera = MainCamera;
        Anchor._cameraZoom = Zoom;
        CameraManager.Instance.InitManager();
        CoroutineManager.Instance!.Init();
    }

    public HeadlessGame Game { get; }

    public EngineHost Host => Game.Host;

    public Camera MainCamera { get; }

    public AnchorMove Anchor { get; }

    public CameraZoom Zoom { get; }

    public MapManager Map => MapManager.Instance;

    public UnitManager Units => UnitManager.Instance;

    /// <summary>Builds the map (after parking any replies the test wants) and readies the registry.</summary>
    public void CreateField(eMapType mapType = eMapType.Farm)
    {
        // The map is initialised and created before the unit manager is readied. The map type
        // comes from this method's own parameter, not from the constructor's, so a test for
        // another map passes it to both.
        Map.InitManager();
        Map.CreateMap(mapType);
        Units.InitManager();
    }

    /// <summary>
    /// Stores the reply under the same protocol key and type that CreateUnitsFromReplies reads
    /// back.
    /// </summary>
    public static void ParkBuildings(params BuildingData[] buildings) =>
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings { Buildings = [.. buildings] });

    public static void ParkAnimals(params AnimalData[] animals) =>
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimals, new Response_GetAnimals { Animals = [.. animals] });

    /// <summary>Creates the buildings, then the animals, from the parked replies.</summary>
    public void CreateUnitsFromReplies()
    {
        // A reply that was not parked yields a null list, which is handed to CreateUnits as it is.
        // Buildings go first, so they exist by the time the animals are created.
        var container = ResponseDataContainer.Instance!;
        Units.CreateUnits(container.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings);
        Units.CreateUnits(container.GetData<Response_GetAnimals>(eProtocol.GetAnimals)?.Animals);
    }

    /// <summary>
    /// Takes x and y in tiles and multiplies by 16 for the record: x = 3 gives PosX = 48, which a
    /// unit record turns back into tile 3.
    /// </summary>
    public static BuildingData Building(int id, int no, int x = 0, int y = 0, int level = 1, int reverse = 0) =>
        new() { BuildingID = id, BuildingNo = no, Lv = level, PosX = x * 16, PosY = y * 16, Reverse = reverse };

    /// <summary>
    /// The level defaults to 0 because animal records count from zero, so 0 stands for a level 1
    /// animal; buildings start from 1.
    /// </summary>
    public static AnimalData Animal(int id, int no, int x = 0, int y = 0, int level = 0) =>
        new() { AnimalID = id, AnimalNo = no, Lv = level, PosX = x * 16, PosY = y * 16, GrowthInterval = 100 };

    /// <summary>The gold the breeding tree asks for a pair of sheep (the tree's one pair).</summary>
    public const int SheepBreedingGold = 120;

    /// <summary>An animal full of love (its love at its base of 10).</summary>
    public static AnimalData Loved(AnimalData data)
    {
        // Changes the record it is given and returns the same object, so the call can be nested in
        // ParkAnimals.
        data.BaseHappiness = 10;
        data.Happiness = 10;
        return data;
    }

    /// <summary>
    /// Fills the static tables by name; the rows are the only ones the tests can look up. Each
    /// tuple is a level, its size and its passive value, so Home has two levels and most others
    /// one.
    /// </summary>
    private static void InstallTables()
    {
        var buildings = new DataTable.BuildingShop();
        buildings.ReplaceRows(
        [
            Row(Home, (int)eUnitFunctionType.home, (1, 22, 15), (2, 22, 17)),
            Row(Bakery, (int)eUnitFunctionType.produce_gold, (1, 32, 0)),
            Row(Fence, (int)eUnitFunctionType.fence, (1, 11, 0)),
            Row(Road, (int)eUnitFunctionType.road, (1, 11, 0)),
            Row(Plot, (int)eUnitFunctionType.farm, (1, 11, 0)),
            Row([(1, 11, 0)], SandHut, (int)eUnitFunctionType.produce_gold, sand: 1, sea: 0),
            Row([(1, 11, 0)], Pier, (int)eUnitFunctionType.produce_gold, sand: 1, sea: 1),
            Row(NoDetail, (int)eUnitFunctionType.storage_animal),
            Row(20301, (int)eUnitFunctionType.farm_town, (1, 11, 0)),
            Row(20302, (int)eUnitFunctionType.ship_ghost, (1, 11, 0)),
            Row(20303, (int)eUnitFunctionType.squirrel_house_town, (1, 11, 0)),
            Row(20304, (int)eUnitFunctionType.adventure_house, (1, 11, 0)),
            Row(20305, (int)eUnitFunctionType.zoo_produce_exp, (1, 11, 0)),
            Row(20306, (int)eUnitFunctionType.stall, (1, 11, 0)),
            Row(20307, (int)eUnitFunctionType.mailbox, (1, 11, 0)),
        ]);
        DBTableData.InsertDataTable("BuildingShop", buildings);

        var animals = new DataTable.AnimalShop();
        animals.ReplaceRows(
        [
            new DataForm.AnimalShop { AnimalNo = Sheep, Grade = (int)eAnimalGrade.step1 },
            new DataForm.AnimalShop { AnimalNo = Parrot, Grade = (int)eAnimalGrade.step4 },
            new DataForm.AnimalShop { AnimalNo = Visitor, Grade = (int)eAnimalGrade.random_event },
        ]);
        DBTableData.InsertDataTable("AnimalShop", animals);

        // Only Sheep and Parrot have motions, and only for age 1.
        var motions = new DataTable.AnimalMotionData();
        motions.ReplaceRows(
        [
            new DataForm.AnimalMotionData { AnimalNo = Sheep, AnimalAge = 1, BundleName = "sheep", AssetName = "Ani_Sheep_1", Scale = 80, Speed = 50 },
            new DataForm.AnimalMotionData { AnimalNo = Parrot, AnimalAge = 1, BundleName = "parrot", AssetName = "Ani_Parrot_1", Scale = 100, Speed = 60 },
        ]);
        DBTableData.InsertDataTable("AnimalMotionData", motions);

        var tree = new DataTable.BreedingTree();
        tree.ReplaceRows([new DataForm.BreedingTree { AnimalNo1 = Sheep, AnimalNo2 = Sheep, BreedingGold = SheepBreedingGold }]);
        DBTableData.InsertDataTable("BreedingTree", tree);
    }

    /// <summary>
    /// For rows with neither sand nor sea use. Calling it without tuples gives an empty array and
    /// so a row with no details, as for NoDetail.
    /// </summary>
    private static DataForm.BuildingShop Row(int no, int function, params (int Level, int Size, int Passive)[] levels) => Row(levels, no, function, 0, 0);

    /// <summary>
    /// The levels come first here, which keeps this overload apart from the one with a trailing
    /// params list. Use_Field is 1 on every row, whatever sand and sea are.
    /// </summary>
    private static DataForm.BuildingShop Row((int Level, int Size, int Passive)[] levels, int no, int function, int sand, int sea)
    {
        var row = new DataForm.BuildingShop { BuildingNo = no, FunctionNo = function, Use_Field = 1, Use_Sand = sand, Use_Sea = sea };
        foreach (var (level, size, passive) in levels)
        {
            row.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = level, Size = size, PassiveValue = passive });
        }
        return row;
    }

    public void Dispose()
    {
        // A game passed in by the caller stays running, because its owner disposes it.
        if (_ownsGame) Game.Dispose();
    }
}

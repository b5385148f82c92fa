using Pastorio.Engine.UI;
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// The world fixture with what the units need on top: the screen layer with its HUD node, the HUD,
/// effect and shadow managers set up from the code-built packages, and behaviour rows for the sheep
/// (AI 1: stand once, then walk 2 to 3 plays, then stand again).
/// </summary>
internal sealed class FieldUnitsFixture : IDisposable
{
    public const int WalkingAi = 1;

    /// <summary>The field in <paramref name="game"/> when given (the caller owns it), else in a game of its own.</summary>
    public FieldUnitsFixture(HeadlessGame? game = null)
    {
        World = new WorldFixture(game: game);
        Root = ScreenLayer.Create();
        InstallBehaviour();
        HudManager.Instance!.InitManager();
        EffectManager.Instance!.InitManager();
        UnitShadowManager.Instance.InitManager();
        World.CreateField();
    }

    public WorldFixture World { get; }

    public UIRoot Root { get; }

    public HeadlessGame Game => World.Game;

    public EngineHost Host => World.Host;

    public UnitManager Units => World.Units;

    public HudManager Huds => HudManager.Instance!;

    public UnitAnimal Animal(int id, int x, int y, int level = 0, int growth = 100, int no = WorldFixture.Sheep)
    {
        var data = WorldFixture.Animal(id, no, x, y, level);
        data.GrowthInterval = growth;
        var animal = Units.CreateAnimal(data)!;
        // The unit's per-frame routine starts ticking after the update list's first frames.
        for (var i = 0; i < 3; i++) Host.Step(0.001f);
        return animal;
    }

    public UnitBuilding Building(int id, int no, int x, int y, int level = 1) => Units.CreateBuilding(WorldFixture.Building(id, no, x, y, level))!;

    public void Run(float seconds, float dt = 0.05f)
    {
        for (var t = 0f; t < seconds; t += dt) Host.Step(dt);
    }

    private static void InstallBehaviour()
    {
        DBTableData.GetTable<DataTable.AnimalMotionData>().ReplaceRows(
        [
            Motion(WorldFixture.Sheep, 1, 60),
            Motion(WorldFixture.Sheep, 2, 80),
            Motion(WorldFixture.Sheep, 3, 100),
            Motion(WorldFixture.Parrot, 1, 100),
        ]);
        DBTableData.GetTable<DataTable.AnimalAiData>().ReplaceRows(
        [
            new DataForm.AnimalAiData { AiNo = WalkingAi, CurAction = (int)eUnitStateType.stand1, NextAction = (int)eUnitStateType.move, AccumulationRate = 100, Min = 2, Max = 3 },
            new DataForm.AnimalAiData { AiNo = WalkingAi, CurAction = (int)eUnitStateType.move, NextAction = (int)eUnitStateType.stand1, AccumulationRate = 100, Min = 1, Max = 1 },
        ]);
    }

    private static DataForm.AnimalMotionData Motion(int no, int age, int scale) => new()
    {
        AnimalNo = no,
        AnimalAge = age,
        BundleName = "animal",
        AssetName = "Ani_" + no + "_" + age,
        Scale = scale,
        Speed = 100,
        Ai = WalkingAi,
        Size = 3,
    };

    public void Dispose() => World.Dispose();
}

using Pastorio.World.Effects;

namespace Pastorio.Boot;

/// <summary>
/// A development field for looking at animals: the HUD pools, effects and camera, the map of its own kind
/// with its sounds, then the screens (bottom bar and main menu). It is not part of the scene sequence; the
/// animal number, age and unit list are set on the scene object.
/// </summary>
public sealed class testAnimalScene : FieldScene
{
    public eMapType _mapType = eMapType.Farm;

    public int _animalNo = 11001;

    public eAnimalAgeType _ageType = eAnimalAgeType.none;

    public List<UnitInfo> _units = [];

    /// <summary>One unit to show: its product number, level, age and name.</summary>
    public sealed class UnitInfo
    {
        public int no;

        public int lv = 1;

        public eAnimalAgeType ageType = eAnimalAgeType.baby;

        public string name = string.Empty;
    }

    public override void Setup()
    {
        HudManager.Instance?.InitManager();
        EffectManager.Instance?.InitManager();
        FieldWorld.InitCamera();
        WorldPackages.Install(ResourceManager.Instance);
        var map = MapManager.Instance;
        map.InitManager();
        map.CreateMap(_mapType);
        map.PlaySound();
        var ui = UIManager.Instance;
        ui.InitManager();
        ui.OpenPopup(eUIType.BottomBar);
        ui.OpenPopup(eUIType.MainMenu_New);
    }

    /// <summary>The level an age stage stands for: 1 for junior, 2 for adult, 0 otherwise.</summary>
    public static int GetLevel(eAnimalAgeType ageType) => ageType switch
    {
        eAnimalAgeType.junior => 1,
        eAnimalAgeType.adult => 2,
        _ => 0,
    };
}

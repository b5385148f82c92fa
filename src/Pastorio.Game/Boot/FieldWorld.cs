using Pastorio.World.Effects;

namespace Pastorio.Boot;

/// <summary>
/// The field's world, in its fixed order: the world's packages, the unit HUD pools, the effects, the
/// cameras (the scene's main camera and its anchor), the map of the visited kind with its sound, the
/// routine runner, then the unit shadows and the unit manager with the parked buildings before the parked
/// animals, whose talking animals may greet the player; the camera then looks at the middle of the land.
/// </summary>
public static class FieldWorld
{
    /// <summary>The HUD and effect pools, filled from the world's packages (pooled first, so the first field has them too), and the cameras.</summary>
    public static void InitViews()
    {
        WorldPackages.Install(ResourceManager.Instance);
        HudManager.Instance?.InitManager();
        EffectManager.Instance?.InitManager();
        InitCamera();
    }

    /// <summary>
    /// The scene's main camera and its anchor, registered with the camera manager. The anchor takes the
    /// gestures that hit no widget and no unit (empty ground), so a drag there pans and a double tap zooms.
    /// </summary>
    public static void InitCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var anchorObject = new GameObject("camera_anchor");
        var anchor = anchorObject.AddComponent<AnchorMove>();
        var zoom = anchorObject.AddComponent<CameraZoom>();
        zoom._mainCamera = camera;
        anchor._mainCamera = camera;
        anchor._cameraZoom = zoom;
        Input.Pointer.CatchAll = anchorObject;
        CameraManager.Instance.InitManager();
    }

    public static void BuildWorld()
    {
        WorldPackages.Install(ResourceManager.Instance);
        var map = MapManager.Instance;
        map.InitManager();
        map.CreateMap(CharInfo.Instance.GetVisitMapType());
        map.PlaySound();
        CoroutineManager.Instance?.Init();
        UnitShadowManager.Instance.InitManager();
        var units = UnitManager.Instance;
        units.InitManager();
        var container = ResponseDataContainer.Instance;
        units.CreateUnits(container?.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings);
        units.CreateUnits(container?.GetData<Response_GetAnimals>(eProtocol.GetAnimals)?.Animals);
        units.SetAnimalTalk(UnitAnimal_Talk.eTalkState.Farm);
        // The scene's camera starts over the middle of the farm's land (the tiles inside the map size).
        var size = map.GetMapSize();
        if (map.GetAnchor() is { } anchor) anchor.Transform.Position = Utils.TileToLocalPos(new System.Numerics.Vector2(size, size));
    }
}

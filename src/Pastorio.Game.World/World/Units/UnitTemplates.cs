namespace Pastorio.World.Units;

/// <summary>
/// The code-built unit templates of the package "unit": "unitAnimal" and "unitBuilding", each a
/// sorting group with the graphic child, the sockets, the footprint collider ("tile/tile_box") and the
/// footprint tile holder and the drag component of the kind; animals also carry the trigger and the tap box.
/// </summary>
public static class UnitTemplates
{
    public const string Animal = "unitAnimal";
    public const string Building = "unitBuilding";

    /// <summary>The child of an animal that carries its tap box (<see cref="UnitTapArea"/>).</summary>
    public const string TapArea = "tap";

    public static IReadOnlyList<string> Names { get; } = [Animal, Building];

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Register(ConstValues.ResourcesName._unit, Animal, () => Build(eUnitType.Animal));
        catalog.Register(ConstValues.ResourcesName._unit, Building, () => Build(eUnitType.Building));
    }

    public static GameObject Build(eUnitType type)
    {
        var root = new GameObject("unit" + type);
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayer = SortingLayers.Unit;
        Child(root, ConstValues.UnitParts._graphic);
        Child(root, eUnitSocketType.head.ToString()).Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        Child(root, eUnitSocketType.bottom.ToString());
        Child(root, eUnitSocketType.point.ToString());

        // Two levels under the unit, so a contact finds the other unit two levels up.
        var box = Child(Child(root, "tile"), ConstValues.UnitParts._collider_tile);
        box.Layer = ResourceManager.UnitLayer;
        var collider = root.AddComponent<UnitTileCollider>();
        collider._go = box;
        collider._polygon = box.AddComponent<PolygonCollider2D>();

        var tiles = root.AddComponent<UnitTileSprite>();
        tiles._go = Child(root, "tile_sprite");

        if (type == eUnitType.Animal)
        {
            root.AddComponent<UnitTrigger>();
            box.AddComponent<UnitTriggerRelay>();
            root.AddComponent<DragAnimal>();
            var tap = Child(root, TapArea);
            tap.Layer = ResourceManager.UnitLayer;
            tap.AddComponent<BoxCollider2D>();
            tap.AddComponent<UnitTapArea>();
        }
        else
        {
            root.AddComponent<DragBuilding>();
        }
        return root;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }
}

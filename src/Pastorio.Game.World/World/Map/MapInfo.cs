namespace Pastorio.World.Map;

/// <summary>
/// The root component of a map's background object (not the player's map record): the tiles' and
/// decorations' parents, the ring sprites, the visible area, the turtle head, the landmarks and the map's sounds.
/// </summary>
public sealed class MapInfo : MonoObject
{
    public Transform? _redesign;
    public Transform? _object;

    /// <summary>Six sprites of the first locked ring.</summary>
    public readonly List<Sprite?> _currentExtendSpriteList = new();

    /// <summary>Five sprites of the rings beyond it.</summary>
    public readonly List<Sprite?> _extendSpriteList = new();

    /// <summary>Its bounds are the map's visible area (the camera's limits).</summary>
    public BoxCollider2D? _screen;
    public GameObject? _turtleHead;

    /// <summary>The map's landmarks, in the order of the map's tree.</summary>
    public List<MoveToSubMenu> GetSubMenus()
    {
        var list = new List<MoveToSubMenu>();
        GameObject.GetComponentsInChildren(list, true);
        return list;
    }
    public eBGMSound _bgm;
    public eEnvironmentSound _env;
}

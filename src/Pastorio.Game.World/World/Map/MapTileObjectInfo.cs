namespace Pastorio.World.Map;

/// <summary>A decoration bound to a tile: shown only on locked land (its ring beyond the map's size).</summary>
public sealed class MapTileObjectInfo : Component
{
    public Vector2 _position;
    public int _tileDepthLevel;
    public int _tileExtendLevel;

    public void SetTile(int extendLevel, int size) => SetActive(extendLevel > size);

    public void SetActive(bool on) => GameObject.SetActive(on);
}

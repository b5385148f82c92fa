namespace Pastorio.World.Map;

/// <summary>The answer of a placement test.</summary>
public enum eMapTileState
{
    Enable_Use = 0,
    Already_Use = 1,
    Out_of_Range = 2,
}

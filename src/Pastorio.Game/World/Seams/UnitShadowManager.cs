namespace Pastorio.World.Units;

/// <summary>
/// Seam of the animal shadow pool until the world subsystem replaces it: it only counts the times
/// every shadow was handed back.
/// </summary>
public class UnitShadowManager
{
    private static UnitShadowManager? _instance;

    public static UnitShadowManager Instance => _instance ??= new UnitShadowManager();

    public static void Release() => _instance = null;

    public int GetBackCount { get; private set; }

    /// <summary>Returns every animal shadow to the pool, so nothing of the field survives a scene change.</summary>
    public void GetBack() => GetBackCount++;
}

namespace Pastorio.World.Effects;

/// <summary>
/// The animals' shadows, by owner id, kept across scenes; every shadow is handed back before a scene
/// change so that nothing of the field survives it.
/// </summary>
public sealed class UnitShadowManager : SingletonMono<UnitShadowManager>
{
    private readonly Dictionary<int, GameObject> _shadows = new();

    public static new UnitShadowManager Instance =>
        SingletonMono<UnitShadowManager>.Instance ?? throw new InvalidOperationException("The shadow manager is gone: the application is quitting.");

    public int Count => _shadows.Count;

    /// <summary>Keeps a shadow for its owner, replacing one it had.</summary>
    public void Add(int productID, GameObject shadow)
    {
        Remove(productID);
        _shadows[productID] = shadow;
    }

    /// <summary>Takes the owner's shadow away; nothing when it has none.</summary>
    public void Remove(int productID)
    {
        if (!_shadows.Remove(productID, out var shadow)) return;
        if (shadow.IsAlive()) Destroy(shadow);
    }

    /// <summary>Hands every shadow back and empties the list.</summary>
    public void GetBack()
    {
        foreach (var shadow in _shadows.Values)
        {
            if (shadow.IsAlive()) Destroy(shadow);
        }
        _shadows.Clear();
    }
}

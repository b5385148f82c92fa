namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the flamingo exchange kinds it refuses.</summary>
public static class FlamingoErrorNo
{
    /// <summary>The exchange is not in the phase the kind needs (a target to choose, cancel, start, finish or collect).</summary>
    public const int WrongPhase = 181;

    /// <summary>The player does not hold every material of the chosen target.</summary>
    public const int MissingMaterial = 182;

    /// <summary>The flamingo storage has no free slot for another kind of animal.</summary>
    public const int StorageFull = 183;
}

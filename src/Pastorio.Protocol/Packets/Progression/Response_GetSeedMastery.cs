namespace Pastorio.Protocol;

/// <summary>Reply of GetSeedMastery (declared; the client never sends the kind).</summary>
public class Response_GetSeedMastery : ResponseParam
{
    public List<SeedMasteryData>? SeedMasteryData;
}

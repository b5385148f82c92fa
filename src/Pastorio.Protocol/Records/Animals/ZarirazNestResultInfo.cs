namespace Pastorio.Protocol;

/// <summary>Carried by the replies of ZarirazNest and ZarirazNestReTry.</summary>
public class ZarirazNestResultInfo
{
    public int CastProductNo;
}

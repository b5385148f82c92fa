namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetFeverTimeData.</summary>
public class FeverTimeData
{
    public int ProductNo;
    public int RemainBeginDateTime;
    public int RemainEndDateTime;
}

/*
 * Wraps one FeverTimeData record in a field of the same name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFeverTimeData.</summary>
public class Response_GetFeverTimeData : ResponseParam
{
    public FeverTimeData? FeverTimeData;
}

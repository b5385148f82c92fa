/*
 * Returns one program's data and the program list, without member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of TakeADProgram.</summary>
public class Response_TakeADProgram : ResponseParam
{
    public ADProgramData? ADProgramData;
    public List<ADProgramInfo>? ADProgramListData;
}

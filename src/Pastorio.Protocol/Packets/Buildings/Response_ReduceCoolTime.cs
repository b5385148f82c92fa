/*
 * Returns an ad program record, a list of ad program entries, the cool time result and member
 * data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ReduceCoolTime.</summary>
public class Response_ReduceCoolTime : ResponseParam
{
    public ADProgramData? ADProgramData;
    public List<ADProgramInfo>? ADProgramListData;
    public ADProgramReduceCoolTimeInfo? ProcessData;
    public MemberData? MemberData;
}

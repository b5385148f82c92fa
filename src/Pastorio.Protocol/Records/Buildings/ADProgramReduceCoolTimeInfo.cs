namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ReduceCoolTime.</summary>
public class ADProgramReduceCoolTimeInfo
{
    public int ReduceTime;
}

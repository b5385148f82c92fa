namespace Pastorio.Protocol;

/// <summary>A data file with its version.</summary>
public class PatchFileInfo
{
    public string? FileName;
    public string? Version;
}

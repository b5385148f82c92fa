namespace Pastorio.Core;

/// <summary>One cached setting: its value in int or text form and whether it was read from the store.</summary>
public struct PrefsKeyInfo
{
    public int intValue;
    public string? stringValue;
    public bool bLoaded;
}

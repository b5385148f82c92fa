namespace Pastorio.Core;

/// <summary>The kinds of sound; the lower-case member name is the name of the kind's asset package.</summary>
public enum eSoundType
{
    none = -1,
    BGM = 0,
    Environment = 1,
    SFX = 2,
    max = 3,
}

namespace Pastorio.Core;

/// <summary>The looping environment sounds of the maps; the member name is the clip's name in the package "environment".</summary>
public enum eEnvironmentSound
{
    None = 0,
    Afternoon = 1,
    Children = 2,
    Dirty = 3,
    Morning = 4,
    Nignt = 5,
    Seashore = 6,
    Toytrain_01 = 7,
    Toytrain_02 = 8,
}

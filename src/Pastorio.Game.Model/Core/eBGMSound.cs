namespace Pastorio.Core;

/// <summary>The music of the maps and the title; the member name is the clip's name in the package "bgm".</summary>
public enum eBGMSound
{
    None = 0,
    BGM_Farm = 1,
    BGM_Beach = 2,
    BGM_Toy = 3,
    BGM_Zoo = 4,
    BGM_Valley = 5,
    BGM_Turtle = 6,
    BGM_Cave = 7,
    BGM_Title_Farm = 8,
    BGM_Title_Zoo = 9,
    BGM_Title_Turtle = 10,
}

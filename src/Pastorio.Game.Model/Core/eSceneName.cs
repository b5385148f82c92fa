namespace Pastorio.Core;

/// <summary>The scenes of the game, in start-up order; a scene is loaded by its member name.</summary>
public enum eSceneName
{
    GoogleSplash = 0,
    Ci = 1,
    Title = 2,
    Field = 3,
    Loading = 4,
    max = 5,
}

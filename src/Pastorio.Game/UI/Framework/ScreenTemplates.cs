namespace Pastorio.UI.Framework;

/// <summary>Where screen objects come from: a copy of a named template from a named package, or none.</summary>
public static class ScreenTemplates
{
    public static GameObject? CreateObjectFromFile(string bundle, string asset) => null;
}

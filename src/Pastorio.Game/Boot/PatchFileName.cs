namespace Pastorio.Boot;

/// <summary>A data-file name from the server is used only as a plain file name that stays inside the data folder.</summary>
public static class PatchFileName
{
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or "..") return false;
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('/') || name.Contains('\\') || name.Contains(':')) return false;
        return Path.GetFileName(name) == name && !Path.IsPathRooted(name);
    }
}

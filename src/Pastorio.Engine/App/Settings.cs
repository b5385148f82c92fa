/*
 * Forwards each call to the settings store of the running host and keeps no values itself.
 */
namespace Pastorio.Engine.App;

/// <summary>The running engine's settings store (see <see cref="SettingsStore"/>).</summary>
public static class Settings
{
    /// <summary>
    /// Looked up on every call, so a change of host is followed.
    /// </summary>
    private static SettingsStore Store => EngineHost.Require().Settings;

    /// <summary>
    /// The default is also returned when the key holds another type, such as a value set by
    /// SetFloat.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Setters change memory only; this writes them out if anything changed, and a failed write is
    /// logged and retried by the next call.
    /// </summary>
    public static void Save() => Store.Save();
}

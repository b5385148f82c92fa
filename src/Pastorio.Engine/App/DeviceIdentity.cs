/*
 * Returns the id stored at the given path, or makes a random one and stores it when the file is
 * missing, malformed or fails with an I/O error.
 */
namespace Pastorio.Engine.App;

/// <summary>A stable per-device identifier, kept in its own file and made once.</summary>
internal static class DeviceIdentity
{
    public static string LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                // Matches what the "N" format writes below: 32 hexadecimal digits without dashes.
                if (text.Length == 32 && text.All(Uri.IsHexDigit)) return text;
                Log.Warning("The device id file was unreadable; a new id was made.");
            }
        }
        catch (IOException ex)
        {
            Log.Warning($"The device id file could not be read ({ex.Message}); a new id was made.");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (IOException ex)
        {
            // The new id is still returned, but the next start will not find it.
            Log.Warning($"The device id could not be stored ({ex.Message}).");
        }
        return id;
    }
}

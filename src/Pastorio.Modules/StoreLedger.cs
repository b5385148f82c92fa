using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pastorio.Modules;

/// <summary>
/// The stand-in store's purchases not yet finished, oldest first, kept in a file of the store's own in the
/// persistent folder so that they outlive a crash between payment and credit, as a phone store's do.
/// Written whole to a temporary name, then renamed, readable by its owner alone. The receipts in it are never logged.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "platform-store.json";

    private readonly string _path;
    private List<(string MarketPid, string Receipt)>? _open;

    public StoreLedger(string folder) => _path = Path.Combine(folder, FileName);

    /// <summary>The open purchases as (store product id, receipt), oldest first.</summary>
    public IReadOnlyList<(string MarketPid, string Receipt)> Open => Entries();

    public void Add(string marketPid, string receipt)
    {
        Entries().Add((marketPid, receipt));
        Save();
    }

    /// <summary>Finishes the oldest open purchase of the product; false when none is open.</summary>
    public bool Finish(string marketPid)
    {
        var entries = Entries();
        var index = entries.FindIndex(e => string.Equals(e.MarketPid, marketPid, StringComparison.Ordinal));
        if (index < 0) return false;
        entries.RemoveAt(index);
        Save();
        return true;
    }

    private List<(string MarketPid, string Receipt)> Entries() => _open ??= Load();

    private List<(string, string)> Load()
    {
        var entries = new List<(string, string)>();
        if (!File.Exists(_path)) return entries;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(_path)) is not JsonArray list) return entries;
            foreach (var item in list)
            {
                if (item is JsonObject entry && Text(entry, "marketPid") is { } pid && Text(entry, "receipt") is { } receipt) entries.Add((pid, receipt));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("The stand-in store's open purchases could not be read: " + ex.GetType().Name);
        }
        return entries;
    }

    private void Save()
    {
        var list = new JsonArray();
        foreach (var (pid, receipt) in Entries()) list.Add(new JsonObject { ["marketPid"] = pid, ["receipt"] = receipt });
        // The receipts are worth money: the file is its owner's alone, like the settings file.
        AtomicFile.WriteOwnerOnly(_path, System.Text.Encoding.UTF8.GetBytes(list.ToJsonString()));
    }

    private static string? Text(JsonObject entry, string key) => entry[key] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}

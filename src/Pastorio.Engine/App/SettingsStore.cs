using System.Globalization;
using System.Text.Json;

namespace Pastorio.Engine.App;

/// <summary>
/// The key-value settings store: ints, floats and texts in one JSON file. Writes go to a temporary
/// file that replaces the old one by a rename, so a crash mid-write leaves the old file whole.
/// The file is readable by its owner only (it holds account ids). A file that cannot be read is set
/// aside (renamed with a ".corrupt" suffix) and logged, and the
/// store starts empty.
/// </summary>
public sealed class SettingsStore
{
    private enum Kind : byte { Int, Float, Text }

    private readonly record struct Value(Kind Kind, long Int, double Float, string? Text);

    private readonly object _gate = new();
    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public SettingsStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeCommit { get; set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.Text, 0, 0, value ?? string.Empty));

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the store to disk when something changed since the last write.</summary>
    public void Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty) return;
            bytes = Serialize();
            _dirty = false;
        }
        try
        {
            AtomicFile.Write(FilePath, bytes, BeforeCommit, ownerOnly: true);
        }
        catch (Exception ex)
        {
            lock (_gate) _dirty = true;
            Log.Exception(ex, "Settings could not be saved");
        }
    }

    private void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            _dirty = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var root = doc.RootElement;
            ReadSection(root, "int", Kind.Int);
            ReadSection(root, "float", Kind.Float);
            ReadSection(root, "string", Kind.Text);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException)
        {
            _values.Clear();
            var aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(FilePath, aside, overwrite: true);
            }
            catch (IOException)
            {
                // Nothing more to do: the store starts empty and the next save replaces the file.
            }
            Log.Warning($"Settings file was unreadable ({ex.Message}); set aside as {Path.GetFileName(aside)} and started empty.");
        }
    }

    private void ReadSection(JsonElement root, string name, Kind kind)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        foreach (var p in section.EnumerateObject())
        {
            _values[p.Name] = kind switch
            {
                Kind.Int => new Value(kind, p.Value.GetInt32(), 0, null),
                Kind.Float => new Value(kind, 0, p.Value.GetDouble(), null),
                _ => new Value(kind, 0, 0, p.Value.GetString() ?? string.Empty),
            };
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kind in (ReadOnlySpan<Kind>)[Kind.Int, Kind.Float, Kind.Text])
            {
                w.WriteStartObject(kind switch { Kind.Int => "int", Kind.Float => "float", _ => "string" });
                foreach (var (key, v) in _values.OrderBy(static p => p.Key, StringComparer.Ordinal))
                {
                    if (v.Kind != kind) continue;
                    switch (kind)
                    {
                        case Kind.Int: w.WriteNumber(key, v.Int); break;
                        case Kind.Float: w.WriteNumber(key, v.Float); break;
                        default: w.WriteString(key, v.Text); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}

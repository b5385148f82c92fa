using System.Globalization;

namespace Pastorio.Protocol;

/// <summary>
/// The pairs of a decrypted form body: split on "&amp;", each pair on its first "=", names ending in "[]"
/// collected into lists. Values are percent-decoded with a decoder that keeps "+" as "+".
/// </summary>
public sealed class FormFields
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _lists = new(StringComparer.Ordinal);

    /// <summary>Names in the order of the body, lists once under their name without "[]".</summary>
    public List<string> Order { get; } = [];

    public static FormFields Parse(string form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var fields = new FormFields();
        if (form.Length == 0) return fields;
        foreach (string pair in form.Split('&'))
        {
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            string name = eq < 0 ? pair : pair[..eq];
            string value = eq < 0 ? string.Empty : Uri.UnescapeDataString(pair[(eq + 1)..]);
            if (name.EndsWith("[]", StringComparison.Ordinal))
            {
                name = name[..^2];
                if (!fields._lists.TryGetValue(name, out var list))
                {
                    fields._lists[name] = list = [];
                    fields.Order.Add(name);
                }
                list.Add(value);
            }
            else
            {
                if (!fields._values.ContainsKey(name)) fields.Order.Add(name);
                fields._values[name] = value;
            }
        }
        return fields;
    }

    public bool Contains(string name) => _values.ContainsKey(name);

    public string? GetString(string name) => _values.TryGetValue(name, out var v) ? v : null;

    public int GetInt(string name) =>
        _values.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public long GetLong(string name) =>
        _values.TryGetValue(name, out var v) && long.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : 0;

    /// <summary>The elements of a list field; an absent list is an empty one.</summary>
    public IReadOnlyList<string> GetList(string name) => _lists.TryGetValue(name, out var list) ? list : [];
}

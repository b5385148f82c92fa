using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Pastorio.Protocol;

/// <summary>
/// Appends "name=value" pairs joined by "&amp;" to a reused buffer. Values are written as the peer reads
/// them: integers in invariant decimal, bools as True/False, request kinds by member name, texts as they
/// are except that "&amp;", "=" and "+" are percent-encoded so that no value can add or override a pair.
/// </summary>
public sealed class FormBuilder
{
    private readonly StringBuilder _text = new(512);
    private bool _first = true;

    internal void Reset()
    {
        _text.Clear();
        _first = true;
    }

    public override string ToString() => _text.ToString();

    public void AppendInt(string name, int value)
    {
        StartPair(name);
        _text.Append(value);
    }

    public void AppendLong(string name, long value)
    {
        StartPair(name);
        _text.Append(value);
    }

    public void AppendBool(string name, bool value)
    {
        StartPair(name);
        _text.Append(value ? "True" : "False");
    }

    public void AppendString(string name, string? value)
    {
        StartPair(name);
        AppendEscaped(value);
    }

    public void AppendProtocol(string name, eProtocol value)
    {
        StartPair(name);
        _text.Append(ProtocolNaming.GetName(value));
    }

    public void AppendEnum<TEnum>(string name, TEnum value) where TEnum : struct, Enum
    {
        StartPair(name);
        _text.Append(value.ToString());
    }

    public void AppendObject(string name, object? value)
    {
        StartPair(name);
        AppendValue(value);
    }

    /// <summary>Each element as its own "name[]=element" pair; a null or empty list writes nothing.</summary>
    public void AppendList<TElement>(string name, List<TElement>? list)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            StartListPair(name);
            TElement element = list[i];
            if (typeof(TElement) == typeof(int)) _text.Append(Unsafe.As<TElement, int>(ref element));
            else if (typeof(TElement) == typeof(long)) _text.Append(Unsafe.As<TElement, long>(ref element));
            else if (typeof(TElement) == typeof(string)) AppendEscaped(Unsafe.As<TElement, string>(ref element));
            else AppendValue(element);
        }
    }

    /// <summary>Any other sequence (an untyped list) element by element.</summary>
    public void AppendSequence(string name, System.Collections.IEnumerable? sequence)
    {
        if (sequence == null) return;
        foreach (object? element in sequence)
        {
            StartListPair(name);
            AppendValue(element);
        }
    }

    private void AppendValue(object? value)
    {
        switch (value)
        {
            case null: break;
            case string s: AppendEscaped(s); break;
            case bool b: _text.Append(b ? "True" : "False"); break;
            case eProtocol p: _text.Append(ProtocolNaming.GetName(p)); break;
            case IFormattable f: AppendEscaped(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: AppendEscaped(value.ToString()); break;
        }
    }

    private void StartPair(string name)
    {
        if (!_first) _text.Append('&');
        _first = false;
        _text.Append(name).Append('=');
    }

    private void StartListPair(string name)
    {
        if (!_first) _text.Append('&');
        _first = false;
        _text.Append(name).Append("[]=");
    }

    private void AppendEscaped(string? value)
    {
        if (value == null) return;
        int start = 0;
        for (int i = 0; i < value.Length; i++)
        {
            string? escape = value[i] switch
            {
                '&' => "%26",
                '=' => "%3D",
                '+' => "%2B",
                _ => null,
            };
            if (escape == null) continue;
            _text.Append(value, start, i - start).Append(escape);
            start = i + 1;
        }
        _text.Append(value, start, value.Length - start);
    }
}

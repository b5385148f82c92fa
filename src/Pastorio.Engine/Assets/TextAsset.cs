using System.Text;

namespace Pastorio.Engine.Assets;

/// <summary>A text (or skeleton data) entry: its bytes, and the text they hold as UTF-8.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name ?? string.Empty;
        Bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    public override string ToString() => $"TextAsset '{Name}'";
}

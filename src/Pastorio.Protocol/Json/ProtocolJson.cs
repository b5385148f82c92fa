using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pastorio.Protocol;

/// <summary>
/// The JSON settings every wire record is read and written with: the generated metadata first, and
/// reflection with the same rules for a record that no context lists yet.
/// </summary>
public static class ProtocolJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads UTF-8 JSON into a record of the given type; throws <see cref="JsonException"/> when a value does not fit.</summary>
    public static object? Deserialize(ReadOnlySpan<byte> utf8Json, Type type) => JsonSerializer.Deserialize(utf8Json, Options.GetTypeInfo(type));

    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8Json) where T : class =>
        (T?)JsonSerializer.Deserialize(utf8Json, Options.GetTypeInfo(typeof(T)));

    public static T? Deserialize<T>(string json) where T : class =>
        (T?)JsonSerializer.Deserialize(json, Options.GetTypeInfo(typeof(T)));

    /// <summary>Writes a record by its runtime type.</summary>
    public static byte[] SerializeToUtf8Bytes(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.SerializeToUtf8Bytes(record, Options.GetTypeInfo(record.GetType()));
    }

    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, Options.GetTypeInfo(record.GetType()));
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions(ProtocolJsonContext.Default.Options)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(ProtocolJsonContext.Default, PacketJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.MakeReadOnly();
        return options;
    }
}

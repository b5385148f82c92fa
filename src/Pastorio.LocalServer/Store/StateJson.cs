using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Store;

/// <summary>
/// How the server's state is written to its database: the wire records by the protocol's own metadata, the
/// server's holders (players, towns) by their members marked for it.
/// </summary>
internal static class StateJson
{
    private static readonly JsonSerializerOptions Options = new(ProtocolJson.Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("A stored " + typeof(T).Name + " is empty.");
}

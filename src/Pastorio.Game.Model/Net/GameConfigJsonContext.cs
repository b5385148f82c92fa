using System.Text.Json.Serialization;

namespace Pastorio.Net;

/// <summary>JSON metadata of the configuration file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GameConfig))]
internal sealed partial class GameConfigJsonContext : JsonSerializerContext
{
}

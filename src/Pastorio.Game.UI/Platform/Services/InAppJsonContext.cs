using System.Text.Json.Serialization;

namespace Pastorio.Platform.Services;

/// <summary>JSON metadata of the store module's answers: fields by their exact names.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(InApp.Response_MarketConnect))]
[JsonSerializable(typeof(InApp.Response_GetProductInfo))]
[JsonSerializable(typeof(InApp.Response_RestoreInappV4))]
[JsonSerializable(typeof(InApp.Response_PurcharInappV4))]
internal sealed partial class InAppJsonContext : JsonSerializerContext
{
}

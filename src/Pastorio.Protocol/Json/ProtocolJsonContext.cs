using System.Text.Json.Serialization;

namespace Pastorio.Protocol;

/// <summary>
/// Source-generated JSON metadata of the wire records: public fields included, names matched exactly,
/// numbers and bools strict (a value of another JSON type fails the whole read). Records added later are
/// registered with further [JsonSerializable] lines on another part of this class.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ResponseParam))]
[JsonSerializable(typeof(FailResponseParam))]
[JsonSerializable(typeof(Response_Login_Fail))]
[JsonSerializable(typeof(MemberData))]
[JsonSerializable(typeof(Response_InitMember))]
[JsonSerializable(typeof(Response_CheckPatchVersion))]
[JsonSerializable(typeof(Response_Notice))]
[JsonSerializable(typeof(Response_Login))]
[JsonSerializable(typeof(Response_GetLoadingSceneData))]
[JsonSerializable(typeof(Response_GetTutorial))]
[JsonSerializable(typeof(Response_GetAdditionData))]
[JsonSerializable(typeof(Response_GetMemberData))]
[JsonSerializable(typeof(Response_SetGameOption))]
[JsonSerializable(typeof(Response_FacebookInterlockedReward))]
[JsonSerializable(typeof(Response_ZibGuestBind))]
[JsonSerializable(typeof(Response_GetExInfo))]
[JsonSerializable(typeof(Response_GetMaintenanceNoticeData))]
[JsonSerializable(typeof(Response_ZibGuestDelete))]
[JsonSerializable(typeof(Response_FailLog))]
public partial class ProtocolJsonContext : JsonSerializerContext
{
}

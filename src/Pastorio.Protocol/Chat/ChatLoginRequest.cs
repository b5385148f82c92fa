namespace Pastorio.Protocol;

/// <summary>The fields of a LoginV2Req packet as the chat server reads them.</summary>
public readonly record struct ChatLoginRequest(int Version, long AccountId, int GameServerId, int LoginKey, int Reserved, int LangCode, int ChatGuildNo);

namespace Pastorio.LocalServer.Chat;

/// <summary>A snapshot of one logged-in chat session, for tests.</summary>
public sealed record ChatSessionInfo(int LoginKey, int UserNo, long ChatUserNo, int Channel, int TownGroup, int LangCode, int PingCount, int LastPingNo);

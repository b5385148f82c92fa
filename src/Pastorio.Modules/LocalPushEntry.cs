namespace Pastorio.Modules;

/// <summary>A scheduled local notification: its number, texts and when it comes due (ms since 1970 UTC).</summary>
public sealed record LocalPushEntry(int PushId, string Title, string Message, long DueUtcMilliseconds);

using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>A request as the local server received it, kept for tests.</summary>
public sealed record ReceivedRequest(
    eProtocol Kind,
    string Path,
    FormFields? Fields,
    string? UserAgent,
    string? ContentType,
    string? ClientVersion,
    string? Cookie,
    long? ContentLength);

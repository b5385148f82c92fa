namespace Pastorio.Engine.App;

/// <summary>What a downloaded file must be to be kept: its length in bytes and its SHA-256 hash (hexadecimal), each where known.</summary>
public readonly record struct DownloadExpectation(long? Length, string? Sha256);

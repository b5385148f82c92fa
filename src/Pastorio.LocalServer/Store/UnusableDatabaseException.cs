namespace Pastorio.LocalServer.Store;

/// <summary>A database file the server cannot use: damaged, of another program, or of another schema.</summary>
internal sealed class UnusableDatabaseException(string reason) : Exception(reason);

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>
/// Test classes that stop a server and start it again on its database: a folder of their own for the
/// database, and a clock that stands at a fixed moment until a test moves it.
/// </summary>
public abstract class StoredServerTests : IDisposable
{
    private protected const long Moment = 1_767_000_000_000;

    private protected readonly ServerClock _clock = new();
    private protected readonly string _folder;

    private protected StoredServerTests(string folderPrefix)
    {
        _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        _clock.Set(Moment);
    }

    private protected string DatabasePath => Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName);

    /// <summary>A server on the class's database and clock, without chat.</summary>
    private protected Task<RunningLocalServer> StartAsync() =>
        LocalServer.StartAsync(new LocalServerOptions { DatabasePath = DatabasePath, StartChat = false, Clock = _clock });

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}

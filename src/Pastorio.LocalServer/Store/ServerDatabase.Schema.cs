using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pastorio.LocalServer.Store;

public sealed partial class ServerDatabase
{
    private const string Schema = """
        CREATE TABLE schema_version (version INTEGER NOT NULL);
        CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE players (user_no INTEGER PRIMARY KEY, account_key TEXT NOT NULL UNIQUE, state TEXT NOT NULL);
        CREATE TABLE towns (town_no INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE platform_accounts (account TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE);
        CREATE TABLE platform_sessions (session_key TEXT PRIMARY KEY, uid TEXT NOT NULL);
        CREATE TABLE platform_guests (guest_uid TEXT PRIMARY KEY, bound_uid TEXT);
        CREATE TABLE platform_comments (uid TEXT PRIMARY KEY, comment TEXT NOT NULL);
        CREATE TABLE platform_devices (did TEXT PRIMARY KEY, account_id TEXT NOT NULL, guest INTEGER NOT NULL);
        CREATE TABLE receipts (receipt TEXT PRIMARY KEY, account_id TEXT NOT NULL, guest INTEGER NOT NULL,
            market_pid TEXT NOT NULL, did TEXT NOT NULL, payload TEXT NOT NULL, used INTEGER NOT NULL);
        CREATE TABLE chat_lines (id INTEGER PRIMARY KEY AUTOINCREMENT, town_group INTEGER NOT NULL, channel INTEGER NOT NULL,
            user_no INTEGER NOT NULL, sent_at INTEGER NOT NULL, message TEXT NOT NULL);
        CREATE INDEX chat_lines_by_group ON chat_lines (town_group, channel, id);
        """;

    /// <summary>The oldest schema a server of this schema upgrades when it opens it.</summary>
    private const int FirstUpgradableVersion = 1;

    /// <summary>
    /// The schema the file had when it was opened: <see cref="SchemaVersion"/> for a new file or one of this
    /// schema, an older one for a file whose players' states are to be upgraded (<see cref="CompleteUpgrade"/>).
    /// </summary>
    public int StoredVersion { get; private set; } = SchemaVersion;

    /// <summary>Records the file as one of this schema, inside the transaction that upgraded its rows.</summary>
    public void CompleteUpgrade()
    {
        if (StoredVersion == SchemaVersion) return;
        Execute("UPDATE schema_version SET version = $version", ("$version", SchemaVersion));
        StoredVersion = SchemaVersion;
    }

    /// <summary>
    /// Checks the file without changing it (intact, this server's, this schema), then sets it up (lock,
    /// journal) and makes the schema of a new database.
    /// </summary>
    private static ServerDatabase Prepare(SqliteConnection connection, string? path)
    {
        var database = new ServerDatabase(connection, path);
        if (path != null)
        {
            database.Scalar("PRAGMA locking_mode = EXCLUSIVE");
            if (database.Scalar("PRAGMA quick_check") is not "ok") throw new UnusableDatabaseException("it is damaged");
        }

        bool fresh = (long)database.Scalar("SELECT count(*) FROM sqlite_master")! == 0;
        if (!fresh)
        {
            if (database.Scalar("PRAGMA application_id") is not long id || id != ApplicationId)
                throw new UnusableDatabaseException("it is not a database of this server");
            long version = database.Scalar("SELECT max(version) FROM schema_version") is long v ? v : 0;
            if (version is >= FirstUpgradableVersion and < SchemaVersion) database.StoredVersion = (int)version;
            else if (version != SchemaVersion)
                throw new UnusableDatabaseException("its schema version " + version.ToString(CultureInfo.InvariantCulture) + " is not this server's " + SchemaVersion.ToString(CultureInfo.InvariantCulture));
        }

        if (path != null)
        {
            database.Scalar("PRAGMA journal_mode = WAL");
            database.Execute("PRAGMA synchronous = NORMAL");
            database.Write(static () => { }); // takes the file's lock now rather than at the first request
        }
        if (fresh)
        {
            database.Write(() =>
            {
                database.Execute(Schema);
                database.Execute("INSERT INTO schema_version (version) VALUES ($version)", ("$version", SchemaVersion));
                database.Execute("PRAGMA application_id = " + ApplicationId.ToString(CultureInfo.InvariantCulture));
            });
        }
        return database;
    }
}

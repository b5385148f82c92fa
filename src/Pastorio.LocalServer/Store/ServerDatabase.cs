using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pastorio.LocalServer.Store;

/// <summary>
/// The local server's SQLite database: one connection, used by one thread at a time under <see cref="Write"/>
/// and the query helpers. A file database runs in WAL mode and is held exclusively, so a second server on the
/// same data folder fails to start instead of writing over this one; a commit reaches the file before the
/// reply is sent, so killing the process loses at most the request in flight. A damaged file, or a file that
/// is not this server's, is set aside with one log line and a fresh database is made. Every statement takes
/// its values as parameters.
/// </summary>
public sealed partial class ServerDatabase : IDisposable
{
    /// <summary>
    /// The schema this server writes, recorded in the schema version table. 2: every farm keeps one series of
    /// unit ids (a farm of schema 1 may hold an animal and a building under one id; it is renumbered when opened).
    /// </summary>
    public const int SchemaVersion = 2;

    /// <summary>The SQLite application id of the server's files ("PSTR").</summary>
    public const int ApplicationId = 0x50535452;

    /// <summary>The data source of a database that lives in memory and goes with the server.</summary>
    public const string InMemory = ":memory:";

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private SqliteTransaction? _transaction;
    private int _depth;

    private ServerDatabase(SqliteConnection connection, string? path)
    {
        _connection = connection;
        Path = path;
    }

    /// <summary>The database file; null for an in-memory database.</summary>
    public string? Path { get; }

    /// <summary>
    /// Opens the database at <paramref name="path"/> (created on first start, with its folder), or an in-memory
    /// one for null or <see cref="InMemory"/>. A file another server holds is refused with
    /// <see cref="InvalidOperationException"/>.
    /// </summary>
    public static ServerDatabase Open(string? path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (path is null || path == InMemory) return Prepare(Connect(InMemory), null);

        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(full);
            return Prepare(connection, full);
        }
        catch (SqliteException ex) when (IsInUse(ex))
        {
            connection?.Dispose();
            throw new InvalidOperationException("The server database " + full + " is in use by another local server.", ex);
        }
        catch (Exception ex) when (ex is SqliteException or UnusableDatabaseException)
        {
            connection?.Dispose();
            string aside = SetAside(full);
            log("The server database " + full + " could not be used (" + Reason(ex) + "); it was moved to " + aside + " and a new one was made.");
            return Prepare(Connect(full), full);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction, committed when it returns and rolled back when it
    /// throws. A call made inside another joins the outer transaction, which commits once at its end.
    /// </summary>
    public T Write<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            bool outer = _depth == 0;
            if (outer) _transaction = _connection.BeginTransaction();
            _depth++;
            try
            {
                T result = work();
                if (outer) _transaction!.Commit();
                return result;
            }
            catch
            {
                if (outer) _transaction!.Rollback();
                throw;
            }
            finally
            {
                _depth--;
                if (outer)
                {
                    _transaction!.Dispose();
                    _transaction = null;
                }
            }
        }
    }

    public void Write(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Write(() =>
        {
            work();
            return 0;
        });
    }

    /// <summary>Runs one statement; answers the number of rows it changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] values)
    {
        lock (_gate)
        {
            using SqliteCommand command = Command(sql, values);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] values)
    {
        lock (_gate)
        {
            using SqliteCommand command = Command(sql, values);
            object? value = command.ExecuteScalar();
            return value is DBNull ? null : value;
        }
    }

    /// <summary>Every row of a query, each read by <paramref name="read"/>.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] values)
    {
        ArgumentNullException.ThrowIfNull(read);
        lock (_gate)
        {
            using SqliteCommand command = Command(sql, values);
            using SqliteDataReader reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>The value of a named counter, raised by one; the first value is <paramref name="first"/>.</summary>
    public long NextCounter(string name, long first) => Write(() =>
    {
        long next = Scalar("SELECT value FROM counters WHERE name = $name", ("$name", name)) is long held ? held : first;
        Execute("INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = excluded.value",
            ("$name", name), ("$value", next + 1));
        return next;
    });

    public void Dispose()
    {
        lock (_gate) _connection.Dispose();
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] values)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        foreach ((string name, object? value) in values) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static SqliteConnection Connect(string dataSource)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Pooling = false,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = 2, // seconds a statement waits for a lock another process holds
        }.ToString());
        connection.Open();
        return connection;
    }

    private static bool IsInUse(SqliteException ex) => ex.SqliteErrorCode is 5 or 6; // SQLITE_BUSY, SQLITE_LOCKED

    private static string Reason(Exception ex) => ex is UnusableDatabaseException ? ex.Message : "SQLite error " + ((SqliteException)ex).SqliteErrorCode.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the file and its journal files to one new name beside them; answers that name.</summary>
    private static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + ".unusable-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + ".unusable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }
}

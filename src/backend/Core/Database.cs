using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Quorvandel.Backend;

/// <summary>
/// The backend's one SQLite file, in WAL mode. Every write goes through one writer thread, which takes
/// whatever work is pending and commits it in one transaction: many players' win reports cost one
/// commit. Reads open their own pooled connections and never wait for the writer.
/// </summary>
sealed class Database : IDisposable
{
    // A batch this large still commits in a few milliseconds; beyond it, waiting work gets its turn.
    const int MaxBatch = 512;

    readonly string readOnly;
    readonly SqliteConnection writer;
    readonly Channel<Job> jobs = Channel.CreateUnbounded<Job>(new UnboundedChannelOptions { SingleReader = true });
    readonly Thread thread;

    public Database(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var write = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        readOnly = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly }.ToString();
        writer = new SqliteConnection(write.ToString());
        writer.Open();
        Execute(writer, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=5000;");
        Execute(writer, Schema);
        thread = new Thread(WriteLoop) { IsBackground = true, Name = "backend writer" };
        thread.Start();
    }

    const string Schema = """
        CREATE TABLE IF NOT EXISTS account(
            uid TEXT PRIMARY KEY,
            created INTEGER NOT NULL) WITHOUT ROWID;
        -- Only hashes: a copy of the file opens no account.
        CREATE TABLE IF NOT EXISTS token(
            hash BLOB PRIMARY KEY,
            uid TEXT NOT NULL,
            refresh INTEGER NOT NULL,
            expires INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS token_uid ON token(uid, refresh, expires);
        -- id is the order of arrival; lv_at (ms) is when lv was reached: ties go to who got there first.
        CREATE TABLE IF NOT EXISTS player(
            id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            named INTEGER NOT NULL DEFAULT 0,
            avatar INTEGER NOT NULL DEFAULT 1,
            lv INTEGER NOT NULL DEFAULT 0,
            lv_at INTEGER NOT NULL,
            reports INTEGER NOT NULL DEFAULT 0,
            push_token TEXT,
            created INTEGER NOT NULL,
            rival_base INTEGER,
            rival_speed REAL);
        CREATE INDEX IF NOT EXISTS player_rank ON player(lv DESC, lv_at, id);
        CREATE INDEX IF NOT EXISTS player_rival ON player(rival_speed) WHERE rival_speed IS NOT NULL;
        CREATE TABLE IF NOT EXISTS tgroup(
            id TEXT PRIMARY KEY,
            season INTEGER NOT NULL,
            tier INTEGER NOT NULL,
            size INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS tgroup_open ON tgroup(season, tier, size);
        -- A simulated member has a rate (points an hour); a real player has none and one group a season.
        CREATE TABLE IF NOT EXISTS member(
            grp TEXT NOT NULL,
            uid TEXT NOT NULL,
            season INTEGER NOT NULL,
            score INTEGER NOT NULL DEFAULT 0,
            score_at INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            rate REAL,
            PRIMARY KEY(grp, uid)) WITHOUT ROWID;
        CREATE UNIQUE INDEX IF NOT EXISTS member_season ON member(season, uid) WHERE rate IS NULL;
        CREATE INDEX IF NOT EXISTS member_rank ON member(grp, score DESC, score_at, joined);
        CREATE TABLE IF NOT EXISTS meta(
            key TEXT PRIMARY KEY,
            value INTEGER NOT NULL) WITHOUT ROWID;
        """;

    /// <summary>Runs <paramref name="work"/> on the writer, inside the transaction of its batch; the task ends once that has committed.</summary>
    public Task<T> Write<T>(Func<SqliteConnection, T> work)
    {
        var job = new Job<T>(work);
        if (!jobs.Writer.TryWrite(job)) throw new ObjectDisposedException(nameof(Database));
        return job.Done.Task;
    }

    /// <summary>Runs <paramref name="work"/> on a read-only connection of its own, on the caller's thread.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = new SqliteConnection(readOnly);
        connection.Open();
        return work(connection);
    }

    void WriteLoop()
    {
        var reader = jobs.Reader;
        var batch = new List<Job>(MaxBatch);
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (batch.Count < MaxBatch && reader.TryRead(out var job)) batch.Add(job);
            Commit(batch);
            batch.Clear();
        }
        writer.Dispose();
    }

    void Commit(List<Job> batch)
    {
        try
        {
            using var transaction = writer.BeginTransaction();
            foreach (var job in batch)
            {
                // A job that fails takes back only its own changes.
                Execute(writer, "SAVEPOINT job");
                try
                {
                    job.Run(writer);
                    Execute(writer, "RELEASE job");
                }
                catch (Exception e)
                {
                    Execute(writer, "ROLLBACK TO job; RELEASE job");
                    job.Fail(e);
                }
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            // The commit itself failed (a full disk): nothing of the batch is stored, and every job hears so.
            foreach (var job in batch) job.Fail(e);
            return;
        }
        foreach (var job in batch) job.Succeed();
    }

    internal static int Execute(SqliteConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    internal static SqliteCommand Command(SqliteConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    internal static object? Scalar(SqliteConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>Finishes the work already queued, then closes the file.</summary>
    public void Dispose()
    {
        jobs.Writer.TryComplete();
        thread.Join();
        // Pooled readers hold the file open; let it go with the backend.
        using var pooled = new SqliteConnection(readOnly);
        SqliteConnection.ClearPool(pooled);
    }

    abstract class Job
    {
        public abstract void Run(SqliteConnection connection);
        public abstract void Fail(Exception e);
        public abstract void Succeed();
    }

    sealed class Job<T>(Func<SqliteConnection, T> work) : Job
    {
        T result = default!;
        bool failed;

        // Completed off the writer's thread, so that no caller's continuation holds up the next batch.
        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Run(SqliteConnection connection) => result = work(connection);

        public override void Fail(Exception e)
        {
            failed = true;
            Done.TrySetException(e);
        }

        public override void Succeed()
        {
            if (!failed) Done.TrySetResult(result);
        }
    }
}

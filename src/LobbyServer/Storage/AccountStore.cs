using Lib.Zor.Protocol;
using MessagePack;
using MessagePack.Resolvers;
using Microsoft.Data.Sqlite;

namespace Zor.LobbyServer.Storage;

/// <summary>
/// The accounts file: one SQLite database in the data folder, written ahead (WAL) and synced on every commit, so
/// that an answered request survives a killed server. Callers hold one transaction per request (see
/// <see cref="Begin"/>); every statement binds its values as parameters.
/// </summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";

    private static readonly MessagePackSerializerOptions DataOptions = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(BuiltinResolver.Instance, GeneratedResolver.Instance, StoreResolver.Instance));

    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <exception cref="DataFileException">The file is damaged, or can't be opened or written; it is left as it is.</exception>
    public AccountStore(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Directory.CreateDirectory(dataDir);
            KeepPrivate(path);
            connection.Open();
            Check(path);
            CreateSchema();
        }
        catch (DataFileException)
        {
            connection.Dispose();
            throw;
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            throw new DataFileException(path, Damages(exception.SqliteErrorCode), exception.Message, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new DataFileException(path, damaged: false, exception.Message, exception);
        }
    }

    /// <summary>
    /// The accounts and their secrets are the owner's alone: a new file is made so, and an older one loses what
    /// others could read. The log and index beside it are made with the file's own mode.
    /// </summary>
    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        if (!File.Exists(path))
        {
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (File.Exists(file) && (File.GetUnixFileMode(file) & others) != 0)
            {
                // Only taken away: a file the owner may not write stays so, and is refused below.
                File.SetUnixFileMode(file, File.GetUnixFileMode(file) & ~others);
            }
        }
    }

    /// <summary>Refuses a file that can't be written or whose pages don't hold together, before anything writes to it.</summary>
    private void Check(string path)
    {
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new DataFileException(path, damaged: false, "it can only be read, not written");
        }

        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            throw new DataFileException(path, damaged: true, verdict ?? "its pages don't hold together");
        }
    }

    /// <summary>Codes that mean the file's content is wrong, as against a file that can't be reached or written.</summary>
    private static bool Damages(int sqliteCode) => (sqliteCode & 0xff) is 11 or 26; // corrupt, not a database

    private void CreateSchema()
    {
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=FULL;");
        Execute("PRAGMA busy_timeout=5000;");
        Execute("""
            CREATE TABLE IF NOT EXISTS accounts (
                account_id INTEGER PRIMARY KEY AUTOINCREMENT,
                auth_id TEXT NOT NULL UNIQUE,
                player_token_hash TEXT NOT NULL,
                nickname TEXT UNIQUE,
                data BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS sessions (
                token_hash TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL,
                expires INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS replies (
                account_id INTEGER NOT NULL,
                idempotency_key TEXT NOT NULL,
                path TEXT NOT NULL,
                answer BLOB NOT NULL,
                created INTEGER NOT NULL,
                PRIMARY KEY (account_id, idempotency_key));
            """);
    }

    public static byte[] Serialize(AccountData data) => MessagePackSerializer.Serialize(data, DataOptions);

    public static AccountData Deserialize(byte[] bytes) => MessagePackSerializer.Deserialize<AccountData>(bytes, DataOptions);

    /// <summary>Starts the request's transaction; it takes the write lock at once so that reads see a stable state.</summary>
    public RequestTransaction Begin()
    {
        transaction = connection.BeginTransaction(deferred: false);
        return new RequestTransaction(this);
    }

    public (uint AccountId, string PlayerTokenHash)? FindByAuthId(string authId)
    {
        using var command = Command("SELECT account_id, player_token_hash FROM accounts WHERE auth_id = @auth", ("@auth", authId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ((uint)reader.GetInt64(0), reader.GetString(1)) : null;
    }

    public uint CreateAccount(string authId, string playerTokenHash)
    {
        using var command = Command(
            "INSERT INTO accounts (auth_id, player_token_hash, data) VALUES (@auth, @hash, @data); SELECT last_insert_rowid();",
            ("@auth", authId), ("@hash", playerTokenHash), ("@data", Array.Empty<byte>()));
        return (uint)(long)command.ExecuteScalar()!;
    }

    public AccountData? Load(uint accountId)
    {
        using var command = Command("SELECT data FROM accounts WHERE account_id = @id", ("@id", (long)accountId));
        return command.ExecuteScalar() is byte[] { Length: > 0 } bytes ? Deserialize(bytes) : null;
    }

    public void Save(uint accountId, AccountData data) =>
        Run("UPDATE accounts SET data = @data, nickname = @nick WHERE account_id = @id",
            ("@data", Serialize(data)), ("@nick", (object?)data.Account.Nickname ?? DBNull.Value), ("@id", (long)accountId));

    public bool NicknameTaken(string nickname, uint exceptAccountId)
    {
        using var command = Command("SELECT 1 FROM accounts WHERE nickname = @nick AND account_id <> @id",
            ("@nick", nickname), ("@id", (long)exceptAccountId));
        return command.ExecuteScalar() is not null;
    }

    public uint? SessionAccount(string tokenHash, DateTime utcNow)
    {
        using var command = Command("SELECT account_id FROM sessions WHERE token_hash = @hash AND expires > @now",
            ("@hash", tokenHash), ("@now", utcNow.Ticks));
        return command.ExecuteScalar() is long id ? (uint)id : null;
    }

    public void AddSession(string tokenHash, uint accountId, DateTime expires, DateTime utcNow)
    {
        Run("DELETE FROM sessions WHERE expires <= @now", ("@now", utcNow.Ticks));
        Run("INSERT INTO sessions (token_hash, account_id, expires) VALUES (@hash, @id, @exp)",
            ("@hash", tokenHash), ("@id", (long)accountId), ("@exp", expires.Ticks));
    }

    public (string Path, byte[] Answer)? FindReply(uint accountId, string key)
    {
        using var command = Command("SELECT path, answer FROM replies WHERE account_id = @id AND idempotency_key = @key",
            ("@id", (long)accountId), ("@key", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), (byte[])reader.GetValue(1)) : null;
    }

    public void SaveReply(uint accountId, string key, string path, byte[] answer, DateTime utcNow)
    {
        // A day of replies is kept: far longer than any client retries.
        Run("DELETE FROM replies WHERE created < @old", ("@old", utcNow.AddDays(-1).Ticks));
        Run("INSERT OR REPLACE INTO replies (account_id, idempotency_key, path, answer, created) VALUES (@id, @key, @path, @answer, @now)",
            ("@id", (long)accountId), ("@key", key), ("@path", path), ("@answer", answer), ("@now", utcNow.Ticks));
    }

    public void Dispose()
    {
        transaction?.Dispose();
        connection.Dispose();
    }

    internal void Commit()
    {
        transaction?.Commit();
        transaction = null;
    }

    internal void Rollback()
    {
        transaction?.Rollback();
        transaction = null;
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Run(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }
}

/// <summary>
/// The accounts file can't be used: it is damaged, or it or its folder can't be opened or written. The server
/// stops rather than start over, so that no account is lost.
/// </summary>
public sealed class DataFileException(string path, bool damaged, string cause, Exception? inner = null)
    : IOException(DataFileRefusal.Describe(path, damaged, cause), inner)
{
    public DataFileRefusal Refusal { get; } = new(path, damaged);
}

/// <summary>
/// Which accounts file the server refused, and whether it is damaged rather than unwritable; read back from the
/// one line that <c>serve</c> prints for it, so that the launcher can tell the player.
/// </summary>
public sealed record DataFileRefusal(string FilePath, bool Damaged)
{
    private const string Prefix = "the accounts file ";
    private const string DamagedWord = " is damaged: ";
    private const string UnusableWord = " can't be used: ";

    public static string Describe(string path, bool damaged, string cause) =>
        Prefix + path + (damaged ? DamagedWord : UnusableWord) + cause.ReplaceLineEndings(" ");

    /// <summary>The refusal a line of the server's error output reports, or none.</summary>
    public static DataFileRefusal? TryRead(string line)
    {
        var start = line.IndexOf(Prefix, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        // The path ends in the file's name, whatever it holds before.
        var name = line.IndexOf(AccountStore.FileName + " ", start, StringComparison.Ordinal);
        if (name < 0)
        {
            return null;
        }

        var end = name + AccountStore.FileName.Length;
        var path = line[(start + Prefix.Length)..end];
        var rest = line[end..];
        return rest.StartsWith(DamagedWord, StringComparison.Ordinal) ? new(path, true)
            : rest.StartsWith(UnusableWord, StringComparison.Ordinal) ? new(path, false)
            : null;
    }
}

/// <summary>One request's transaction: committed by <see cref="Commit"/>, otherwise rolled back when disposed.</summary>
public sealed class RequestTransaction(AccountStore store) : IDisposable
{
    private bool done;

    public void Commit()
    {
        store.Commit();
        done = true;
    }

    public void Dispose()
    {
        if (!done)
        {
            store.Rollback();
        }
    }
}

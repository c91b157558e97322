using System.Security.Cryptography;
using Dominoes.Server.Records;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Storage;

/// <summary>
/// The records in one SQLite file, one row a record with a column a field (null = absent).
/// The file is in WAL mode with synchronous=FULL: every commit syncs the log before the write
/// is answered, so an acknowledged write outlives a crash of the process and a loss of power
/// (NORMAL would only outlive the process). Writes are a few per game, so the sync costs little.
/// </summary>
internal sealed class SqliteRecordStore : IRecordStore, IDisposable
{
    private const string Columns = "name, avatar_index, score, win, lose, user_id, last_update_time, flag, client_version";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users_v4 (
            id TEXT PRIMARY KEY NOT NULL,
            secret_hash BLOB NOT NULL,
            name TEXT,
            avatar_index TEXT,
            score INTEGER,
            win INTEGER,
            lose INTEGER,
            user_id TEXT,
            last_update_time TEXT,
            flag INTEGER,
            client_version INTEGER
        ) WITHOUT ROWID;
        """;

    private const string Select = "SELECT secret_hash, " + Columns + " FROM users_v4 WHERE id = $id";

    private const string Insert = "INSERT INTO users_v4 (id, secret_hash, " + Columns + ") VALUES ($id, $secret_hash, $f0, $f1, $f2, $f3, $f4, $f5, $f6, $f7, $f8)";

    private const string Update = "UPDATE users_v4 SET name = $f0, avatar_index = $f1, score = $f2, win = $f3, lose = $f4, user_id = $f5, last_update_time = $f6, flag = $f7, client_version = $f8 WHERE id = $id";

    private readonly string _connectionString;

    /// <summary>Opens (or creates) the database file at <paramref name="path"/> and its table.</summary>
    public SqliteRecordStore(string path)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            // Seconds a statement waits for another connection's write to end.
            DefaultTimeout = 5,
        }.ToString();

        using var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL";
            var mode = wal.ExecuteScalar() as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidOperationException($"the database {path} cannot use WAL mode (it is in {mode} mode)");
            }
        }

        using var schema = connection.CreateCommand();
        schema.CommandText = Schema;
        schema.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    public async Task<UserRecord?> ReadAsync(string id, CancellationToken cancellation)
    {
        await using var connection = Open();
        await using var select = Command(connection, null, Select, id);
        await using var row = await select.ExecuteReaderAsync(cancellation);
        return await row.ReadAsync(cancellation) ? ReadRecord(row) : null;
    }

    /// <inheritdoc/>
    public async Task<WriteOutcome> WriteAsync(string id, byte[] secretHash, Func<UserRecord?, UserRecord> change, CancellationToken cancellation)
    {
        await using var connection = Open();
        // IMMEDIATE: the write lock is taken before the read, so two first writes of one record cannot both register.
        await using var transaction = connection.BeginTransaction(deferred: false);
        UserRecord? stored = null;
        await using (var select = Command(connection, transaction, Select, id))
        await using (var row = await select.ExecuteReaderAsync(cancellation))
        {
            if (await row.ReadAsync(cancellation))
            {
                if (!CryptographicOperations.FixedTimeEquals((byte[])row.GetValue(0), secretHash))
                {
                    return WriteOutcome.Refused;
                }

                stored = ReadRecord(row);
            }
        }

        var written = change(stored);
        await using (var write = Command(connection, transaction, stored is null ? Insert : Update, id))
        {
            if (stored is null)
            {
                write.Parameters.AddWithValue("$secret_hash", secretHash);
            }

            foreach (var field in RecordField.All)
            {
                write.Parameters.AddWithValue("$f" + field.Index, ToColumn(written[field]));
            }

            await write.ExecuteNonQueryAsync(cancellation);
        }

        await transaction.CommitAsync(cancellation);
        return WriteOutcome.Written(written);
    }

    /// <summary>Closes the pooled connections to the file.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        // Per connection: synchronous is not stored in the file.
        using var durable = connection.CreateCommand();
        durable.CommandText = "PRAGMA synchronous = FULL";
        durable.ExecuteNonQuery();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, string id)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", id);
        return command;
    }

    /// <summary>The record of a selected row: its field columns follow the secret hash.</summary>
    private static UserRecord ReadRecord(SqliteDataReader row)
    {
        var record = UserRecord.Empty;
        foreach (var field in RecordField.All)
        {
            var column = field.Index + 1;
            if (row.IsDBNull(column))
            {
                continue;
            }

            record = record.With(field, field.Kind == FieldKind.Text
                ? FieldValue.OfText(row.GetString(column))
                : FieldValue.OfNumber(row.GetInt64(column)));
        }

        return record;
    }

    private static object ToColumn(FieldValue? value) =>
        value is not { } v ? DBNull.Value : v.Text is { } text ? text : v.Number;
}

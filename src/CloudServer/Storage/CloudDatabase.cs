/*
 * Prepares the SQLite file once, when the singleton is constructed, and then opens a configured
 * connection for each AccountStore operation. CloudService.Build resolves it during startup, so a
 * bad path or schema error stops the service before it takes requests. The table constraints back
 * up rules that the store's statements depend on.
 */
using Microsoft.Data.Sqlite;

namespace CloudServer.Storage;

/// <summary>
/// The SQLite file behind the service: creates the tables on first start and hands out connections.
/// Device secrets and session tokens are kept only as hashes; link codes are short-lived and kept as
/// they are, because the account's owner is shown the code it offered.
/// </summary>
public sealed class CloudDatabase
{
    readonly string connectionString;

    public CloudDatabase(CloudSettings settings)
    {
        // SQLite can create the database file but not its folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(settings.Database));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Must be set before Open is called below, which reads it.
        connectionString = new SqliteConnectionStringBuilder { DataSource = settings.Database, Pooling = true }.ToString();
        using var connection = Open();
        using var command = connection.CreateCommand();
        // IF NOT EXISTS leaves existing tables untouched, so a column changed here does not reach
        // an existing file. The UNIQUE account_id in link_codes allows one code per account, which
        // is why the store deletes the old code before inserting another. The primary key of
        // user_data is the conflict target of the store's upsert.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                created_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS devices (
                id INTEGER PRIMARY KEY,
                secret_hash TEXT NOT NULL UNIQUE,
                account_id INTEGER NOT NULL REFERENCES accounts(id),
                kind TEXT NOT NULL,
                linked_at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS devices_by_account ON devices(account_id);
            CREATE TABLE IF NOT EXISTS link_codes (
                code TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL UNIQUE REFERENCES accounts(id),
                expires_at INTEGER NOT NULL,
                spent INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS sessions (
                token_hash TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts(id),
                expires_at INTEGER NOT NULL,
                via_code INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS user_data (
                account_id INTEGER NOT NULL REFERENCES accounts(id),
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (account_id, key));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller owns the connection and must dispose it.
    /// </summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // SQLite keeps both settings per connection, so they are applied on each open; a locked
        // database is waited on for up to five seconds.
        command.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
        command.ExecuteNonQuery();
        return connection;
    }
}

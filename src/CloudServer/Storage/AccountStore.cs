using CloudServer.Api;
using Microsoft.Data.Sqlite;

namespace CloudServer.Storage;

/// <summary>
/// Accounts, their devices, link codes, sessions and stored keys. Every statement takes its values as
/// parameters, and every change that first reads what it changes runs in one transaction.
/// Times are Unix milliseconds.
/// </summary>
public sealed class AccountStore(CloudDatabase database)
{
    /// <summary>Finds the account of a device, or makes a new account holding it.</summary>
    public (long account, bool created) LoginDevice(string secretHash, string kind, long now)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        var found = Scalar(connection, "SELECT account_id FROM devices WHERE secret_hash = $hash", ("$hash", secretHash));
        if (found is long account)
            return (account, false);
        account = (long)Scalar(connection, "INSERT INTO accounts (created_at) VALUES ($now) RETURNING id", ("$now", now))!;
        AddDevice(connection, secretHash, account, kind, now);
        transaction.Commit();
        return (account, true);
    }

    /// <summary>Records a new session; ended sessions are swept here, where a write happens anyway.</summary>
    public void AddSession(string tokenHash, long account, bool viaCode, long expiresAt, long now)
    {
        using var connection = database.Open();
        Execute(connection, "DELETE FROM sessions WHERE expires_at <= $now", ("$now", now));
        Execute(
            connection,
            "INSERT INTO sessions (token_hash, account_id, expires_at, via_code) VALUES ($hash, $account, $expires, $via)",
            ("$hash", tokenHash),
            ("$account", account),
            ("$expires", expiresAt),
            ("$via", viaCode ? 1 : 0)
        );
    }

    /// <summary>The account and origin of a live session, or null.</summary>
    public (long account, bool viaCode)? FindSession(string tokenHash, long now)
    {
        using var connection = database.Open();
        using var command = Command(
            connection,
            "SELECT account_id, via_code FROM sessions WHERE token_hash = $hash AND expires_at > $now",
            ("$hash", tokenHash),
            ("$now", now)
        );
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return (reader.GetInt64(0), reader.GetInt64(1) != 0);
    }

    /// <summary>
    /// Takes a live, unused link code and returns its account, or null. The code is spent at once, so
    /// it opens one login only; it stays on the account until the device links or the code expires.
    /// </summary>
    public long? LoginCode(string code, long now)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        SweepCodes(connection, now);
        var found = Scalar(connection, "SELECT account_id FROM link_codes WHERE code = $code AND spent = 0", ("$code", code));
        if (found is not long account)
            return null;
        Execute(connection, "UPDATE link_codes SET spent = 1 WHERE code = $code", ("$code", code));
        transaction.Commit();
        return account;
    }

    /// <summary>Makes the code the account's only link code; refused when another account holds it.</summary>
    public void LinkCode(long account, string code, long expiresAt, long now)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        SweepCodes(connection, now);
        var holder = Scalar(connection, "SELECT account_id FROM link_codes WHERE code = $code", ("$code", code));
        if (holder is long other && other != account)
            throw new CloudFailure(StatusCodes.Status409Conflict, ErrorCodes.IdentifierTaken, "That link code is already in use. Please try again.");
        Execute(connection, "DELETE FROM link_codes WHERE account_id = $account", ("$account", account));
        Execute(
            connection,
            "INSERT INTO link_codes (code, account_id, expires_at) VALUES ($code, $account, $expires)",
            ("$code", code),
            ("$account", account),
            ("$expires", expiresAt)
        );
        transaction.Commit();
    }

    /// <summary>Withdraws the account's link code; false when the account holds no such live code.</summary>
    public bool UnlinkCode(long account, string code, long now)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        SweepCodes(connection, now);
        var removed = Execute(
            connection,
            "DELETE FROM link_codes WHERE code = $code AND account_id = $account",
            ("$code", code),
            ("$account", account)
        );
        transaction.Commit();
        return removed > 0;
    }

    /// <summary>
    /// Links a device to the account, moving it from another account only when forced. A session that
    /// was opened with a link code uses the code up here.
    /// </summary>
    public void LinkDevice(long account, string secretHash, string kind, bool force, bool viaCode, long now)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        var holder = Scalar(connection, "SELECT account_id FROM devices WHERE secret_hash = $hash", ("$hash", secretHash));
        if (holder is long other)
        {
            if (other != account && !force)
                throw new CloudFailure(
                    StatusCodes.Status409Conflict,
                    ErrorCodes.IdentifierTaken,
                    "This device is already linked to another account."
                );
            if (other != account)
                Execute(
                    connection,
                    "UPDATE devices SET account_id = $account, kind = $kind, linked_at = $now WHERE secret_hash = $hash",
                    ("$account", account),
                    ("$kind", kind),
                    ("$now", now),
                    ("$hash", secretHash)
                );
        }
        else
            AddDevice(connection, secretHash, account, kind, now);
        if (viaCode)
            Execute(connection, "DELETE FROM link_codes WHERE account_id = $account AND spent = 1", ("$account", account));
        transaction.Commit();
    }

    /// <summary>Removes a device from the account; false when it is not linked to this account.</summary>
    public bool UnlinkDevice(long account, string secretHash)
    {
        using var connection = database.Open();
        return Execute(
                connection,
                "DELETE FROM devices WHERE secret_hash = $hash AND account_id = $account",
                ("$hash", secretHash),
                ("$account", account)
            ) > 0;
    }

    public AccountAnswer Describe(long account, long now)
    {
        using var connection = database.Open();
        var code = Scalar(
            connection,
            "SELECT code FROM link_codes WHERE account_id = $account AND expires_at > $now",
            ("$account", account),
            ("$now", now)
        );
        var devices = new List<DeviceEntry>();
        using var command = Command(
            connection,
            "SELECT id, kind, linked_at FROM devices WHERE account_id = $account ORDER BY id",
            ("$account", account)
        );
        using var reader = command.ExecuteReader();
        while (reader.Read())
            devices.Add(new DeviceEntry(reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2)));
        return new AccountAnswer(code as string ?? "", devices);
    }

    /// <summary>Replaces the given keys' texts in one step; other keys stay as they are.</summary>
    public void WriteKeys(long account, IReadOnlyDictionary<string, string> values)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in values)
            Execute(
                connection,
                "INSERT INTO user_data (account_id, key, value) VALUES ($account, $key, $value) "
                    + "ON CONFLICT (account_id, key) DO UPDATE SET value = excluded.value",
                ("$account", account),
                ("$key", key),
                ("$value", value)
            );
        transaction.Commit();
    }

    public Dictionary<string, string> ReadKeys(long account)
    {
        using var connection = database.Open();
        using var command = Command(connection, "SELECT key, value FROM user_data WHERE account_id = $account ORDER BY key", ("$account", account));
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetString(1);
        return values;
    }

    static void SweepCodes(SqliteConnection connection, long now) =>
        Execute(connection, "DELETE FROM link_codes WHERE expires_at <= $now", ("$now", now));

    static SqliteCommand Command(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    static void AddDevice(SqliteConnection connection, string secretHash, long account, string kind, long now) =>
        Execute(
            connection,
            "INSERT INTO devices (secret_hash, account_id, kind, linked_at) VALUES ($hash, $account, $kind, $now)",
            ("$hash", secretHash),
            ("$account", account),
            ("$kind", kind),
            ("$now", now)
        );

    static int Execute(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }
}

/*
 * Wraps one SQLite connection for the jobs that Database runs. Execute, Value and Rows all go
 * through Bind, which looks up the command by its text, creates it on first use and binds the new
 * values. Nothing here locks, so one thread at a time may use it, and commands are kept until the
 * end, so texts should be fixed and only values vary.
 */
namespace Trundle.GameServer.Service;

using Microsoft.Data.Sqlite;

/// <summary>A connection that keeps its prepared statements. Values are always bound, as $1, $2 and so on.</summary>
internal sealed class Sql : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    public Sql(string path)
    {
        // Without pooling, Dispose really closes the connection, which Database relies on to roll
        // back a failed batch.
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(source.ToString());
        _connection.Open();
    }

    public int Execute(string statement, params ReadOnlySpan<object> values) =>
        Bind(statement, values).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null without a row.</summary>
    public object? Value(string statement, params ReadOnlySpan<object> values) =>
        Bind(statement, values).ExecuteScalar();

    /// <summary>
    /// The read callback may run another statement, but not this same text, whose command is still
    /// busy with the open reader.
    /// </summary>
    public List<T> Rows<T>(string statement, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var reader = Bind(statement, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));

        return rows;
    }

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Bind(string statement, ReadOnlySpan<object> values)
    {
        if (!_statements.TryGetValue(statement, out var command))
            _statements[statement] = command = new SqliteCommand(statement, _connection);

        // A reused command still holds the values of its last run.
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);

        return command;
    }
}

namespace FrameWork.Data;

/// <summary>
/// Writes that reach the file together or not at all. Disposing without <see cref="Commit"/> undoes
/// them, in the file and in the cached rows. Scopes nest, and must end within the frame.
/// </summary>
public sealed class SqlTransaction : IDisposable
{
    private readonly SqlConnection _connection;
    private readonly SqlTransaction? _outer;
    private readonly List<Action> _undo = [];
    private bool _isOver;

    internal SqlTransaction(SqlConnection connection)
    {
        _connection = connection;
        _outer = connection.Transaction;
        // After some errors (a full disk) SQLite drops the whole transaction by itself.
        if (_outer != null && !connection.IsInTransaction)
            throw new InvalidOperationException("An earlier error has ended the enclosing transaction.");
        connection.Execute(_outer == null ? "begin" : "savepoint scope");
        connection.Transaction = this;
    }

    /// <summary>Undoes a change to other state should this scope, or one around it, roll back.</summary>
    public void OnRollback(Action undo) => _undo.Add(undo);

    public void Commit()
    {
        if (_connection.Transaction != this)
            throw new InvalidOperationException("Only the innermost open transaction can be committed.");
        _connection.Execute(_outer == null ? "commit" : "release scope");
        _outer?._undo.AddRange(_undo);
        End();
    }

    public void Dispose()
    {
        if (_isOver)
            return;
        while (_connection.Transaction is { } inner && inner != this)
            inner.Dispose();
        End();
        for (int i = _undo.Count - 1; i >= 0; i--)
            _undo[i]();

        if (!_connection.IsInTransaction)
            return;
        if (_outer == null)
            _connection.Execute("rollback");
        else
        {
            _connection.Execute("rollback to scope");
            _connection.Execute("release scope");
        }
    }

    private void End()
    {
        _isOver = true;
        _connection.Transaction = _outer;
    }
}

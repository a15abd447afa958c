namespace FrameWork.Data;

/// <summary>
/// Writes that reach the file together or not at all. Disposing without <see cref="Commit"/> undoes
/// them, in the file and in the cached rows. Scopes nest, and must end within the frame. A row changed more than once
/// in them is written once, as it stands at the commit of the outermost scope.
/// </summary>
public sealed class SqlTransaction : IDisposable
{
    private readonly SqlConnection _connection;
    private readonly SqlTransaction? _outer;
    private readonly List<Action> _undo = [];

    // What waits for the outermost commit: the work outside the save that tells of what it holds.
    private readonly List<Action> _afterCommit = [];

    // The outermost scope's rows that wait for the commit, by row, in the order first changed.
    private readonly Dictionary<object, Action> _pending = new(ReferenceEqualityComparer.Instance);
    private bool _isOver;

    internal SqlTransaction(SqlConnection connection)
    {
        _connection = connection;
        _outer = connection.Transaction;
        // After some errors (a full disk) SQLite drops the whole transaction by itself.
        if (_outer != null && !connection.IsInTransaction)
            throw new InvalidOperationException("An earlier error has ended the enclosing transaction.");
        if (_outer == null)
            connection.BeforeWrite?.Invoke();
        connection.Execute(_outer == null ? "begin" : "savepoint scope");
        connection.Transaction = this;
    }

    /// <summary>Undoes a change to other state should this scope, or one around it, roll back.</summary>
    public void OnRollback(Action undo) => _undo.Add(undo);

    /// <summary>
    /// Runs <paramref name="work"/> once the outermost scope has committed, after this one; never if this scope or one
    /// around it rolls back, or the commit fails. A fault in it is logged and ends only it.
    /// </summary>
    public void OnCommit(Action work) => _afterCommit.Add(work);

    /// <summary>Writes the row at the outermost commit, or before a read of the file, rather than now.</summary>
    internal void WriteAtCommit(object row, Action write) => Outermost._pending.TryAdd(row, write);

    /// <summary>Writes the rows that wait, so that the file holds what the cached rows do.</summary>
    internal void WritePending()
    {
        var outermost = Outermost;
        while (outermost._pending.Count > 0)
        {
            var (row, write) = outermost._pending.First();
            outermost._pending.Remove(row);
            write();
        }
    }

    internal bool IsNested => _outer != null;

    private SqlTransaction Outermost => _outer?.Outermost ?? this;

    public void Commit()
    {
        if (_connection.Transaction != this)
            throw new InvalidOperationException("Only the innermost open transaction can be committed.");
        if (_outer == null)
            WritePending();
        _connection.Execute(_outer == null ? "commit" : "release scope");
        _outer?._undo.AddRange(_undo);
        _outer?._afterCommit.AddRange(_afterCommit);
        End();
        if (_outer == null)
            foreach (var work in _afterCommit)
                Log.Guard(work);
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
        _pending.Clear();
        _connection.Transaction = _outer;
    }
}

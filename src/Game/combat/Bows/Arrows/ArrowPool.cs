namespace FrameWork;

/// <summary>Makes the arrows of one weapon from its arrow part's template, and keeps those that come back for reuse.</summary>
public sealed class ArrowPool(Template? template)
{
    private readonly Stack<ArrowBase> _free = [];
    private readonly List<ArrowBase> _made = [];

    public Template? template { get; } = template;

    /// <summary>Every arrow made so far, resting or not.</summary>
    public int Count => _made.Count;

    /// <summary>A resting arrow, or a new one; null when there is no template to make one from.</summary>
    public ArrowBase? GetObject(Transform? parent = null)
    {
        while (_free.TryPop(out var reused))
            if (reused.Exists())
            {
                reused.Transform.SetParent(parent);
                return reused;
            }
        if (template?.Instantiate() is not { } copy || copy.Get<ArrowBase>() is not { } arrow)
        {
            GameDebug.LogError("The arrow part has no arrow to make.");
            return null;
        }
        copy.Transform.SetParent(parent);
        _made.Add(arrow);
        return arrow;
    }

    public void ReturnObject(ArrowBase arrow)
    {
        if (!_free.Contains(arrow))
            _free.Push(arrow);
    }

    /// <summary>Forgets an arrow that was destroyed with its scene.</summary>
    public void RemoveObject(ArrowBase arrow) => _made.Remove(arrow);

    /// <summary>Destroys every arrow that this pool made.</summary>
    public void ClearObject(bool destroy)
    {
        if (destroy)
            foreach (var arrow in _made.ToArray())
                if (arrow.Exists())
                    arrow.Owner.Destroy();
        _made.Clear();
        _free.Clear();
    }
}

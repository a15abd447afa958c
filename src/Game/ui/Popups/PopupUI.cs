namespace FrameWork;

/// <summary>A pop-up that is ready once all its conditions hold.</summary>
public sealed class PopupUI(string id = "") : IPopupObject
{
    public string m_ID { get; } = id;
    public PredicateList predicate { get; } = new();
    public bool isShow { get; set; }
    public UISequence? m_uiSequence { get; private set; }

    public PopupAction? Popup() => IsReachPredicate() ? new PopupAction(this) : null;

    public bool IsReachPredicate() => predicate.IsReachAnd();

    public void AddPredicate(Func<bool> predicate) => this.predicate.Add(predicate);

    public void RemovePredicate(Func<bool> predicate) => this.predicate.Remove(predicate);

    public bool ContainPredicate(Func<bool> predicate) => this.predicate.Contain(predicate);

    public void AddWinName(WinName winname, params object?[] args) => m_uiSequence ??= new();
}

/// <summary>Marks a <see cref="PopupUI"/> that has been given a window.</summary>
public sealed class UISequence;

namespace FrameWork;

/// <summary>A window that pops up once all its conditions hold.</summary>
public interface IPopupObject
{
    PredicateList predicate { get; }
    bool isShow { get; }

    PopupAction? Popup();
    bool IsReachPredicate();
    void AddPredicate(Func<bool> predicate);
    void RemovePredicate(Func<bool> predicate);
    bool ContainPredicate(Func<bool> predicate);
}

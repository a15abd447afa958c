/*
 * The contract by which a sequence begins a step, completes it before moving on, and orders those
 * waiting by sort.
 */
namespace FrameWork;

/// <summary>One step of a <see cref="RunTimeSequence"/>.</summary>
public interface IRunTime
{
    event Action? onStart;
    event Action? onComplete;

    RunTimeName runTimeName { get; }
    string? ID { get; }
    int sort { get; }
    bool isComplete { get; }
    Func<bool>? predicate { get; }

    void BeginAction();
    void Complete();
    void ClearAction();
    void Sort(int index);
}

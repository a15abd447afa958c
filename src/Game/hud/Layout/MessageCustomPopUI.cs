/*
 * Takes its question, texts and two callbacks from the arguments of Refresh, and runs the callback
 * of the chosen answer. The close button and the physical back close it without running either.
 */
namespace FrameWork;

/// <summary>The layout editor's question, with two answers.</summary>
public sealed class MessageCustomPopUI : UIViewBase
{
    public TextLabel message = null!,
        cancelText = null!,
        confirmText = null!;
    public UIBtnBase closeBtn = null!,
        cancelBtn = null!,
        confirmBtn = null!;

    private Action? _cancel,
        _confirm;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        cancelBtn.AddListener(() => Answer(_cancel));
        confirmBtn.AddListener(() => Answer(_confirm));
    }

    /// <param name="args">The question, whether it can be closed, what cancel and confirm do, and their texts.</param>
    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        (_cancel, _confirm) = (args.ElementAtOrDefault(2) as Action, args.ElementAtOrDefault(3) as Action);
        // The callbacks may be null, so they are read apart from this pattern. Arguments of
        // another shape leave the earlier texts and close button as they were.
        if (args is not [string question, bool mayClose, _, _, string cancel, string confirm])
            return;
        (message.Text, cancelText.Text, confirmText.Text) = (question, cancel, confirm);
        closeBtn.Show(mayClose);
    }

    public override void OnPhysicalBack() => CloseSelf();

    private void Answer(Action? answer)
    {
        // Closes first, so that the answer can open or close other views after this one.
        CloseSelf();
        answer?.Invoke();
    }
}

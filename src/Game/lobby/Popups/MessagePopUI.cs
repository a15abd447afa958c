/*
 * Asks a question whose confirm button stays locked while a countdown runs. Refresh fills the
 * texts, stores both actions and starts the wait; Update then steps it down through ShowWait,
 * which keeps the seconds, the timer, the button and its label in agreement.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A grave question, whose confirm button unlocks after ten seconds. Arguments: title, text, confirm action, cancel
/// action, and any text to show the text without markup.
/// </summary>
public sealed class MessagePopUI : PopupView
{
    private const int WaitSeconds = 10;

    public UIBtnBase confirm = null!,
        cancel = null!;
    public TextLabel title = null!,
        describe = null!,
        describe2 = null!,
        countDown = null!;

    private Action? confirmCallback,
        cancelCallback;
    private int times;
    private float timer;

    public override void OnChildStart()
    {
        // Reads the field at click time, so this listener, added once, runs the action of the
        // latest Refresh.
        confirm.AddListener(() => CloseThen(confirmCallback));
        cancel.AddListener(() => CloseThen(cancelCallback));
    }

    public override void Refresh(object?[] args)
    {
        title.Text = TextAt(args, 0);
        describe.Text = describe2.Text = TextAt(args, 1);
        (confirmCallback, cancelCallback) = (ActionAt(args, 2), ActionAt(args, 3));
        describe.Owner.SetActive(TextAt(args, 4) == "");
        describe2.Owner.SetActive(TextAt(args, 4) != "");
        ShowWait(WaitSeconds);
    }

    protected override void Update()
    {
        // Steps once more than a second has gathered, and ShowWait restarts the timer from 0. At
        // times 0 the timer stops growing.
        if (times > 0 && (timer += Time.Delta) > 1)
            ShowWait(times - 1);
    }

    private void ShowWait(int seconds)
    {
        (times, timer) = (seconds, 0);
        confirm.IsInteractable = seconds == 0;
        countDown.Text = seconds > 0 ? Compose("{0}({1}S)", Text("Equip035"), seconds) : Text("Equip035");
    }
}

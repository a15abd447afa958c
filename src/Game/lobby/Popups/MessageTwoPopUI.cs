using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A question with two buttons. Arguments: title, text, <b>cancel</b> action, confirm action, "C1" for the second
/// layout or "isGuild" for a text without markup, confirm label, cancel label, and in the second layout an action for
/// a gear beside the two, which leaves the question standing.
/// </summary>
public sealed class MessageTwoPopUI : PopupView
{
    public UIBtnBase confirm = null!,
        cancel = null!,
        confirmc1 = null!,
        cancelc1 = null!,
        settingsBtn = null!;
    public SceneObject c1 = null!,
        c2 = null!;
    public TextLabel title = null!,
        describe = null!,
        describe2 = null!,
        btnText = null!,
        btn1Text = null!,
        btn2Text = null!;

    private Action? confirmCallback,
        cancelCallback,
        asideCallback;

    // The second layout's cancel button reads the same word as the first layout's.
    private TextLabel? cancelc1Text;

    public override void OnChildStart()
    {
        confirm.AddListener(() => CloseThen(confirmCallback));
        confirmc1.AddListener(() => CloseThen(confirmCallback));
        cancel.AddListener(() => CloseThen(cancelCallback));
        cancelc1.AddListener(() => CloseThen(cancelCallback));
        settingsBtn.AddListener(() => asideCallback?.Invoke());
        cancelc1Text = cancelc1.Owner.GetInChildren<TextLabel>(includeInactive: true);
    }

    public override void Refresh(object?[] args)
    {
        title.Text = TextAt(args, 0);
        describe.Text = describe2.Text = TextAt(args, 1);
        (cancelCallback, confirmCallback) = (ActionAt(args, 2), ActionAt(args, 3));
        var variant = TextAt(args, 4);
        c1.SetActive(variant == "C1");
        c2.SetActive(variant != "C1");
        // A notice whose buttons would both do the same has nothing to cancel: it keeps its confirm button alone.
        cancel.Owner.SetActive(!Equals(cancelCallback, confirmCallback));
        cancelc1.Owner.SetActive(variant == "C1");
        describe.Owner.SetActive(variant != "isGuild");
        describe2.Owner.SetActive(variant == "isGuild");
        btnText.Text = btn1Text.Text = args.Length > 5 ? TextAt(args, 5) : Text("Equip035");
        btn2Text.Text = args.Length > 6 ? TextAt(args, 6) : Text("Weapon010");
        if (cancelc1Text is not null)
            cancelc1Text.Text = btn2Text.Text;
        asideCallback = variant == "C1" ? ActionAt(args, 7) : null;
        settingsBtn.Owner.SetActive(asideCallback is not null);
    }
}

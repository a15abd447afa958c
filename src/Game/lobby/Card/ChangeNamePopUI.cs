using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Renames the player. The field drops what a name may not hold as it is typed; the server must accept the name
/// before it changes.
/// </summary>
public sealed class ChangeNamePopUI : PopupView
{
    /// <summary>How far the dialog rises while an on-screen keyboard covers the lower screen.</summary>
    private static readonly Vector3 RaisedByKeyboard = new(0, 300, 0);

    public CustomInputFiled inputlabel = null!;
    public UIBtnBase confimbtn = null!,
        cancelbtn = null!,
        cancelbtn_2 = null!,
        androidInput = null!;

    // The path for devices whose own keyboard edits the text: a hint, and the text as typed.
    public TextLabel defaultInputText = null!,
        currentInputText = null!;
    public Transform Content1 = null!;
    public SceneObject bg_label = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelbtn.AddListener(OnPhysicalBack);
        cancelbtn_2.AddListener(OnPhysicalBack);
        confimbtn.AddListener(ChangeName);
        androidInput.Owner.SetActive(false);
        inputlabel.Owner.SetActive(true);
        inputlabel.ValueChanged += OnValueChanged;
        inputlabel.EditEnded += OnEndEdit;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GamePlay.Instance.OnGameApplicationFocus -= OnGameApplicationFocus;
        GamePlay.Instance.OnGameApplicationFocus += OnGameApplicationFocus;
        inputlabel.Text = "";
        ClearInput();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        inputlabel.BeginEditing();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        GamePlay.Instance.OnGameApplicationFocus -= OnGameApplicationFocus;
    }

    public void OnValueChanged(string text) => inputlabel.Text = PlayerNames.WhileTyping(text);

    public void OnEndEdit(string text) => inputlabel.Text = PlayerNames.WhenEdited(text);

    /// <summary>Sends a valid name and closes at once; the server's answer comes later.</summary>
    public void ChangeName()
    {
        inputlabel.EndEditing();
        var name = inputlabel.Text;
        if (!PlayerNames.IsValid(name))
        {
            Toast(Text("information17"));
            return;
        }
        Profile.ChangeName(name, upload: true);
        CloseSelf();
    }

    public string SetName(string text) => PlayerNames.Cut(PlayerNames.RemoveStars(text));

    public void ClearInput()
    {
        currentInputText.Text = "";
        currentInputText.Owner.SetActive(false);
        defaultInputText.Owner.SetActive(true);
    }

    public void OnClickAndroidInput()
    {
        defaultInputText.Owner.SetActive(false);
        currentInputText.Owner.SetActive(true);
    }

    public void OnInputValueChanged(string text)
    {
        var name = SetName(text);
        currentInputText.ShowWritten(name);
        inputlabel.Text = name;
        currentInputText.Owner.SetActive(true);
        defaultInputText.Owner.SetActive(false);
    }

    public void onKeybordShowChange(bool shown)
    {
        if (shown)
        {
            Content1.LocalPosition = RaisedByKeyboard;
            inputlabel.Placeholder?.Owner.SetActive(false);
            return;
        }
        inputlabel.Placeholder?.Owner.SetActive(true);
        Content1.LocalPosition = Vector3.Zero;
        if (string.IsNullOrWhiteSpace(currentInputText.Text))
            ClearInput();
        OnEndEdit(currentInputText.Text);
        OnValueChanged(currentInputText.Text);
    }

    /// <summary>Coming back to the game, a name that has grown too heavy keeps only its start.</summary>
    private void OnGameApplicationFocus(bool focus)
    {
        var name = inputlabel.Text;
        if (focus && PlayerNames.Weight(name) > PlayerNames.MaxWeight)
            inputlabel.Text = name[..Math.Min(PlayerNames.KeptOnFocus, name.Length)];
    }
}

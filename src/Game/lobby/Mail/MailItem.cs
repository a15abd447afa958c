/*
 * Fills one reusable list cell from a mail and passes the player's presses on to MailManager,
 * which stores the mail's state, and to the owning MailUI. Refresh has to run first: it binds the
 * buttons and sets the mail and parent that Click and Delete rely on.
 */
namespace FrameWork;

/// <summary>One mail in the list: its envelope, title and date, and a delete button once nothing waits in it.</summary>
public sealed class MailItem : Component
{
    public Sprite openSprite = null!,
        UnOpenSprite = null!;
    public Color selectColor = Color.FromBytes(255, 206, 35);
    public Color UnSelectColor = Color.FromBytes(145, 110, 215);
    public Image BG = null!,
        xin = null!;
    public TextLabel name = null!,
        time = null!;
    public UIBtnBase Self_Btn = null!,
        Delete_Btn = null!;
    public SceneObject sanjiao = null!;

    private bool _isBound;

    [RuntimeOnly]
    public Mail _mail { get; private set; } = null!;

    [RuntimeOnly]
    public MailUI _parent { get; private set; } = null!;

    public void Refresh(Mail mail, MailUI parent)
    {
        // Refresh runs again for each mail the cell takes on and after Click opens one; binding
        // each time would make one press act several times.
        if (!_isBound)
        {
            Self_Btn.AddListener(Click);
            Delete_Btn.AddListener(Delete);
            _isBound = true;
        }
        (_mail, _parent) = (mail, parent);
        name.Text = MailTexts.Title(mail);
        time.Text = LanguageController.Instance.Moment(mail.SendTime);
        xin.Sprite = mail.State is E_MailState.Open or E_MailState.Reward or E_MailState.Delete
            ? openSprite
            : UnOpenSprite;
        // A mail with rewards keeps the button hidden through New, UnOpen and Reward, and gets it
        // once claiming has set Open.
        Delete_Btn.Owner.SetActive(!mail.HaveReward || mail.State == E_MailState.Open);
        // A cell from the pool may still wear another mail's selection.
        Select(parent.CurrentMailItem == this);
    }

    /// <summary>Opens a new mail and shows it.</summary>
    public void Click()
    {
        if (_mail.State is E_MailState.New or E_MailState.UnOpen)
        {
            MailManager.Instance.OpenMail(_mail);
            // OpenMail has changed the state, to Reward or Open, so the envelope and delete button
            // are redrawn.
            Refresh(_mail, _parent);
        }
        _parent.SelectMail(this);
    }

    public void Select(bool on)
    {
        BG.Color = on ? selectColor : UnSelectColor;
        sanjiao.SetActive(on);
    }

    public void Delete()
    {
        // Set first, because ChangeMailState writes the mail's current state to its row. The row
        // stays, marked as deleted.
        _mail.State = E_MailState.Delete;
        MailManager.Instance.ChangeMailState(_mail);
        _parent.Delete(this);
    }
}

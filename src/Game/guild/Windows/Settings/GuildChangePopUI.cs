/*
 * Edits local copies of the guild's settings and sends them together on save. OnOpenStart must
 * take the guild before Refresh copies it into the controls, since Refresh stops without one. The
 * arrow buttons change only the type and limit fields and what shows them. The emblem has no field
 * of its own: the chooser is handed the head picture, and saving reads the icon back from that
 * picture's sprite name.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>An officer's settings of the guild: emblem, motto, who may join and the cups needed. The name stays.</summary>
public sealed class GuildChangePopUI : PopupView
{
    public InputField inputDes = null!;
    public SceneObject placeholderDes = null!;
    public Image head = null!;
    public UIBtnBase changeIconBtn = null!,
        typeLeftBtn = null!,
        typeRightBtn = null!,
        limitLeftBtn = null!,
        limitRightBtn = null!,
        saveBtn = null!,
        closeButton = null!;
    public TextLabel textType = null!,
        textLimit = null!;
    public SceneObject limitObj = null!;

    public int type;
    public int limit;

    [RuntimeOnly]
    public GuildInfo? info;

    /// <summary>
    /// Set while OnEditorDesChanged writes the field, so that a change event raised by that write
    /// returns at once instead of filtering again.
    /// </summary>
    private bool _filtering;

    public override void OnChildStart()
    {
        base.OnChildStart();
        inputDes.ValueChanged += _ => OnEditorDesChanged();
        changeIconBtn.AddListener(OnChangIconBtnEvent);
        saveBtn.AddListener(OnSaveBtnEvent);
        typeLeftBtn.AddListener(OnTypeLeftBtnEvent);
        typeRightBtn.AddListener(OnTypeRightBtnEvent);
        limitLeftBtn.AddListener(OnLimitLeftBtnEvent);
        limitRightBtn.AddListener(OnLimitRightBtnEvent);
        closeButton.AddListener(OnClickCloseButton);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        info = GuildSystem.Instance.mySelfGuild;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (info is null)
            return;
        inputDes.Text = info.desc;
        GuildLooks.ShowEmblem(head, info.icon);
        (type, limit) = (info.type, info.limit);
        textLimit.Text = limit.ToString(Util.Culture);
        ShowType();
        limitLeftBtn.IsInteractable = limit != 0;
        limitRightBtn.IsInteractable = true;
    }

    private void ShowType()
    {
        // Type 0 hides the cups row. Any other type is shown as 1, but the field keeps its own
        // value until an arrow is pressed.
        limitObj.SetActive(type != 0);
        textType.Text = GuildLooks.TypeText(type == 0 ? 0 : 1);
        typeLeftBtn.IsInteractable = type != 0;
        typeRightBtn.IsInteractable = type == 0;
    }

    public void OnEditorDesChanged()
    {
        if (_filtering)
            return;
        _filtering = true;
        var kept = GuildSystem.Instance.FilterHasCharacter(inputDes.Entry);
        if (kept != inputDes.Text)
            inputDes.Text = kept;
        _filtering = false;
    }

    public void OnInputFieldClickedDes() => placeholderDes.SetActive(false);

    public void OnChangIconBtnEvent() => Windows.PopupWin(WinName.GuildChangeHeadPopUI, OpenFlag.Ignore, head);

    public void OnTypeLeftBtnEvent()
    {
        type = 0;
        ShowType();
    }

    public void OnTypeRightBtnEvent()
    {
        type = 1;
        ShowType();
    }

    public void OnLimitRightBtnEvent()
    {
        limit += CreateContent.LimitStep;
        textLimit.Text = limit.ToString(Util.Culture);
        limitLeftBtn.IsInteractable = limitRightBtn.IsInteractable = true;
    }

    public void OnLimitLeftBtnEvent()
    {
        // Stops at zero: a limit smaller than one step goes to 0, not below, and the left arrow is
        // then disabled.
        limit = Math.Max(0, limit - CreateContent.LimitStep);
        textLimit.Text = limit.ToString(Util.Culture);
        limitLeftBtn.IsInteractable = limit > 0;
        limitRightBtn.IsInteractable = true;
    }

    /// <summary>An open guild needs no cups.</summary>
    public void OnSaveBtnEvent()
    {
        var desc = inputDes.Text.Trim();
        // The trimmed text is weighed, so spaces at either end do not count, and a motto of
        // exactly the maximum passes.
        if (StrLength(desc) > CreateContent.MaxDescWeight)
        {
            Toast(Text("guild099"));
            return;
        }
        if (GuildSystem.Instance.IsContainShieldedWord(desc))
        {
            Toast(Text("guild.badWords"));
            return;
        }
        if (info is null)
            return;
        // Opened after the checks, so a refused motto leaves no loading screen behind.
        Windows.OpenLoading(true);
        // A picture without a sprite, or with a name that matches no emblem, keeps the guild's
        // present icon.
        var icon = GuildLooks.Emblem(head.Sprite?.Name ?? "")?.ID ?? info.icon;
        // Switching to type 0 only hides the row. With type 1 and a limit of 300, a press on the
        // left type arrow leaves 300 in the field, and it is sent as 0 here.
        if (type == 0)
            limit = 0;
        GuildSystem.Instance.GuildUpdate(info.id, icon, desc, type, limit);
    }

    public static int StrLength(string text) => CreateContent.StrLength(text);

    public void OnClickCloseButton() => CloseSelf();
}

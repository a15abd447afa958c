/*
 * Lists the mails in pooled cells and shows the chosen one beside them. Refresh rebuilds the list,
 * settles which cell is current and clicks it; SelectMail marks a cell and fills the right side
 * from its mail. Claiming and deleting deal with the mail first and then run Refresh, so the
 * screen is drawn again from MailManager's list. The pools are made in OnChildStart, which has to
 * run before the first Refresh.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The mail box: the mails on the left, the chosen one on the right with its rewards and the claim button.</summary>
public sealed class MailUI : TopBarWindow
{
    private const float RewardBodyHeight = 344,
        PlainBodyHeight = 676;

    public UIBtnBase Get_Btn = null!;
    public TextLabel Get_Label = null!;
    public Image Get_Face = null!;
    public Sprite enable_spt = null!,
        disable_spt = null!;
    public Transform mailContant = null!,
        rewardContant = null!;
    public MailItem mailTemplate = null!;
    public MailReward rewardTemplate = null!;
    public TextLabel RightDescribe = null!,
        Mailname = null!;
    public ScrollView rect = null!;
    public SceneObject NullMail = null!,
        MailDescribe = null!;
    public UIBtnBase backBtn = null!;

    /// <summary>The heading over the reward cells, which goes with them.</summary>
    public SceneObject? rewardTitle;

    private GameObjectPool mailPool = null!;
    private GameObjectPool rewardPool = null!;

    /// <summary>
    /// Refresh replaces this list with one cell for each mail that is not deleted, in the manager's
    /// order.
    /// </summary>
    public List<MailItem> items { get; private set; } = [];
    public MailItem? CurrentMailItem { get; private set; }

    private static MailManager Mails => MailManager.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Get_Btn.AddListener(GetMail);
        backBtn.AddListener(OnPhysicalBack);
        mailPool = new GameObjectPool(mailTemplate.Owner, mailContant);
        rewardPool = new GameObjectPool(rewardTemplate.Owner, rewardContant);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        Refresh();
        Owner.Rect().RebuildLayout();
    }

    /// <summary>Lists the mails anew; the chosen cell stays where it was in the list.</summary>
    public void Refresh()
    {
        items = [];
        mailPool.RemoveAll();
        foreach (var mail in Mails._Mails)
        {
            if (mail.State == E_MailState.Delete)
                continue;
            var item = mailPool.Spawn().Get<MailItem>()!;
            item.Refresh(mail, this);
            items.Add(item);
        }
        var isEmpty = items.Count == 0;
        NullMail.SetActive(isEmpty);
        MailDescribe.SetActive(!isEmpty);
        if (isEmpty)
            Mailname.Text = "";
        else
        {
            // A cell that went back to the pool is handed out again for the same place in the list.
            if (CurrentMailItem is null || !items.Contains(CurrentMailItem))
                CurrentMailItem = items[0];
            // The click follows even when the current cell is unchanged, because that cell may now
            // hold another mail.
            CurrentMailItem.Click();
        }
        rect.VerticalPosition = 1;
    }

    public void SelectMail(MailItem item)
    {
        rewardPool.RemoveAll();
        // The old cell is unmarked only if it is a different one; choosing the same cell again
        // still refills the right side.
        if (CurrentMailItem is { } previous && previous != item)
            previous.Select(false);
        CurrentMailItem = item;
        item.Select(true);
        var mail = item._mail;
        RightDescribe.Text = MailTexts.Body(mail);
        Mailname.Text = MailTexts.Title(mail);
        rewardTitle?.SetActive(mail.HaveReward);
        if (mail.HaveReward)
        {
            SetBodyHeight(RewardBodyHeight);
            Get_Btn.Owner.SetActive(true);
            foreach (var reward in mail._Reward)
                rewardPool.Spawn().Get<MailReward>()!.Refresh(reward);
            // Only the Reward state can be claimed. In any other state a mail with rewards still
            // lists them, with the button in view but disabled.
            var claimable = mail.State == E_MailState.Reward;
            Get_Btn.IsInteractable = claimable;
            Get_Face.Sprite = claimable ? enable_spt : disable_spt;
            Get_Label.Text = Text(claimable ? "everyday2" : "mp47");
        }
        else
        {
            SetBodyHeight(PlainBodyHeight);
            Get_Btn.Owner.SetActive(false);
        }
        rect.VerticalPosition = 1;
        // The texts, reward cells and height have all changed by now, so the layout is rebuilt
        // last.
        Owner.Rect().RebuildLayout();
    }

    /// <summary>After a cell has deleted its mail.</summary>
    public void Delete(MailItem item)
    {
        // Forgetting the cell makes Refresh choose the first mail. If it were kept, the pool could
        // hand the same cell out again and the choice would pass to whichever mail landed in it.
        if (item == CurrentMailItem)
            CurrentMailItem = null;
        Refresh();
    }

    /// <summary>The claim button.</summary>
    public void GetMail()
    {
        if (CurrentMailItem is { } item)
            Mails.GetMailReward(item._mail);
        Refresh();
    }

    private void SetBodyHeight(float height)
    {
        // The height is 344 above reward cells and 676 without them; the width is kept as it is.
        var area = rect.Rect;
        area.SizeDelta = area.SizeDelta with { Y = height };
    }
}

/*
 * Drives the detail pop-up of one card. Refresh binds the card and its origin and moves the time
 * handler over from the card shown before; RefreshUI then redraws the card, experience, time limit
 * and buttons. The origin decides whether the main button equips or takes out, and whether the
 * time shown is the full duration or the running countdown. LevelUp checks chapter, price,
 * experience and gold before it pays, then redraws. The time handler comes off again when the
 * window starts to close.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One spell card up close: equip it or take it out, and level a permanent card up for gold.</summary>
public sealed class GVEMagickaDetailPopWin : PopupView
{
    public MagickaCell cell = null!;
    public TextLabel exp = null!,
        leftTime = null!,
        price = null!,
        Lock_text = null!,
        timeLimit_text = null!,
        EquipLabel = null!;
    public Image exp_slider = null!,
        TimeLimit_img = null!;
    public SceneObject Exp_obj = null!,
        Lock_obj = null!,
        Lock_image = null!,
        LevelUP_Effect = null!,
        EquipSprite = null!;
    public UIBtnBase EquipOrUnequip_btn = null!,
        LevelUp_btn = null!;

    public PlayerMagicka? _playermagicka { get; private set; }
    public bool fromBag { get; private set; } = true;

    public override void OnChildStart()
    {
        base.OnChildStart();
        EquipOrUnequip_btn.AddListener(EquipOrUnequip);
        LevelUp_btn.AddListener(LevelUp);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        LevelUP_Effect.SetActive(false);
        // The old card must lose its handler before the field is overwritten, or it would go on
        // updating this window.
        if (_playermagicka is { } previous)
            previous.OnUpdateTime -= RefreshTime;
        _playermagicka = args.ElementAtOrDefault(0) as PlayerMagicka;
        // Only an explicit false means the card is in a slot; a missing argument or one of another
        // type counts as from the bag.
        fromBag = args.ElementAtOrDefault(1) is not false;
        if (_playermagicka is not { } card)
            return;
        card.OnUpdateTime -= RefreshTime;
        card.OnUpdateTime += RefreshTime;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_playermagicka is not { } card)
            return;
        cell.Refresh([card, false]);
        SetExp();
        SetTimeLimit();
        RefreshBtn();
        price.Text = Util.SpiteDot(card.LevelUpUsePrice);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        if (_playermagicka is { } card)
            card.OnUpdateTime -= RefreshTime;
    }

    public void SetExp()
    {
        if (_playermagicka is not { } card)
            return;
        // A cost of -1 gives no target: the text is the bare experience and the bar is full.
        // Otherwise 30 of 40 reads "30/40" and fills 0.75 of the bar, while 50 of 40 is capped at
        // 1.
        var (cost, have) = (card.LevelUpUseExp, card.exp);
        exp.Text = cost == -1 ? have.ToString(Util.Culture) : $"{have}/{cost}";
        MagickaCell.SetBar(exp_slider, cost == -1 ? 1 : Math.Min((float)have / cost, 1));
    }

    public void SetTimeLimit()
    {
        if (_playermagicka is not { } card)
            return;
        leftTime.Owner.SetActive(card.TimeLimit);
        Exp_obj.SetActive(!card.TimeLimit);
        var colour = card.TimeLimit ? MagickaCell.TimeLimitedColour : MagickaCell.PermanentColour;
        timeLimit_text.Text = Text(card.TimeLimit ? "DevilWar_Magic04" : "DevilWar_Magic05");
        timeLimit_text.Color = colour;
        TimeLimit_img.Color = colour;
        // The formatter takes seconds, so the duration is multiplied by 60: a value of 90 is
        // passed as 5400. A card in a slot shows what is left instead.
        if (card.TimeLimit && fromBag)
            leftTime.Text = Util.formatDateTimeDayToSec(card.EquipTimeProperty * 60);
        else if (card.TimeLimit)
            RefreshTime();
    }

    public void RefreshBtn()
    {
        if (_playermagicka is not { } card)
            return;
        EquipSprite.SetActive(true);
        EquipLabel.Text = Text(fromBag ? "mp7" : "Chest16");
        LevelUp_btn.Owner.SetActive(!card.TimeLimit);
        // A time-limited card has no level button, so the lock goes too and the level checks are
        // skipped.
        if (card.TimeLimit)
        {
            Lock_obj.SetActive(false);
            return;
        }
        var chapterReached = card.CanUPWithChapter;
        Lock_image.SetActive(!chapterReached);
        // Either cause shows the lock, but its image appears only for the chapter, which also
        // comes first in the text. With the chapter reached, the text names the missing
        // experience: 40 needed less 30 held gives 10.
        Lock_obj.SetActive(!chapterReached || !card.CanUPLevel);
        LevelUp_btn.IsInteractable = card.CanUPLevel;
        if (!chapterReached)
            Lock_text.Text = ChapterText(card);
        else if (!card.CanUPLevel)
            Lock_text.Text = Text("DevilWar_Magic15", card.LevelUpUseExp - card.exp);
    }

    private static string ChapterText(PlayerMagicka card) =>
        Text("Weapon014", Text(ChapterController.Instance.GetChapterByIndex(card.ChapterLimit)?.chapterName));

    public void EquipOrUnequip()
    {
        if (_playermagicka is not { } card)
            return;
        if (fromBag)
            card.AutoEquip(Close);
        else
            card.UnEquip(card.equipCellType, Close);
        Close();
    }

    private void Close() => OnPhysicalBack();

    /// <summary>
    /// Pays the level in gold. Short of gold, it offers gold and tries once more only after the player has bought
    /// some there; it leaves every other wait for the end of a reward alone.
    /// </summary>
    public void LevelUp()
    {
        if (_playermagicka is not { } card)
            return;
        if (!card.CanUPWithChapter)
        {
            Windows.PopupWin(WinName.UniversalPopWin, OpenFlag.Ignore, Text("warn001"), ChapterText(card));
            return;
        }
        var cost = card.LevelUpUsePrice;
        var gold = Profile.gold;
        // Ends quietly before the gold check, so the player is not offered gold for a level the
        // card cannot take yet.
        if (cost < 0 || !card.CanUPLevel)
            return;
        if (!gold.JudgeEnough(cost))
        {
            gold.AskForMore(cost - gold.ownCount, LevelUp);
            return;
        }
        // AddLevel is handed to the purchase, and only a purchase that reports success leads to
        // the redraw and the effect.
        if (!gold.Buy(cost, card.AddLevel))
            return;
        RefreshUI();
        // Off and on again, so that the effect restarts even if it is still active from the level
        // before.
        LevelUP_Effect.SetActive(false);
        LevelUP_Effect.SetActive(true);
    }

    public void RefreshTime()
    {
        if (_playermagicka is not { } card)
            return;
        var left = card.SecondsLeft;
        // Running out closes the window whatever the card's origin. Only the text below depends on
        // it, so a bag card keeps its full duration on show.
        if (left <= 0)
        {
            Close();
            return;
        }
        if (!fromBag)
            leftTime.Text = Util.formatDateTimeDayToSec(left);
    }
}

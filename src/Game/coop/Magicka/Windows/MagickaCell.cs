/*
 * Draws one card into whatever widgets the layout supplies and handles a click on it. Refresh
 * stores the card and its origin, and RefreshUI fills the widgets, with the public flags choosing
 * between variants. The New mark rests on two separate lists in Preferences: a click on a bag card
 * adds to one, and the reveal page adds to the other. SetBar also serves the detail window, which
 * sizes its own bar with it.
 */
using System.Numerics;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One spell card as the card windows show it: in the bag, in a slot, in the detail and replace pop-ups and on the
/// reveal page. A layout may leave out any widget; the cell skips what it lacks.
/// </summary>
public sealed class MagickaCell : ScrollViewPool_Item
{
    public const string CardFolder = "UI/MoNeng/";
    public const string TimeLimitedPicture = CardFolder + "MoNeng_Xianshi";
    public const string PermanentPicture = CardFolder + "MoNeng_YongJiu";
    public const string RevealSeenKey = "GetMagickaRedPoint";
    public const float BarTime = 0.4f;

    // The kit's red and teal: every window that shows a card, the squad's slots too, tells its kind by them.
    public static readonly Color TimeLimitedColour = Color.FromRgb(0xF0483E);
    public static readonly Color PermanentColour = Color.FromRgb(0x35C6D9);

    public Image? Type_Image,
        Icon,
        TimeLimit_img,
        GetPage_exp_slider;
    public TextLabel? Num,
        Level,
        Title,
        Describe,
        timeLimit_text,
        GetPage_exp_text,
        GetPage_tip_text;
    public SceneObject? NumParent,
        levelUpTips,
        GetPage_exp_obj,
        GetPage_New_obj;
    public UIBtnBase? btn;

    /// <summary>
    /// RefreshUI reads these flags and nothing in the class sets them, so they must be set before
    /// Refresh to take effect.
    /// </summary>
    public bool SpecialLvText,
        SpecialDescribe,
        showLevelUpTips,
        isFromShowUI;

    public PlayerMagicka? _playerMagicka { get; private set; }
    public bool fromBag { get; private set; } = true;

    private Tween? barTween;

    protected override void Created() => btn?.AddListener(ClickEnterDetail);

    /// <summary>Shows the card in args[0]; a second argument says whether it was opened from the bag.</summary>
    public override void Refresh(object?[] args)
    {
        _playerMagicka = args.ElementAtOrDefault(0) as PlayerMagicka;
        // A call without the second argument keeps the origin the cell had before.
        if (args.Length > 1 && args[1] is bool bag)
            fromBag = bag;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // A card without its info is not drawn, and the widgets keep their last state.
        if (_playerMagicka is not { info: not null } card)
            return;
        levelUpTips?.SetActive(showLevelUpTips && card.CanUPLevel);
        if (Title is not null)
            Title.Text = Text(card.info.magickaName);
        if (Describe is not null)
            Describe.Text = SpecialDescribe ? card.DescribeSelf : card.Describe;
        if (Icon is not null)
        {
            // An icon name of "0" stands for no picture, so the image is hidden and no load is
            // tried.
            var shown = card.info.icon != "0";
            Icon.Owner.SetActive(shown);
            if (shown)
                Util.LoadSprite(Icon, CardFolder + card.info.icon);
        }
        if (Type_Image is not null)
            Util.LoadSprite(Type_Image, card.TimeLimit ? TimeLimitedPicture : PermanentPicture);
        NumParent?.SetActive(card.TimeLimit);
        if (Num is not null)
            Num.Text = "x" + card.bagNum.ToString(Util.Culture);
        if (Level is not null)
        {
            var level = card.level.ToString(Util.Culture);
            // The special form sets the number at size 50 inside a line at size 28, so the level
            // stands out from the words around it.
            Level.Text = SpecialLvText
                ? Compose("<size=28>{0}</size>", Text("scoreType_13", "<size=50>" + level + "</size>"))
                : Text("scoreType_13", level);
        }
        var colour = card.TimeLimit ? TimeLimitedColour : PermanentColour;
        if (timeLimit_text is not null)
        {
            timeLimit_text.Text = Text(card.TimeLimit ? "DevilWar_Magic04" : "DevilWar_Magic05");
            timeLimit_text.Color = colour;
        }
        if (TimeLimit_img is not null)
            TimeLimit_img.Color = colour;
        // Both checks write the same New object. With both flags set, the reveal check runs last
        // and decides, so this order matters.
        if (fromBag)
            CheckNewPointFromBag();
        if (isFromShowUI)
            ShowWhatTheCopyGave(card);
    }

    private void ShowWhatTheCopyGave(PlayerMagicka card)
    {
        switch (card.getState)
        {
            case GetMagickaState.AddExp:
                var gained =
                    (PlayerMagicka.UpRow(card.level)?.GetPropertyToInt(card.info.expType) ?? 0) * card.info.expPower;
                if (GetPage_tip_text is not null)
                    GetPage_tip_text.Text = Text("DevilWar_Magic13", gained);
                SetGetMagickaExp();
                break;
            case GetMagickaState.AddLevel:
                if (GetPage_tip_text is not null)
                    GetPage_tip_text.Text = Text("DevilWar_Magic14");
                SetGetMagickaExp();
                break;
            default:
                GetPage_exp_obj?.SetActive(false);
                break;
        }
        CheckNewPoint();
    }

    /// <summary>The owned card's experience toward its next level.</summary>
    public void SetGetMagickaExp()
    {
        GetPage_exp_obj?.SetActive(true);
        // The figures come from the owned card with the same ID, not from the card on show, which
        // may be a copy just received. With no owned card they are left unchanged.
        if (
            _playerMagicka is null
            || CultivateSystem.Instance.magickaSystem.GetPlayerMagicka(_playerMagicka.ID) is not { } owned
        )
            return;
        var (cost, exp) = (owned.LevelUpUseExp, owned.exp);
        if (GetPage_exp_text is not null)
            GetPage_exp_text.Text = cost == -1 ? exp.ToString(Util.Culture) : $"{exp}/{cost}";
        SetBar(GetPage_exp_slider, cost == -1 ? 1 : Math.Min((float)exp / cost, 1));
    }

    /// <summary>Sets an experience bar to a share of its track.</summary>
    public static void SetBar(Image? bar, float share)
    {
        // The bar is measured against its parent, the track: a share of 0.75 on a track 200 wide
        // gives 150. A negative share counts as 0, but one above 1 is not capped here, so callers
        // cap it themselves.
        if (bar?.Owner.Transform.Parent?.Owner.Rect() is not { } track)
            return;
        bar.Owner.Rect().SizeDelta = new Vector2(MathF.Max(0, share) * track.Width, track.Height);
    }

    /// <summary>Grows the experience bar from nothing to where it stands.</summary>
    public void DOExpSlider()
    {
        if (GetPage_exp_slider?.Owner.Rect() is not { } bar)
            return;
        // The width the bar has now is the target, so SetBar must have run before this.
        var full = bar.SizeDelta.X;
        // Two tweens would both write the width, so the earlier one is stopped first.
        barTween?.Kill();
        bar.SizeDelta = bar.SizeDelta with { X = 0 };
        barTween = Tweens.To(
            () => bar.SizeDelta.X,
            width => bar.SizeDelta = bar.SizeDelta with { X = width },
            full,
            BarTime
        );
    }

    public void CheckNewPointFromBag() =>
        GetPage_New_obj?.SetActive(
            _playerMagicka is { } card && CultivateSystem.Instance.magickaSystem.CheckPointFromBag(card)
        );

    /// <summary>On the reveal page a kind is new the first time it is shown, and never again.</summary>
    public void CheckNewPoint()
    {
        if (_playerMagicka is null)
            return;
        var id = _playerMagicka.ID.ToString(Util.Culture);
        // Entries are split at "/" and compared whole, so an id of 1 is not found in "11/12".
        var seen = Array.IndexOf(Preferences.GetString(RevealSeenKey).Split('/'), id) >= 0;
        GetPage_New_obj?.SetActive(!seen);
        // The id is recorded as soon as the mark is shown, so the next call for this kind hides
        // the mark, even on the same page.
        if (!seen)
            SetGetSealPref(id);
    }

    public static void SetGetSealPref(string id) => AddEntry(RevealSeenKey, id);

    public static void SetGetBagPref(string id) => AddEntry(MagickaSystem.BagSeenKey, id);

    private static void AddEntry(string key, string id)
    {
        var list = Preferences.GetString(key);
        // The first id goes in alone, which avoids a leading "/". With "5/19" stored, adding 7
        // gives "5/19/7", while adding 19 changes nothing.
        if (list.Length == 0)
            Preferences.SetString(key, id);
        else if (Array.IndexOf(list.Split('/'), id) < 0)
            Preferences.SetString(key, list + "/" + id);
    }

    public void ClickEnterDetail()
    {
        if (_playerMagicka is not { } card)
            return;
        // The entry comes from SeenEntry rather than the bare ID, so a time-limited card is
        // recorded together with its level. The mark is hidden by hand because the cell is not
        // redrawn here.
        if (fromBag && CultivateSystem.Instance.magickaSystem.CheckPointFromBag(card))
        {
            SetGetBagPref(MagickaSystem.SeenEntry(card));
            GetPage_New_obj?.SetActive(false);
        }
        // The pop-up is pushed with the name of the window now open; with none open, the click
        // does no more. The origin goes along so that the detail window knows whether to equip or
        // take out.
        if (Windows.currentUI is { } open)
            PopWinCtrl.Instance.PushFirstPopWin(open.winName, WinName.GVEMagickaDetailPopWin, card, fromBag);
    }

    public void OnLoadPic(Sprite? sprite, object?[] args)
    {
        if (args.ElementAtOrDefault(0) is Image image && sprite is not null)
            image.Sprite = sprite;
    }

    /// <summary>
    /// The tween writes to the bar's rect, so it must not outlive the cell.
    /// </summary>
    protected override void Destroyed() => barTween?.Kill();
}

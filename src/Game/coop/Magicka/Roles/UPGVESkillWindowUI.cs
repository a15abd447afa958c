/*
 * Fills a pop-up from a role's skill state and lets the player confirm one step. Refresh takes the
 * role and an action from its arguments, and RefreshUI derives the currency, price, texts and
 * layout from the role. The confirm handler checks the stored price against the balance and runs
 * the action; it takes no payment itself, so any charge has to be made by the action. A normal
 * step then closes the window, while a break keeps it open on the success view, whose button
 * closes it.
 */
using System.Numerics;
using FrameWork.UI;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Confirms one step of a co-op role's skill: gold for a normal step, diamonds for a break, which ends in a view of
/// what the skill has become.
/// </summary>
public sealed class UPGVESkillWindowUI : PopupView
{
    public const string IconFolder = "Icons/";
    /// <summary>
    /// Local X of the first icon in a break, where it moves left to make room for the arrow and the
    /// second icon; a normal step puts it at 0.
    /// </summary>
    public const float BreakIconX = -145.8f;

    public TextLabel NameText = null!,
        Title_text = null!,
        skill_text = null!,
        Header = null!,
        Describe_brfore = null!,
        Describe_after = null!,
        Describe_suc = null!,
        GoldPriceText = null!,
        DiamondPriceText = null!,
        PVPPriceText = null!;
    public SceneObject Tip = null!,
        Gold = null!,
        Diamond = null!,
        Obj_PVPGold = null!,
        Success_Obj = null!,
        LevelUpSucTip_1 = null!,
        LevelUpSucTip_2 = null!;
    public SceneObject? arrow;
    public Image light = null!,
        icon_before = null!,
        IconBg_before = null!,
        icon_after = null!,
        iconBg_after = null!,
        icon_suc = null!,
        iconBg_suc = null!;
    public UIBtnBase ConfirmButton = null!,
        CancelButton = null!,
        CancelButton_2 = null!,
        Confirm_suc = null!;
    public Color red = Color.FromRgb(0xF0483E) with { A = 0.35f },
        white = Color.FromRgb(0xF2F2F7) with { A = 0.12f };

    public RoleSuitInfo? info { get; private set; }
    public Action? callback { get; private set; }
    public PurchaseType currentSelectType { get; private set; }
    public long price { get; private set; }
    public string title { get; private set; } = "";

    /// <summary>
    /// Gives the colour for a quality. It is null until OnChildStart has run, and SetFrame then
    /// leaves outlines as they are.
    /// </summary>
    private GVERoleSkill? qualities;

    public override void OnChildStart()
    {
        base.OnChildStart();
        ConfirmButton.AddListener(OnClickConfirmButton);
        CancelButton.AddListener(OnClickCancelButton);
        CancelButton_2.AddListener(OnClickCancelButton);
        Confirm_suc.AddListener(OnClickCancelButton);
        qualities = Owner.GetOrAdd<GVERoleSkill>();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        LevelUpSucTip_1.SetActive(false);
        LevelUpSucTip_2.SetActive(false);
        // A first argument that is missing or of another type leaves info null; RefreshUI then
        // returns at once and the widgets keep what they last showed.
        info = args.ElementAtOrDefault(0) as RoleSuitInfo;
        callback = ActionAt(args, 1);
        RefreshUI();
    }

    public override void OnPhysicalBack() => OnClickCancelButton();

    public void OnClickCancelButton()
    {
        LevelUpSucTip_1.SetActive(false);
        LevelUpSucTip_2.SetActive(false);
        Windows.CloseWin(WinName.UPGVESkillWindowUI);
    }

    public void RefreshUI()
    {
        if (info?.Gveskill is not { } skill)
            return;
        CancelButton_2.Owner.SetActive(false);
        ConfirmButton.Owner.SetActive(true);
        Title_text.Text = Text("Popup2");
        Tip.SetActive(true);
        // This one answer picks the currency, headings, icon layout, light and price group below.
        var isBreak = info.GveIsBreak;
        currentSelectType = isBreak ? PurchaseType.Diamond : PurchaseType.Gold;
        // The confirm handler checks this stored price, so RefreshUI has to run again after the
        // role's level changes.
        price = info.GVELevelUpCost;
        title = Text(skill.name);

        SetIcon(icon_before, skill);
        SetFrame(IconBg_before, info.RoleQuality);
        Describe_brfore.Text = info.GetDescribeNextLevel();
        SetIcon(icon_after, skill);
        SetFrame(iconBg_after, info.NextLevelRoleQuality);
        Describe_after.Text = info.GetDescribeNextLevel();

        // The success view is filled now but kept hidden, while the step still lies ahead: once
        // the action has raised the level, the "next level" calls could describe the step after
        // it.
        Success_Obj.SetActive(false);
        SetIcon(icon_suc, skill);
        SetFrame(iconBg_suc, info.NextLevelRoleQuality);
        Describe_suc.Text = info.GetDescribeNextLevelNotAddProperty();
        Header.Text = Text(isBreak ? "DevilWar_UI27" : "DevilWar_UI26");

        // Only X depends on the kind of step; Y is kept from the layout and Z is set to 0.
        var place = icon_before.Owner.Transform.LocalPosition;
        icon_before.Owner.Transform.LocalPosition = new Vector3(isBreak ? BreakIconX : 0, place.Y, 0);
        icon_after.Owner.SetActive(isBreak);
        arrow?.SetActive(isBreak);
        light.Color = isBreak ? red : white;
        skill_text.Text = Text(isBreak ? "DevilWar_UI27" : "DevilWar_UI26");
        NameText.Text = title;

        Gold.SetActive(!isBreak);
        Diamond.SetActive(isBreak);
        Obj_PVPGold.SetActive(false);
        (isBreak ? DiamondPriceText : GoldPriceText).Text = Util.SpiteDot(price);
    }

    /// <summary>
    /// Short of the currency, offers it and tries again only after the player has bought some there; every other
    /// wait for the end of a reward is left alone.
    /// </summary>
    public void OnClickConfirmButton()
    {
        if (info is null)
            return;
        CurrencyBase currency = currentSelectType == PurchaseType.Diamond ? Profile.diamond : Profile.gold;
        if (!currency.JudgeEnough(price))
        {
            // With a price of 500 and 320 owned this asks for 180. The handler passes itself as
            // the retry, so a retry checks the balance again from the top.
            currency.AskForMore(price - currency.ownCount, OnClickConfirmButton);
            return;
        }
        // Read before the action, which may move the role to its next step and so change the
        // answer.
        var isBreak = info.GveIsBreak;
        callback?.Invoke();
        if (isBreak)
        {
            Success_Obj.SetActive(true);
            Success_Obj.Get<WidthAnimation>()?.PlayOpenAnimation();
        }
        else
            OnClickCancelButton();
    }

    private static void SetIcon(Image image, Data.MagickaSkillData skill) =>
        Util.LoadSprite(image, IconFolder + skill.icon);

    // The frame lies over the skill's picture, so the quality colours its outline and leaves the picture untinted.
    private void SetFrame(Image frame, int quality)
    {
        // The quality putong shows no frame. Only a Panel gets an outline colour, at full opacity
        // whatever alpha the colour came with.
        frame.Owner.SetActive(quality != (int)gveRoleQualityEnum.putong);
        if (qualities is not null && frame is Panel panel)
            panel.Outline = qualities.GetQulityColor(quality) with { A = 1 };
    }
}

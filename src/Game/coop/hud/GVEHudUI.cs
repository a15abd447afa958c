using FrameWork.Battle;
using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The co-op battle's own overlay: the crystal's health and shield, the squad's score against the level's goal, the
/// monsters left, the wave and boss warnings, the white of a flash, the blocked-hit tip, the spell-card counters,
/// the markers over the team-mates and obstacles, and the victory banner. The fire and skill controls sit in it too.
/// </summary>
public sealed partial class GVEHudUI : UIViewBase
{
    private const float WarningSeconds = 3;
    private const float TipHold = 0.5f;
    private const float TipFade = 0.5f;
    private const int FewMonsters = 5;
    private const string MonstersLeftKey = "DevilWar_UI51";

    private (float Percent, int Language) _shownCrystal = (-1, -1);

    // The crystal's percentages as the current language writes them, each made once: a wave's blows take it down a
    // point at a time, and a heal brings it straight back, many times a second.
    private readonly string?[] _crystalPercents = new string?[101];
    private int _percentsLanguage = -1;

    public Slider crystalSlider = null!;
    public TextLabel crystalHPText = null!;
    public Template npcIcon = null!,
        defenderIcon = null!,
        obstacleIcon = null!,
        pointerIcon = null!,
        breakableIcon = null!;
    public Transform npcIconContainer = null!,
        ObstacleIconContainer = null!,
        PointerIconnContainer = null!,
        BreakableIconContainer = null!;
    public Slider soulSlider = null!;
    public TextLabel soulText = null!,
        soulPercent = null!;
    public Transform magickaCrystal = null!;
    public Template magickaItem = null!;
    public TextLabel monsterNum = null!;
    public SceneObject bossText = null!,
        NextEnemy = null!;
    public Image FlashImage = null!;
    public Transform FlashParent = null!;
    public AlphaGroup ArrowBeBlockedTipGroup = null!;
    public TextLabel blockedTipText = null!;
    public SceneObject winObj = null!;
    public TextLabel victoryName = null!;

    /// <summary>The line over the boss killers' names, shown only when a boss was slain.</summary>
    public SceneObject? victorySlain;
    public SceneObject SkillContent = null!,
        fireContent = null!;
    public Slider ShieldSlider = null!;

    public NpcIconController npcIconController { get; private set; } = null!;
    public GVEDedenderIconController gveDedenderIconController { get; private set; } = null!;
    public BreakableTipIconController breakableController { get; private set; } = null!;
    public GVEObstacleHPController ObstacleIconController { get; private set; } = null!;
    public GVEIndicatorController PointerIconController { get; private set; } = null!;

    /// <summary>The spell-card kinds that have a counter, in the order they first came.</summary>
    public List<MagickaEnum> magickaIDList { get; } = [];

    private Tween? FlashTween;
    private IDisposable? disposable1,
        disposable2;
    private bool listening;
    private int shownMonsters = int.MinValue;

    private static BattleGVEController Coop => BattleGVEController.Mode;
    private static BattleGVEAIController? Registry => Battles.GetCtrl<BattleGVEAIController>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        Listen(true);
        npcIconController = new(npcIcon, npcIconContainer);
        // A skill that marks monsters shows markers: the first is made with the HUD rather than in the fight.
        npcIconController.Stock(1);
        gveDedenderIconController = new(defenderIcon, npcIconContainer);
        ObstacleIconController = new(obstacleIcon, ObstacleIconContainer);
        PointerIconController = new(pointerIcon, PointerIconnContainer);
        breakableController = new(breakableIcon, BreakableIconContainer);
        ArrowBeBlockedTipGroup.Show(false);
    }

    public override void Refresh(object?[] args)
    {
        SkillContent.SetActive(true);
        fireContent.SetActive(true);
        base.Refresh(args);
        winObj.SetActive(false);
        NextEnemy.SetActive(false);
        bossText.SetActive(false);
        ShieldSlider.Show(false);
        ResetFlash();
        var crystal = Registry?.gveTarget;
        ChangeCrystalHp(crystal?.MaxHp ?? 1);
        ChangeSoulPercent(0);
        foreach (var obstacle in Registry?.obstavleList ?? [])
            if (!obstacle.isDead && obstacle is GVEObstacle shown)
                ShowIcon(shown);
        RefreshTimedCards();
        gveDedenderIconController.RemoveAll();
        foreach (var ai in Registry?.defenderList ?? [])
            if (ai is GVEAIDefender defender)
                gveDedenderIconController.AddIcon(defender);
    }

    // The back key holds the defence and asks whether to leave it.
    public override void OnPhysicalBack() => Coop.OfferLeave();

    public void ShowIcon(GVEObstacle obstacle) => ObstacleIconController.AddIcon(obstacle);

    public void RemoveIcon(GVEObstacle obstacle) => ObstacleIconController.RemoveIcon(obstacle);

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
        for (var i = magickaCrystal.ChildCount - 1; i >= 0; i--)
            magickaCrystal.Children[i].Owner.Destroy();
        disposable1?.Dispose();
        disposable2?.Dispose();
        FlashTween?.Kill();
        if (NpcIconController.instance == npcIconController)
        {
            NpcIconController.instance = null;
            NpcIconController.RemoveAll();
        }
        if (BreakableTipIconController.instance == breakableController)
            BreakableTipIconController.instance = null;
    }

    private void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        HudEvents.Set<float, float, float>(on, ConstKey.Event_HadFlash, SetFlash);
        HudEvents.Set(on, ConstKey.Event_CloseFlash, ResetFlash);
        HudEvents.Set<float>(on, ConstKey.Event_GVE_TargetHpChanged, ChangeCrystalHp);
        HudEvents.Set<int>(on, ConstKey.Event_GVE_SoulNumChangePercent, ChangeSoulPercent);
        HudEvents.Set<MagickaEnum, string, bool>(on, ConstKey.Event_GVE_MagickaCrystal, RefMagickaCrystal);
        HudEvents.Set<string>(on, ConstKey.Event_ArrowBeBlocked, OnArrowBeBlocked);
        HudEvents.Set<int, bool>(on, ConstKey.Event_GVE_RefAICount, RefAICount);
        HudEvents.Set(on, ConstKey.Event_GVE_BossComeOn, BossComeOn);
        HudEvents.Set<bool>(on, ConstKey.Event_EndGVEGame, EndGame);
        HudEvents.Set<GVETarget, float>(on, ConstKey.Event_GVE_TargetHpChangedShield, OnShieldChanged);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddSpecialState);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveSpecialState);
        HudEvents.Set(on, ConstKey.StartTask, RefreshFire);
    }

    // The battle's start drops the fire controls of the opening; the fight gets them back at once.
    private void RefreshFire()
    {
        if (!Coop.gameIsEnd)
            fireContent.Get<UIBattleInput>()?.Refresh([]);
    }

    /// <summary>The crystal's health as a bar and a whole percent, rounded down.</summary>
    public void ChangeCrystalHp(float hp)
    {
        var max = Registry?.gveTarget?.MaxHp is > 0 and var full ? full : 1;
        var shown = (MathF.Floor(hp / max * 100), LanguageController.Instance.Version);
        // A wave strikes the crystal many times a second; its percentage is written again only when it changes.
        if (shown != _shownCrystal)
        {
            _shownCrystal = shown;
            crystalHPText.Text = CrystalPercent((int)shown.Item1);
        }
        crystalSlider.Value = hp / max;
    }

    private string CrystalPercent(int percent)
    {
        if (LanguageController.Instance.Version != _percentsLanguage)
        {
            Array.Clear(_crystalPercents);
            _percentsLanguage = LanguageController.Instance.Version;
        }
        percent = Math.Clamp(percent, 0, _crystalPercents.Length - 1);
        return _crystalPercents[percent] ??= LanguageController.Instance.Percent(percent);
    }

    /// <summary>The squad's score and how far it has come towards the level's goal, full at the goal.</summary>
    public void ChangeSoulPercent(int total)
    {
        var goal = Coop.gveLevel?.completeScore ?? 0;
        var share = goal > 0 ? MathF.Min((float)total / goal, 1) : 0;
        soulText.Text = total.ToString();
        soulSlider.Value = share;
        soulPercent.Text = LanguageController.Instance.Percent(MathF.Floor(share * 100));
    }

    public void RefAICount(int count, bool nextWave)
    {
        if (Coop.gameIsEnd)
        {
            NextEnemy.SetActive(false);
            return;
        }
        if (nextWave)
        {
            NextEnemy.SetActive(false);
            NextEnemy.SetActive(true);
            AudioController.Instance.PlayOneShot(AudioName.NextEnemy);
            disposable1?.Dispose();
            disposable1 = Schedule.After(WarningSeconds, () => NextEnemy.SetActive(false));
        }
        count = Math.Max(0, count);
        if (count != shownMonsters)
            monsterNum.Text = Words(MonstersLeftKey, shownMonsters = count);
        if (count <= FewMonsters)
            Registry?.ShowAIHPSlider();
    }

    public void BossComeOn()
    {
        if (Coop.gameIsEnd)
        {
            bossText.SetActive(false);
            return;
        }
        AudioController.Instance.PlayOneShot(AudioName.BossComeOn);
        bossText.SetActive(false);
        bossText.SetActive(true);
        disposable2?.Dispose();
        disposable2 = Schedule.After(WarningSeconds, () => bossText.SetActive(false));
    }

    public void OnArrowBeBlocked(string key) => ShowTip(key);

    /// <summary>
    /// A word to the player under the crosshair for a moment: that a hit was blocked, or why the skill did not go.
    /// An earlier tip's fade is stopped, so that it cannot cut the new tip short.
    /// </summary>
    public void ShowTip(string key)
    {
        var tip = ArrowBeBlockedTipGroup;
        blockedTipText.Text = Words(key);
        tip.KillTweens();
        tip.Alpha = 1;
        tip.Show();
        tip.TweenFade(0, TipFade).WithDelay(TipHold).OnComplete(() => tip.Show(false));
    }

    public void ResetFlash()
    {
        FlashImage.Transform.SetParent(FlashParent, keepWorldPlacement: false);
        FlashTween?.Kill();
        FlashTween = null;
        FlashImage.Color = Color.White.WithAlpha(0);
    }

    /// <summary>A white screen at once, held, then faded out. The first number is not used.</summary>
    public void SetFlash(float unused, float hold, float fade)
    {
        ResetFlash();
        FlashImage.Alpha = 1;
        FlashTween = FlashImage.TweenFade(0, fade).WithDelay(hold).OnComplete(ResetFlash);
    }

    public void RefMagickaCrystal(MagickaEnum kind, string text, bool show)
    {
        if (!magickaIDList.Contains(kind))
        {
            magickaIDList.Add(kind);
            magickaItem.Instantiate(magickaCrystal).Require<MagickaCrystalItem>().Init(kind, text, show);
            return;
        }
        magickaCrystal.Find(kind.ToString())?.Owner.Get<MagickaCrystalItem>()?.RefMagickaInfo(kind, text, show);
    }

    private void RefreshTimedCards()
    {
        if (PlayerRole?.GetElement<MagickaElement>() is not { } cards)
            return;
        if (cards.ChangedDrawFullTimerPercent() is > 0 and var proficient)
            RefMagickaCrystal(MagickaEnum.Magicka_Proficient, proficient.ToString(), true);
        if (cards.ChangedTimePercent() is > 0 and var focus)
            RefMagickaCrystal(MagickaEnum.Magicka_Focus, focus.ToString(), true);
    }

    private static ShieldStateParam? ShieldOf(IRole role) =>
        role.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.GVEShield)
            is TimerSpeicalState { args: [ShieldStateParam shield, ..] }
            ? shield
            : null;

    private void OnAddSpecialState(IRole role, ISpecialState state)
    {
        if (role != Registry?.gveTarget || role.isDead || state.specialStateID != SpecialStateID.GVEShield)
            return;
        ShieldSlider.Value = 1;
        ShieldSlider.Show();
    }

    private void OnRemoveSpecialState(IRole role, ISpecialState state)
    {
        if (role == Registry?.gveTarget && state.specialStateID == SpecialStateID.GVEShield)
            ShieldSlider.Show(false);
    }

    private void OnShieldChanged(GVETarget target, float value)
    {
        if (target == Registry?.gveTarget && ShieldOf(target) is { maxValue: > 0 } shield)
            ShieldSlider.Value = value / shield.maxValue;
    }

    public void EndGame(bool won)
    {
        SkillContent.SetActive(false);
        fireContent.SetActive(false);
        // A warning of what the fight still holds means nothing once it is over.
        disposable1?.Dispose();
        disposable2?.Dispose();
        NextEnemy.SetActive(false);
        bossText.SetActive(false);
        gveDedenderIconController.RemoveAll();
        ObstacleIconController.RemoveAll();
        NpcIconController.RemoveAll();
        NpcIconController.instance = null;
        breakableController.RemoveAll();
        PointerIconController.RemoveAll();
        if (!won)
        {
            winObj.SetActive(false);
            return;
        }
        winObj.SetActive(true);
        var killers = Battles.GetCtrl<BattleGVEValueController>()?.killName ?? [];
        victoryName.Text = KillerLines(killers);
        victorySlain?.SetActive(killers.Count > 0);
        victoryName.Owner.SetActive(killers.Count > 0);
    }

    /// <summary>The first killer, a line break, then the rest run together.</summary>
    public static string KillerLines(IReadOnlyList<string> names) =>
        names.Count switch
        {
            0 => "",
            1 => names[0],
            _ => names[0] + "\n" + string.Concat(names.Skip(1)),
        };
}

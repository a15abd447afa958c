/*
 * Draws the player's health bar, shield, poison icons and state marks during arena battles.
 * Refresh subscribes through Listen and draws once; after that, health changes redraw both health
 * and shield, state events toggle the bleeding and bomb marks, and the poison icons are rewritten
 * on each game update because their countdown runs all the time. OnCloseComplete undoes the
 * subscriptions and drops the cached shield element.
 */
namespace FrameWork;

/// <summary>The player's health and shield, with the marks of bleeding and a bomb stamp on the player.</summary>
public sealed class UIPVPHp : UIViewPartBase
{
    private const float TrailTime = 0.5f;
    private const float PunchTime = 0.2f;

    public Slider HpFromImage = null!,
        HpToImage = null!;
    public TextLabel HpText = null!,
        ShieldText = null!;
    public SceneObject content = null!;
    public SceneObject? bloodAngerObj,
        bombObj,
        HuDunHpObj,
        TargetTips;
    public Slider? HuDunImage;

    /// <summary>One icon a poison on the player, with child texts "count" and "time".</summary>
    public List<SceneObject> poisonList = [];

    [RuntimeOnly]
    public PVPShieldElement? pvpShieldElement;

    private Tween? hpTween;

    private static Role? PlayerRole => Player.player.role;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Each battle's player has a shield of its own.
        pvpShieldElement = null;
        var arena = BattleController.Instance.CurrentBattleType != BattleType.PVE;
        content.SetActive(arena);
        Listen(false);
        if (!arena)
            return;
        Listen(true);
        if (PlayerRole is { } role)
            OnHpChanged(role.hp, role.hp);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        hpTween?.Kill();
        // Kept for the next battle, the HUD lets this one's player go.
        pvpShieldElement = null;
    }

    /// <summary>
    /// Handlers come off before they go on, so repeated calls with true do not stack them.
    /// </summary>
    private void Listen(bool on)
    {
        if (PlayerRole is { } role)
        {
            role.onHpChanged -= OnHpChanged;
            role.OnIsDeadChanged -= OnIsDeadChanged;
            if (on)
            {
                role.onHpChanged += OnHpChanged;
                role.OnIsDeadChanged += OnIsDeadChanged;
            }
        }
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnStateChanged);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnStateChanged);
        GamePlay.Instance.OnGameUpdate -= ShowPoisons;
        if (on)
            GamePlay.Instance.OnGameUpdate += ShowPoisons;
    }

    /// <summary>Each poison on the player, newest first, with its stacks and the whole seconds it has left.</summary>
    private void ShowPoisons()
    {
        if (
            poisonList.Count == 0
            || PlayerRole is not { } role
            || role.GetElement<SpecialStateElement>() is not { } states
        )
            return;
        var shown = 0;
        var all = states.stateList;
        // Stops when the icons run out, so the oldest poisons are the ones left off. For a dead
        // player the loop does not run at all and the code below hides every icon.
        for (var i = all.Count - 1; i >= 0 && shown < poisonList.Count && !role.isDead; i--)
        {
            if (all[i] is not PoisonSpeicalState poison)
                continue;
            var icon = poisonList[shown++];
            icon.SetActive(true);
            Write(icon, "count", poison.num);
            // Rounds up, so the icon does not read 0 while time remains: 5 s in total with 2.3 s
            // gone leaves 2.7 and shows 3.
            Write(icon, "time", (int)MathF.Ceiling(MathF.Max(0, poison.timer - poison.currentTimer)));
        }
        for (var i = shown; i < poisonList.Count; i++)
            poisonList[i].SetActive(false);
    }

    private static void Write(SceneObject icon, string child, int value)
    {
        // An icon that lacks the child or its label is skipped.
        if (icon.Transform.Find(child)?.Owner.Get<TextLabel>() is { } label)
            label.Text = value.ToString(Util.Culture);
    }

    public void OnHpChanged(float before, float after)
    {
        if (PlayerRole is not { } role)
            return;
        // At least 1, so that the divisions below never meet a zero maximum.
        var max = Math.Max(1, role.MaxHp);
        HpToImage.Value = after / max;
        HpText.Text = $"{(int)after} / {(int)max}";
        hpTween?.Kill();
        // The other bar jumps to the new value at once while this one trails behind: falling from
        // 80 to 60 of 100 sets HpToImage to 0.6 and lets HpFromImage slide from 0.8 to 0.6 over
        // half a second.
        hpTween = Tweens.To(() => HpFromImage.Value, value => HpFromImage.Value = value, after / max, TrailTime);
        if (after < before)
            content.Transform.TweenScale(1.04f, PunchTime / 2).WithLoops(2, LoopMode.Yoyo);
        // Looked up until found and then kept, which is why Refresh has to clear it for a new
        // player's role.
        pvpShieldElement ??= role.GetElement<PVPShieldElement>();
        var shield = pvpShieldElement;
        HuDunHpObj?.SetActive(shield is { ShieldMax: > 0 });
        if (shield is { ShieldMax: > 0 })
        {
            // The cast avoids integer division, which would show any partly used shield as empty.
            HuDunImage?.Value = (float)shield.ShieldValue / shield.ShieldMax;
            ShieldText.Text = $"{shield.ShieldValue} / {shield.ShieldMax}";
        }
        else
            ShieldText.Text = "";
    }

    private void OnIsDeadChanged(bool dead)
    {
        content.SetActive(!dead);
        TargetTips?.SetActive(!dead);
    }

    private void OnStateChanged(IRole role, ISpecialState state)
    {
        // Events about other fighters are ignored. The marks are read from the whole state list
        // rather than from the state passed in, so one handler serves both adding and removing.
        if (role is not Role || role.GetElement<SpecialStateElement>() is not { } states)
            return;
        bloodAngerObj?.SetActive(states.ContentState(SpecialStateID.BloodAnger));
        bombObj?.SetActive(states.ContentState(SpecialStateID.BombStamp));
    }
}

/*
 * Drives the zombie leader's attack and the stone that goes with it. UseSkill plays the attack
 * clip and calls ThrowStone, which loads the stone once and reuses it for later throws. StoneFly
 * puts it in his right hand, shows it after a delay, then sends it along a curved path. A
 * scheduled reveal and a tween may both be pending, so death and disposal cancel both and drop the
 * event registration.
 */
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// The zombie leader, whose skill is a stone thrown in an arc at his target. The stone is for show; it vanishes as
/// soon as the last-shot cinematic starts or a shot that will kill him is fired.
/// </summary>
public class Zombie : HumanAttacker, ISkill
{
    private const string StoneAsset = "AI/C11_Zombie_stone";
    private const string DeathClip = "ZombieLleader_Die";
    /// <summary>
    /// Both delays count from the start of StoneFly, so the stone is seen in the hand from 0.4 s
    /// until it leaves at 0.7 s.
    /// </summary>
    private const float ShowAfter = 0.4f;
    private const float StartAfter = 0.7f;
    private const float ArcHeight = 2.5f;
    private const float EndHeight = 2;

    public SceneObject? stone;
    private Tween? tween;
    private IDisposable? showing;
    /// <summary>
    /// Keeps a second throw from starting another load, and so another stone, while the first is
    /// pending.
    /// </summary>
    private bool isLoading;

    public Zombie(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => EventCenter.Register(ConstKey.LastArrow, OnLastArrow);

    public void UseSkill()
    {
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, AiInfo.attackAnim.Anim, replace: true, blendTime: 0.1f);
        ThrowStone();
    }

    /// <summary>Flies the stone, loading it first the first time.</summary>
    public void ThrowStone()
    {
        if (stone.Exists())
        {
            StoneFly();
            return;
        }
        if (isLoading)
            return;
        isLoading = true;
        // The live loader: the retired one never hands the stone over, and there would be nothing to throw.
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(StoneAsset, OnStoneLoaded);
    }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase)
    {
        // The base method decides whether the shot kills; its answer is passed on unchanged.
        var dies = base.PreChangeHp(part, arrowBase);
        if (dies)
            PutAway();
        return dies;
    }

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, replace: true, blendTime: 0);

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        LetStoneGo();
    }

    public override void Dispose()
    {
        base.Dispose();
        LetStoneGo();
    }

    /// <summary>
    /// Can be reached at death and again at disposal, so each step has to bear being repeated.
    /// </summary>
    private void LetStoneGo()
    {
        showing?.Dispose();
        showing = null;
        EventCenter.Unregister(ConstKey.LastArrow, OnLastArrow);
        PutAway();
    }

    private void OnLastArrow()
    {
        // Unregisters itself, so it answers only the first last-arrow event.
        EventCenter.Unregister(ConstKey.LastArrow, OnLastArrow);
        PutAway();
    }

    private void PutAway()
    {
        stone?.SetActive(false);
        tween?.Kill();
    }

    private void OnStoneLoaded(Template? pattern, object?[] arguments)
    {
        // Cleared before the checks, so that a failed load can be tried again by the next throw.
        isLoading = false;
        // He may have died or lost his view while the stone was loading.
        if (pattern is null || isDead || !aiView.Exists())
            return;
        stone = pattern.Instantiate();
        AIBattle.Drop(stone);
        StoneFly();
    }

    private void StoneFly()
    {
        if (stone is null || aiView.RightHandPoint is not { } hand)
            return;
        // A reused stone may still be visible from its last flight, so it is hidden before it
        // returns to the hand.
        stone.SetActive(false);
        Util.SetParentZero(stone.Transform, hand);
        showing?.Dispose();
        var shown = stone;
        showing = Schedule.After(ShowAfter, () => shown.SetActive(true));
        if (AiCtrl?.FightingCtrl?.Target?.view is not { } target)
            return;
        var from = hand.Position;
        var away = (target.Position - aiView.Transform.Position).Normalized();
        // Aims one unit beyond the target, along the line from the zombie, with a small random
        // shift sideways and up or down.
        var aim = target.Position + away + target.Right * Rng.Range(-0.3f, 0.3f) + target.Up * Rng.Range(-0.1f, 0.1f);
        // The path bends through a point 2.5 above the midpoint and ends 2 above the aim. From a
        // hand at height 1.5 to an aim at height 1, that gives 3.75 and then 3.
        Vector3[] waypoints = [(from + aim) / 2 + Vector3.UnitY * ArcHeight, aim + Vector3.UnitY * EndHeight];
        tween?.Kill();
        // The flight lasts param1 less one second: 3 gives 2 s, while 0.5 would give -0.5 and is
        // raised to 0.
        var flight = Util.ToFloat(AiInfo.attackAnim?.param1) - 1;
        tween = stone
            .Transform.TweenPath(waypoints, MathF.Max(0, flight), PathShape.CatmullRom)
            .WithDelay(StartAfter)
            .OnStart(() =>
            {
                // Leaves the hand only at launch; until then the stone follows the arm's swing.
                shown.Transform.SetParent(AIBattle.Root);
                AudioController.Instance.PlayOneShot(AudioName.Stone_Flying);
            })
            .OnComplete(() => shown.SetActive(false));
    }
}

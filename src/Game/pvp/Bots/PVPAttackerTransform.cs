/*
 * Dresses and animates an arena bot's body. Init requests the models of the bot's equipment, and
 * each answer reaches OnLoadEquipmentComplete, which hangs the model under equipmentRoot and
 * counts it; IsComplete turns true once the answers match the requests. During a fight
 * ShowSkillPro and HideAllSkillProp switch the skill props, while other methods switch the bow,
 * quiver and arrows. PlayDunAnim runs the shield flash through a single sequence, which a new
 * flash or Destroyed kills.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The body of an arena bot: it wears the bot's equipment, says when that is on, shows the props of the skills the
/// bot uses, flashes its shield, and stands up again at a rebirth.
/// </summary>
public sealed class PVPAttackerTransform : RoleAITransform, IComplete
{
    private const string EquipmentFolder = "PVP/PVPEquipment/";
    private const int KnifeRole = 11;
    private const float ShieldFlashTime = 1;
    private const float ArenaDeathPush = 14000;
    private const float StoryDeathPush = 70;

    public Transform? zhentong,
        bengdai,
        modaoshi1,
        modaoshi2,
        shuijing,
        shuijingArrow,
        knife,
        qibaoqi;
    public SceneObject? knifeObj,
        chuansong,
        blockKnife,
        duqishoulei;
    public Transform[] arrowInsertBodyPoints = [];
    public Transform[] arrowInsertHeadPoints = [];
    public SceneObject? PVPDun;

    [RuntimeOnly]
    public SceneObject? equipmentObj;

    /// <summary>
    /// Taken from the shell's mesh renderer at the first flash and reused by later ones.
    /// </summary>
    private Material? dunMaterial;
    private Sequence? sequence;

    public int totalCount { get; private set; }
    /// <summary>
    /// Counts answers, failed loads included, not models on the body.
    /// </summary>
    public int nowCount { get; private set; }
    public bool IsComplete { get; set; }

    public override bool freezeEnvironmentOneDie { get; set; } = false;

    void IComplete.Init() { }

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        SetInvisible(true);
        freezeEnvironmentOneDie = false;
        (totalCount, nowCount) = (0, 0);
        // A role that is not a PVPBattleRoleInfo yields no pieces, so totalCount stays 0 and the
        // body is complete at once.
        foreach (
            var piece in (parent.battleRoleInfo as PVPBattleRoleInfo)?.equipedInfoDir.Values
                ?? Enumerable.Empty<EquipmentInfo>()
        )
        {
            if (piece.AIPath is "0" or "")
                continue;
            // One piece can bring several models: a path of "a|b" makes two requests and adds 2 to
            // totalCount.
            foreach (var name in piece.AIPath.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                totalCount++;
                LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
                    EquipmentFolder + name,
                    OnLoadEquipmentComplete,
                    name
                );
            }
        }
        // The suits' pieces are part of the body's look: with nothing to wait for, the body is dressed.
        IsComplete = totalCount == 0;
    }

    public void OnLoadEquipmentComplete(Template? asset, object?[] args)
    {
        if (asset is null)
            GameDebug.LogError("模型没有加载：" + (args is [string name, ..] ? name : ""));
        else if (equipmentRoot is { } root)
        {
            equipmentObj = asset.Instantiate(root);
            Util.SetParentZero(equipmentObj.Transform, root);
            Util.SetLayer(equipmentObj.Transform, 0, includeChild: true);
        }
        // A failed load counts too, otherwise one missing model would keep the body incomplete for
        // good. With three requests, the third answer makes 3 >= 3.
        if (++nowCount >= totalCount)
            IsComplete = true;
    }

    /// <summary>
    /// Despite the name, true shows and false hides. Unlike ShowWeapon, this does not ask whether
    /// the Invisible state is on.
    /// </summary>
    public void SetInvisible(bool isShow)
    {
        equipmentObj?.SetActive(isShow);
        BowPoint?.Owner.SetActive(isShow);
        jd?.SetActive(isShow);
    }

    public override void ShowWeapon(bool value)
    {
        // While the Invisible state is on, the call is dropped whether it would show or hide, so a
        // weapon switch cannot reveal a hidden bot.
        if (parent.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true)
            return;
        BowPoint?.Owner.SetActive(value);
        jd?.SetActive(value);
    }

    public void ShowJD() => jd?.SetActive(true);

    public void ShowRightHandArrow(bool value) => rHandArrow?.Owner.SetActive(value);

    public void CuteJDArrow()
    {
        if (jdArrow.Length > 0)
            jdArrow[0].SetActive(false);
    }

    public void ResetJDArrow()
    {
        foreach (var arrow in jdArrow)
            arrow.SetActive(true);
    }

    /// <summary>Shows the prop of the skill of that name; other names change nothing.</summary>
    public void ShowSkillPro(string name)
    {
        // A prop added to a case here must also go into one of the lists in HideAllSkillProp, or
        // it stays out after the skill.
        switch (name)
        {
            case "SG_YS":
                chuansong?.SetActive(true);
                chuansong?.Transform.Find("glow")?.Get<ParticleSystem>()?.Play();
                break;
            case "bengdai":
                bengdai?.Owner.SetActive(true);
                break;
            case "Dao_GD1":
                blockKnife?.SetActive(true);
                break;
            case "laoying":
                eagle?.SetActive(true);
                // HideAllSkillProp puts the eagle away but leaves the quiver hidden; ShowJD or
                // ShowWeapon(true) brings it back.
                jd?.SetActive(false);
                break;
            case "judu":
                duqishoulei?.SetActive(true);
                break;
            case "modaoshi":
                modaoshi1?.Owner.SetActive(true);
                modaoshi2?.Owner.SetActive(true);
                break;
            case "BP_YB":
                qibaoqi?.Owner.SetActive(true);
                break;
            case "fumo":
                shuijing?.Owner.SetActive(true);
                shuijingArrow?.Owner.SetActive(true);
                break;
            case "zhentong":
                zhentong?.Owner.SetActive(true);
                break;
        }
    }

    /// <summary>Puts away every prop that a skill brought out.</summary>
    public void HideAllSkillProp()
    {
        // Two lists are needed because a Transform is switched through its Owner and a SceneObject
        // directly. Props that this body lacks are null and skipped.
        foreach (var prop in (Transform?[])[zhentong, bengdai, modaoshi1, modaoshi2, shuijing, shuijingArrow, qibaoqi])
            prop?.Owner.SetActive(false);
        foreach (var prop in (SceneObject?[])[chuansong, blockKnife, duqishoulei, eagle])
            prop?.SetActive(false);
    }

    public void OnAnimBegin(string name) { }

    /// <summary>The shield's shell lights up and fades over a second.</summary>
    public void PlayDunAnim()
    {
        if (PVPDun is not { } shell)
            return;
        shell.SetActive(true);
        dunMaterial ??= shell.GetInChildren<MeshRenderer>()?.OwnMaterial();
        // An earlier flash still running would pull against the values set below and hide the
        // shell at its own end.
        sequence?.Kill();
        if (dunMaterial is not { } look)
            return;
        (look.Rim, look.Alpha) = (1, 0.7f);
        // Join runs both tweens side by side, so in one second the rim climbs from 1 to 3 while
        // alpha falls from 0.7 to 0; only then is the shell hidden.
        sequence = Tweens
            .Sequence()
            .Append(Tweens.To(() => look.Rim, value => look.Rim = value, 3, ShieldFlashTime))
            .Join(Tweens.To(() => look.Alpha, value => look.Alpha = value, 0, ShieldFlashTime))
            .OnComplete(() => shell.SetActive(false));
    }

    // A bot falls to a push of its own, the same whatever shot or weapon killed it.
    protected override float DeathPush() =>
        BattleController.Instance.CurrentBattleType == BattleType.PVP ? ArenaDeathPush : StoryDeathPush;

    public override void Rebirth()
    {
        base.Rebirth();
        if (parent.battleRoleInfo is PVPBattleRoleInfo { rote: KnifeRole })
            blockKnife?.SetActive(true);
        // Clears the speed left over from the death push, so that the body does not stand up still
        // flying or spinning.
        foreach (var body in GetAllInChildren<Rigidbody>())
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    protected override void Destroyed()
    {
        // The tweens write to the shield's material and shell, so they must stop before the body
        // goes.
        sequence?.Kill();
        base.Destroyed();
    }
}

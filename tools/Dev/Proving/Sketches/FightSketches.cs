/*
 * Runs short battles in which one kind of enemy attacks, and checks first the sign of the attack
 * and then its result. Gunmen who fire at the player go through Shootout, and attacks on a
 * helpless ally go through Murder; both splice the caller's keys into a cast entry named man. The
 * hostage sketches share TakeHostage and differ in what happens next. The others write their own
 * cast and watch for effects, clips, behaviour trees or deaths.
 */
using FrameWork;
using FrameWork.Art;
using Game.Monster.AI;
using Windage.Engine.Rendering;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>The ways in which people attack.</summary>
public static class FightSketches
{
    /// <summary>
    /// The ally stands 7 to the side of stand3, and the attackers' starts and routes are measured
    /// against that.
    /// </summary>
    private const string Victim = "victim: { role: ally, at: stand3+7/0, tree: Model_Idle }";

    public static void Rifle(Sketch s) => Shootout(s, "role: guard", EffectName.Muzzle_NPC_AK, "Shot_Assault_Shooting");

    public static void Pistol(Sketch s) =>
        Shootout(s, "role: thug", EffectName.Muzzle_NPC_Pistol, "Shot_Pistol_Shooting");

    /// <summary>
    /// His fire is recognised by smoke, not by a muzzle flash as with the rifle and pistol.
    /// </summary>
    public static void Gatling(Sketch s) => Shootout(s, "role: gunner", EffectName.AiShotSmoke, "jiatelin_sheji");

    /// <summary>
    /// Both weapons are put into the guard's hand and fired directly. His own gun is hidden, and
    /// the bolter is switched off before the beam weapon is tried.
    /// </summary>
    public static void EnergyGuns(Sketch s)
    {
        var man = (HumanAttacker)
            s.Begin(
                $"man: {{ role: guard, at: stand3, face: stand3+7/0, idle: Shot_Assault_Aim, tree: Model_Idle }}\n{Victim}"
            );
        // His tree is the idle one, so the target is given to him by hand before either weapon
        // fires.
        man.AiCtrl.FightingCtrl!.Target = s["victim"];
        man.EnemyWeapon!.Owner.SetActive(false);
        var hand = man.aiView.RightHandPoint;
        var bolter = Assets.Instantiate("AIWeapon/Emozhiyan", hand).Require<AIWeapon>();
        bolter.Fire(man);
        s.After(0.3f, "the bolt", () => Shows(EffectName.Emozhiyan_DanDao_test));
        s.After(4.5f, "its end", () => !Shows(EffectName.Emozhiyan_DanDao_test));
        bolter.Owner.SetActive(false);
        Assets.Instantiate("AIWeapon/Weilaizhanshi", hand).Require<AIWeapon>().Fire(man);
        // The beam is found by the start of its name just after firing; Single throws unless there
        // is exactly one. The reference is kept so that its end can be seen 1 second after the
        // shot.
        var beam = Scenes
            .FindComponents<LineRenderer>()
            .Single(line => line.Owner.Name.StartsWith("Weilaizhanshi", StringComparison.Ordinal));
        s.After(0.3f, "the beam", () => beam.StartWidth > 0.1f);
        s.After(0.7f, "its end", () => !beam.Exists());
    }

    /// <summary>
    /// A grenade counts as thrown once it has no parent, so one still attached to something does
    /// not pass for the attack.
    /// </summary>
    public static void Grenadier(Sketch s) =>
        Murder(
            s,
            "role: grenadier, route: [stand3: [wait 3, AIThrowGrenades victim 1 2 8]]",
            () => Any<Grenade>() is { Transform.Parent: null }
        );

    public static void Rocketeer(Sketch s) =>
        Murder(
            s,
            "role: rocketeer, route: [stand3: [wait 3, AIFireRPG victim 2 2 10]]",
            () => Any<RPGBullet>() is not null
        );

    /// <summary>
    /// He walks from stand3 to 6 beside it, which leaves him 1 from the victim at 7 when he
    /// strikes.
    /// </summary>
    public static void Cutthroat(Sketch s) =>
        Murder(
            s,
            "role: thug, stats: Baton, route: [stand3, stand3+6/0: KillNPC victim Strike_PoliceBat 0.5]",
            () => s["man"].Plays("Strike_PoliceBat")
        );

    /// <summary>
    /// He has no route: he starts 9 on the far side of stand3, 16 from the victim, and his tree
    /// must bring him to her.
    /// </summary>
    public static void Brawler(Sketch s) =>
        Murder(
            s,
            "role: thug, stats: Baton, at: stand3-9/0, killQueue: 2, meleeAttackAnim: Strike_PoliceBat 0.5, tree: Model_Special_Melee_Attack",
            () => s["man"].Plays("Strike_PoliceBat")
        );

    public static void Hitman(Sketch s) =>
        Murder(
            s,
            "role: thug, type: Killer, killQueue: 2, killTime: 1, tree: Model_Killer, route: [stand3-3/0, stand3]",
            () => Shows(EffectName.Muzzle_NPC_Pistol)
        );

    public static void Arsonist(Sketch s) =>
        Murder(
            s,
            "role: firebomber, route: [stand3, stand3+4/0: ThrowFireBottle]",
            () => Any<FireBottle>() is { isExplisioned: true }
        );

    public static void Bomber(Sketch s) =>
        Murder(s, "role: bomber, route: [stand3, stand3+4/0: NPCUseSkill]", () => Shows(EffectName.Explosion002));

    public static void RunningBomber(Sketch s) =>
        Murder(s, "role: bomber, at: stand3-9/0, tree: Model_SpecialSkill_Melee", () => Shows(EffectName.Explosion002));

    /// <summary>
    /// He stands 3 from the victim and is shot before he throws anything, so her death must come
    /// from the fire that his own death starts.
    /// </summary>
    public static void ShotArsonist(Sketch s)
    {
        s.Game.Shoot(s.Begin($"man: {{ role: firebomber, at: stand3+4/0 }}\n{Victim}"));
        s.Until("the fire's victim", () => s["victim"].isDead, 3);
    }

    public static void ShotDronePilot(Sketch s)
    {
        s.Game.Shoot(s.Begin("man: { role: thug, at: stand3, holds: FeiXingQi }"));
        s.Until("the drone's burst", () => Shows(EffectName.Explosion002), 3);
    }

    /// <summary>
    /// The delays of 3, 6 and 9 keep the three throws apart, so they can be awaited in turn. The
    /// deadly one comes last and is aimed at the perch, as the player's death ends the sketch.
    /// </summary>
    public static void Lobbers(Sketch s)
    {
        const string lobber = "role: guard, killTime: -1, tree: Model_Attacker_IdleAttack, throwGrenade: true";
        s.Begin(
            $$"""
            smoker: { {{lobber}}, at: stand3, grenade: SmokeGrenade, grenadeDelay: 3, throwTargetPoint: stand3+4/-3 }
            dazzler: { {{lobber}}, at: stand8, grenade: FlashGrenade, grenadeDelay: 6, throwTargetPoint: stand8+0/-3 }
            bomber: { {{lobber}}, at: stand6, grenade: Grenades, grenadeDelay: 9, throwTargetPoint: perch }
            """
        );
        var isDazzled = false;
        void Dazzle(float rise, float hold, float fade) => isDazzled = true;
        // The flash is noticed through its event, not through an effect on show. The handler must
        // take the event's three floats, though it ignores them, and it is registered before the
        // wait so as not to miss the event.
        EventCenter.Register<float, float, float>(ConstKey.Event_HadFlash, Dazzle);
        s.Until("the smoke", () => Shows(EffectName.Smoke_YanWuDan));
        s.Until("the flash", () => isDazzled);
        EventCenter.Unregister<float, float, float>(ConstKey.Event_HadFlash, Dazzle);
        s.Until("the player's death", () => s.Marksman.isDead);
    }

    /// <summary>
    /// The alarm is raised while the taker holds her, and he kills her. Rescue takes the same start
    /// but shoots him with no alarm.
    /// </summary>
    public static void Execution(Sketch s)
    {
        TakeHostage(s);
        s.Alarm();
        s.Until("her death", () => s["hostage"].isDead, 6);
    }

    public static void Rescue(Sketch s)
    {
        Kill(TakeHostage(s));
        // She must be alive as well as playing the running clip.
        s.Until("her flight", () => s["hostage"] is { isDead: false } hostage && hostage.Plays("Run_Flee"));
    }

    public static void Summoner(Sketch s)
    {
        var caller = s.Begin(
            """
            caller: { role: summoner, at: stand3, summons: [minion] }
            minion: { role: guard, at: stand3+3/0, killTime: -1, cover: [] }
            """
        );
        // Find is used with a null check because the minion may not be there until the summoner
        // calls it.
        s.Until("the minion in the fight", () => s.Find("minion")?.Tree == BehaviorName.Model_Attacker_Attack);
        // The minion is looked up before the caller dies, so its own death can still be read from
        // this reference.
        var minion = s["minion"];
        Kill(caller);
        s.Until("its death with his", () => minion.isDead, 1);
    }

    public static void Scanner(Sketch s)
    {
        var man = s.Begin(
            "man: { role: guard, type: Mercenary, at: stand3, killTime: -1 }",
            "bottle: { kind: Bottle, at: stand3+3/0 }"
        );
        s.Shoot<Bottle>();
        s.Until("the scan by the bottle", () => Shows(EffectName.YongBingSaoMiao));
        s.Until("his attack", () => man.Tree == BehaviorName.Model_Attacker_Attack);
    }

    /// <summary>
    /// The guard himself is not touched: the lamp 8 away is shot out, and his tree must change to
    /// the glance and then go back to the relaxed one.
    /// </summary>
    public static void LightsOut(Sketch s)
    {
        var man = s.Begin("man: { role: guard, at: stand3 }", "lamp: { kind: Lamp, at: stand3+8/0 }");
        s.Shoot<LightCanShot>();
        s.Until("his glance", () => man.Tree == BehaviorName.Model_Attacker_LightException);
        s.Until("his calm", () => man.Tree == BehaviorName.Model_New_Attacker_Relax_Idel);
    }

    /// <summary>
    /// The barrel bursts 9 away with a blast of 2, so he is left alive to call for help, and he is
    /// turned to face it.
    /// </summary>
    public static void Witness(Sketch s)
    {
        var man = s.Begin(
            "man: { role: guard, at: stand3, face: stand3+9/0, killTime: -1 }",
            "barrel: { kind: Can, at: stand3+9/0, blast: 2, noise: 1 }"
        );
        s.Shoot<Can>();
        s.Until("his call for help", () => man.Tree == BehaviorName.Model_Attacker_CallHelp);
    }

    /// <summary>
    /// The flash, the bullet and the clip must all be present at one and the same check; seeing
    /// them one after another is not enough.
    /// </summary>
    private static void Shootout(Sketch s, string keys, EffectName flash, string clip)
    {
        var man = s.Begin($"man: {{ {keys}, at: stand3, cover: [], killTime: 3 }}");
        s.Alarm();
        s.Until("his fire", () => Shows(flash) && Shows(EffectName.Zidan_NPC) && man.Plays(clip));
        s.Until("the player's death", () => s.Marksman.isDead, 4);
    }

    /// <summary>
    /// The keys go between the braces of the entry named man, and callers' conditions rely on that
    /// name. The condition is evaluated again and again while waiting, so it should only read
    /// state.
    /// </summary>
    private static void Murder(Sketch s, string keys, Func<bool> isStriking)
    {
        s.Begin($"man: {{ {keys} }}\n{Victim}");
        s.Until("the attack", isStriking);
        s.Until("the victim's death", () => s["victim"].isDead, 5);
    }

    /// <summary>
    /// Each of the two names the other in defaultBTParams, so renaming one means changing both
    /// entries. It returns the taker once his holding clip plays; the hostage is reached by name.
    /// </summary>
    private static AIBase TakeHostage(Sketch s)
    {
        var taker = s.Begin(
            """
            taker: { role: thug, type: HostageTaker, at: stand3, face: player, tree: Model_XieChi, defaultBTParams: hostage, killTime: -1 }
            hostage: { role: ally, type: Hijackee, look: Shopper, at: stand3+0.2/-0.35, face: player, run: Run_Flee, tree: Model_Hostage, defaultBTParams: taker }
            """
        );
        s.Until("the hold", () => taker.Plays("XCRZ"));
        return taker;
    }
}

/*
 * Tests the battle effects of the spell cards, most of them on bare AIBase fighters and two on
 * live monsters in a co-op battle. Card builds a card with chosen values, and an effect is then
 * either created by MagickaBase.Create and gathered in a MagickaElement, or constructed directly
 * and driven through its own methods. Effects and their owner meet in the owner's
 * SpecialStateElement, where an armed bonus shows as a state. The live tests raise death events or
 * hurt a monster, then compare health, deaths and skill charge.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.GVEMagicka;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop.Cards;

public class SpellCardEffectTests
{
    // An arrow of the player's weapon as it lands.
    private sealed class Landed(IRole owner) : IArrow
    {
        /// <summary>
        /// Only the owner carries information here. The flags are false, there is no scene object,
        /// and firing or landing does nothing, so the damage code can be handed an arrow that never
        /// flies.
        /// </summary>
        public bool isDouble => false;
        public IArrowContainer? Container { get; set; }
        public IRole? owner { get; set; } = owner;
        public SceneObject? gameObject => null;
        public bool isTarget => false;
        public System.Numerics.Vector3 velocity => default;

        public void OnAttack(Windage.Engine.Physics.RayHit hitInfo, IHitObject[] hitObjects) { }

        public void Fire(System.Numerics.Vector3 from, System.Numerics.Vector3 dir, float speed, float g) { }
    }

    // A card of the effect whose values are the ones given, whatever its level: the first three series stay 1.
    private static PlayerMagicka Card(MagickaEnum kind, params float[] values)
    {
        // The kind is written twice, as the row's number and as its name. The name is what
        // MagickaBase.Create goes by, so it has to match the enum member exactly.
        var row = new MagickaData
        {
            ID = (int)kind,
            battleSeal = kind.ToString(),
            maxLevel = 5,
        };
        // Values fill the four slots in order. Card(kind, 2, 4, 50) sets the first three and
        // leaves the fourth at the row's defaults.
        if (values.Length > 0)
            (row.property1Type, row.property1Power) = (3, values[0]);
        if (values.Length > 1)
            (row.property2Type, row.property2Power) = (3, values[1]);
        if (values.Length > 2)
            (row.property3Type, row.property3Power) = (3, values[2]);
        if (values.Length > 3)
            (row.property4Type, row.property4Power) = (3, values[3]);
        return new PlayerMagicka(new MagickaInfo(row), 1, false);
    }

    /// <summary>
    /// The state element is added up front because the tests fetch it with GetElement and use it
    /// without a null check.
    /// </summary>
    private static AIBase Fighter()
    {
        var role = new AIBase();
        role.elements.Add(new SpecialStateElement(role));
        return role;
    }

    /// <summary>
    /// Puts the effects straight into the element, without the bag or the equip slots. Each card
    /// must name a known effect, since Create gives null for any other.
    /// </summary>
    private static MagickaElement Wear(AIBase owner, params PlayerMagicka[] cards)
    {
        var element = new MagickaElement(owner);
        foreach (var card in cards)
            element.magickas.Add(MagickaBase.Create(owner, card)!);
        owner.elements.Add(element);
        return element;
    }

    private static AIBase Monster(float hp, float most)
    {
        var monster = Fighter();
        (monster.hp, monster.MaxHp) = (hp, most);
        return monster;
    }

    /// <summary>
    /// At 100 of 100 health the monster takes 0.1 + 0.3, at 60 of 100 it takes 0.1 + 0.2: one
    /// conditional card answers to full health, the other to a wounded target. The last row changes
    /// the hit part and the monster's states together, so the head and weakness values both appear
    /// there.
    /// </summary>
    [Theory]
    [InlineData(100, HitMaterial.Body, false, 0.1f + 0.3f, 0, 0)]
    [InlineData(60, HitMaterial.Body, false, 0.1f + 0.2f, 0, 0)]
    [InlineData(60, HitMaterial.Head, true, 0.1f + 0.2f, 0.5f, 0.25f)]
    public void The_value_cards_add_up_by_the_hit_and_the_target(
        float hp,
        HitMaterial part,
        bool burningAndShocked,
        float damage,
        float head,
        float weakness
    ) =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var cards = Wear(
                owner,
                Card(MagickaEnum.Magicka_BaseDamage, 0.1f),
                Card(MagickaEnum.Magicka_Cause, 0.3f),
                Card(MagickaEnum.Magicka_Serious, 0.2f),
                Card(MagickaEnum.Magicka_HeadShot, 0.5f),
                Card(MagickaEnum.Magicka_Weakness, 0.25f),
                Card(MagickaEnum.Magicka_Lucky, 0.15f, 0.6f)
            );
            var monster = Monster(hp, 100);
            if (burningAndShocked)
            {
                // The states are set directly on the monster, with a length of 10, so that they
                // still hold when the values are read.
                monster.GetElement<SpecialStateElement>()!.AddBurnState(owner, 10, 1);
                monster.GetElement<SpecialStateElement>()!.AddTimerState(SpecialStateID.Shock, 10);
            }
            Assert.Equal(damage, cards.GetAttackDynamicDamagePercent(monster, owner, null, part), 4);
            Assert.Equal(head, cards.GetChangedLimbPowerPercent(monster, owner, null, part), 4);
            Assert.Equal(weakness, cards.GetChangedPowerValue(monster, owner, null, part), 4);
            // The two values of this card do not depend on the target: the same pair is expected
            // in all three rows.
            Assert.Equal(
                (0.15f, 0.6f),
                (
                    cards.GetChangedCriticalChanceValue(monster, owner, null, part),
                    cards.GetChangedDefenseValue(monster, owner, null, part)
                )
            );
            // An element without cards adds nothing, whatever the target's health.
            Assert.Equal(0, Wear(Fighter()).GetAttackDynamicDamagePercent(monster, owner, null, part));
        });

    /// <summary>
    /// Enum parsing in .NET accepts numbers, comma lists and names with spaces around them. These
    /// rows make sure that Create takes none of those, nor a name in other letter case or an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData("Magicka_FastFire", typeof(Magicka_FastFire))]
    [InlineData("Magicka_Weakness", typeof(Magicka_Weakness))]
    [InlineData("3", null)]
    [InlineData("7", null)]
    [InlineData("Magicka_FastFire, Magicka_Light", null)]
    [InlineData(" Magicka_FastFire", null)]
    [InlineData("magicka_fastfire", null)]
    [InlineData("", null)]
    public void A_card_makes_the_effect_of_the_kind_it_names_and_no_other(string seal, Type? made) =>
        Scenario.Run(_ =>
        {
            var row = new MagickaData
            {
                ID = 90,
                battleSeal = seal,
                maxLevel = 5,
            };
            var effect = MagickaBase.Create(Fighter(), new PlayerMagicka(new MagickaInfo(row), 1, false));
            // When no effect is made, the type is null too, so one comparison covers both
            // outcomes.
            Assert.Equal(made, effect?.GetType());
        });

    /// <summary>
    /// With a step of 0.2, health at 0.79 has lost 0.21, which is one whole layer, and at 0.39 it
    /// has lost 0.61, which is three. Healing back to 0.9 keeps the three. A step of 0 gives no
    /// layers even at zero health.
    /// </summary>
    [Theory]
    [InlineData(0.2f, new[] { 1f, 0.79f, 0.39f, 0.9f }, new[] { 0, 1, 3, 3 })]
    [InlineData(0f, new[] { 1f, 0.5f, 0f }, new[] { 0, 0, 0 })]
    public void Lost_crystal_layers_raise_the_damage_and_never_fall_back(float chance, float[] shares, int[] layers) =>
        Scenario.Run(_ =>
        {
            var cornered = new Magicka_FightToWinOrDie(
                Fighter(),
                Card(MagickaEnum.Magicka_FightToWinOrDie, chance, 0.1f)
            );
            for (var i = 0; i < shares.Length; i++)
            {
                cornered.OnTargetHpChanged(shares[i] * 6000, 6000);
                Assert.Equal(layers[i], cornered.layerNum);
                // Each layer is worth the card's second value, so three layers add 0.3.
                Assert.Equal(0.1f * layers[i], cornered.addDamage, 4);
            }
            cornered.Dispose();
        });

    [Fact]
    public void Steady_breath_counts_down_arms_the_next_arrow_and_starts_again_after_it() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var focus = new Magicka_Focus(owner, Card(MagickaEnum.Magicka_Focus, 5, 0.5f));
            var states = owner.GetElement<SpecialStateElement>()!;
            // Each step is a little longer than a second, so four steps count four whole seconds.
            // The card's first value is 5, so the bonus is still off here and the fifth step arms
            // it.
            for (var second = 0; second < 4; second++)
                focus.Step(1.01f);
            Assert.Equal((4f, false), (focus.countDown, states.ContentState(SpecialStateID.NextArrowPower)));
            focus.Step(1.01f);
            Assert.True(focus.isAddDamage);
            Assert.True(states.ContentState(SpecialStateID.NextArrowPower));

            // Another fighter's arrow leaves the bonus armed. The owner's arrow uses it up and
            // sets the count back to zero.
            focus.OnAfterArrowFire(new DamageArrow(Fighter(), 1));
            Assert.True(focus.isAddDamage);
            focus.OnAfterArrowFire(new DamageArrow(owner, 1));
            Assert.Equal(
                (0f, false, false),
                (focus.countDown, focus.isAddDamage, states.ContentState(SpecialStateID.NextArrowPower))
            );
            focus.Dispose();
        });

    [Fact]
    public void Rhythm_puts_its_bonus_on_every_sixth_shot_and_only_that_one() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var rhythm = new Magicka_Proficient(owner, Card(MagickaEnum.Magicka_Proficient, 5, 0.6f));
            var states = owner.GetElement<SpecialStateElement>()!;
            List<bool> armed = [];
            // The state is read after each call, so index 5 stands for the sixth call and index 11
            // for the twelfth. The entries between them are false, which shows that the seventh
            // call takes the bonus off again.
            for (var shot = 1; shot <= 12; shot++)
            {
                rhythm.OnAfterArrowFire(owner);
                armed.Add(states.ContentState(SpecialStateID.NextArrowDamagePercent));
            }
            rhythm.OnAfterArrowFire(Fighter());
            Assert.Equal([5, 11], armed.Select((on, i) => (on, i)).Where(x => x.on).Select(x => x.i));
            // The twelfth shot armed the bonus, and disposing of the effect must not leave it
            // behind on the owner.
            rhythm.Dispose();
            Assert.False(states.ContentState(SpecialStateID.NextArrowDamagePercent));
        });

    [Fact]
    public void A_blast_hurts_the_monsters_around_a_kill_and_its_own_kills_blow_nothing_up_but_charge_the_skill() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            // Shots from team mates would change the health figures compared below.
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            // The monsters need a view as well as life, because the test moves them through it.
            game.WaitUntil(
                () => registry.curAIList.Count(ai => !ai.isDead && ai.aiView.Exists()) >= 3,
                20,
                "three monsters"
            );
            var monsters = registry.curAIList.Where(ai => !ai.isDead && ai.aiView.Exists()).Take(3).ToList();
            var (killed, near, far) = (monsters[0], monsters[1], monsters[2]);
            var at = killed.aiView!.Transform.Position;
            // One monster stands 1 unit from the kill and the other 30, so the blast has to reach
            // the first and miss the second.
            near.aiView!.Transform.Position = at + new System.Numerics.Vector3(1, 0, 0);
            far.aiView!.Transform.Position = at + new System.Numerics.Vector3(30, 0, 0);
            var player = Player.player.role!;
            // The last value, 50, is the damage that the health check below expects before the
            // bow's factor.
            var bomb = new Magicka_Bomb(player, Card(MagickaEnum.Magicka_Bomb, 2, 4, 50));
            var charge = new Magicka_SoulCharge(player, Card(MagickaEnum.Magicka_SoulCharge, 2, 0.1f));
            var (nearHp, farHp) = (near.hp, far.hp);
            List<float> charges = [];
            EventCenter.Register<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, (share, _) => charges.Add(share));
            var blasts = 0;
            // Counts this one event. The test raises it twice by hand, so a total of 2 means that
            // the blast's own kill did not raise it again.
            EventCenter.Register<IRole?, IRole?, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDieNotChangeScore,
                (_, _, _, _) => blasts++
            );

            // The casts make the argument types match the registered listener's, nulls included.
            // Type inference would otherwise take the static type of each variable.
            EventCenter.Dispatch(
                ConstKey.Event_GVE_OnAIDieNotChangeScore,
                (IRole?)player,
                (IRole?)killed,
                HitMaterial.Body,
                (IArrow?)null
            );
            Assert.True(bomb.arrowHeadEffect.Exists());
            // A compound bow's blast is the stronger by its factor.
            var bow =
                ((GVEDefenderBattleRoleInfo)player.battleRoleInfo!).weaponInfo.type == WeaponType.CompositeArch
                    ? Util.ToFloat(GVEDefenderBattleRoleInfo.ConstantData?.value8)
                    : 1;
            Assert.Equal((nearHp - 50 * bow, farHp), (near.hp, far.hp));

            // A blast that kills raises the plain death only: no chain of blasts, but the kill still charges.
            near.hp = 10;
            // The same monster serves as the centre again. With 10 health left, the one beside it
            // cannot survive a blast of at least 50.
            EventCenter.Dispatch(
                ConstKey.Event_GVE_OnAIDieNotChangeScore,
                (IRole?)player,
                (IRole?)killed,
                HitMaterial.Body,
                (IArrow?)null
            );
            Assert.True(near.isDead);
            Assert.Equal(2, blasts);
            // One charge in all, over two events raised by hand and one monster that really died.
            Assert.Equal([0.1f], charges);
            Assert.Equal((2f, 3f), (Magicka_Bomb.BlastScale(4), Magicka_Bomb.BlastScale(6)));
            // The effects were built by hand and belong to no element, so the test disposes of
            // them itself.
            bomb.Dispose();
            charge.Dispose();
        });

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_death_warrant_finishes_a_monster_that_an_arrow_leaves_below_its_share(bool warrant, bool dies) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            game.WaitUntil(() => registry.curAIList.Any(ai => !ai.isDead && ai.aiView.Exists()), 20, "a monster");
            var monster = (GVEAIBase)registry.curAIList.First(ai => !ai.isDead && ai.aiView.Exists());
            var player = Player.player.role!;
            var card = warrant
                ? new Magicka_DeclarationOfDeath(player, Card(MagickaEnum.Magicka_DeclarationOfDeath, 0.1f))
                : null;
            var arrow = new Landed(player);
            // The arrow's damage is worked out first, because the monster's health is then set
            // from it.
            var hit = ((GVEDefenderBattleRoleInfo)player.battleRoleInfo!).GetHurtDamage(
                monster,
                arrow,
                HitMaterial.Body
            );
            monster.MaxHp = 1_000_000;
            // The arrow leaves 5% of 1,000,000, which is 50,000 health. That is under the card's
            // share of 10%, or 100,000, so the card finishes the monster, while without the card
            // it lives on.
            monster.hp = hit + 0.05f * monster.MaxHp;
            monster.Hurt(player, HitMaterial.Body, arrow);
            Assert.Equal(dies, monster.isDead);
            card?.Dispose();
        });
}

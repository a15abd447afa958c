/*
 * Checks single rune effects on hand-built fighters, without a match. Rune makes a SealInfo from
 * an effect text and its numbers, Fighter puts such runes into a PVPBattleRoleInfo and adds the
 * elements, and the tests then ask SealElement for the changed percentages. The last tests cover
 * how a rune's numbers are parsed and how a grant changes its count.
 */
using FrameWork;
using FrameWork.BattleSeal;
using FrameWork.Commercialization;

namespace Windage.Game.Tests.Pvp;

public class ArenaRuneTests
{
    private static SealInfo Rune(int id, string effects, params float[] numbers) =>
        new()
        {
            ID = id,
            battleSeal = effects,
            attrributes = numbers,
        };

    /// <summary>
    /// The runes are set before SealElement is constructed, because its constructor reads them from
    /// battleRoleInfo and makes the effects at once. A bad rune therefore throws out of this
    /// method.
    /// </summary>
    private static AIBase Fighter(params SealInfo[] runes)
    {
        var fighter = new AIBase();
        fighter.battleRoleInfo = new PVPBattleRoleInfo(fighter) { equipedSeal = [.. runes] };
        // Effects that depend on bleeding or on an eagle mark look at these two elements, so a
        // fighter needs them even when it wears no rune.
        fighter.elements.Add(new SpecialStateElement(fighter));
        fighter.elements.Add(new PVPEagleElement(fighter));
        fighter.elements.Add(new SealElement(fighter));
        return fighter;
    }

    private static SealElement Seals(AIBase fighter) => fighter.GetElement<SealElement>()!;

    [Fact]
    public void Runes_make_their_named_effects_in_order_and_a_rune_without_effect_leaves_the_later_ones_working() =>
        Scenario.RunBare(_ =>
        {
            // Five runes give four effects: "0" and the empty text make none, and the fourth rune
            // makes two that both read its single number.
            var fighter = Fighter(
                Rune(1, "Seal_AddDamage", 0.1f, 0.2f),
                Rune(2, "0", 0.5f),
                Rune(3, "", 0.5f),
                Rune(4, "Seal_AddDamage|Seal_FastFire", -0.25f),
                Rune(5, "Seal_AddMaxHp", 0.3f)
            );
            var seals = Seals(fighter);

            Assert.Equal(
                ["Seal_AddDamage", "Seal_AddDamage", "Seal_FastFire", "Seal_AddMaxHp"],
                seals.sealBases.Select(seal => seal.GetType().Name)
            );
            // The first rune reads its last number; two runes of one effect add up.
            Assert.Equal(0.2f - 0.25f, seals.GetChangedPowerPercent(fighter, fighter, null, HitMaterial.Body), 5);
            Assert.Equal(-0.25f, seals.GetChangedShotIntervalPercent(), 5);
            Assert.Equal(0.3f, seals.GetChangedMaxHpPercent(), 5);
        });

    [Fact]
    public void A_rune_that_names_no_known_effect_or_lacks_its_numbers_says_which_rune_it_is() =>
        Scenario.RunBare(_ =>
        {
            Assert.Contains(
                "Seal_Nothing",
                Assert.Throws<TypeLoadException>(() => Fighter(Rune(7, "Seal_Nothing", 1))).Message
            );
            // The error may arrive wrapped in another exception, so any type is accepted and the
            // inner message is preferred when there is one.
            var short_ = Assert.ThrowsAny<Exception>(() => Fighter(Rune(8, "Seal_Cruel", 0.1f)));
            Assert.Contains("Rune 8", (short_.InnerException ?? short_).Message);
        });

    /// <summary>
    /// Seal_HeadShot gives its first number on a head hit and its second elsewhere, Seal_Torment
    /// works only off the head and Seal_Steely only on it. An eye counts with the body here.
    /// </summary>
    [Theory]
    [InlineData(HitMaterial.Head, 0.4f, 0f, 0.2f)]
    [InlineData(HitMaterial.Body, -0.1f, 0.3f, 0f)]
    [InlineData(HitMaterial.EyeL, -0.1f, 0.3f, 0f)]
    public void Head_and_body_runes_tell_a_head_hit_from_the_rest(
        HitMaterial part,
        float headShot,
        float torment,
        float steely
    ) =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter(
                Rune(1, "Seal_HeadShot", 0.4f, -0.1f),
                Rune(2, "Seal_Torment", 0.3f),
                Rune(3, "Seal_Steely", 0.2f)
            );
            var seals = Seals(fighter);
            // The two attack runes add up: 0.4 + 0 on the head, and -0.1 + 0.3 = 0.2 on the body.
            Assert.Equal(headShot + torment, seals.GetChangedLimbPowerPercent(fighter, fighter, null, part), 5);
            Assert.Equal(steely, seals.GetChangedLimbHurtPercent(fighter, fighter, null, part), 5);
        });

    [Fact]
    public void Cruel_needs_a_bleeding_sufferer_and_tear_and_disturb_need_the_right_eagle_mark() =>
        Scenario.RunBare(_ =>
        {
            // Both effects of this rune draw on the same pair of numbers, and each answers with
            // the first, 0.5.
            var shooter = Fighter(Rune(1, "Seal_Cruel|Seal_Tear", 0.5f, 0.2f));
            var target = Fighter(Rune(2, "Seal_Disturb", -0.3f));
            var seals = Seals(shooter);

            Assert.Equal(0, seals.GetChangedPowerPercent(target, shooter, null, HitMaterial.Body));
            // The state goes on the sufferer, not on the wearer of the rune.
            target.GetElement<SpecialStateElement>()!.AddState(SpecialStateID.BloodAnger, 1);
            Assert.Equal(0.5f, seals.GetChangedPowerPercent(target, shooter, null, HitMaterial.Body));

            // The sufferer marking the shooter is not the shooter marking the sufferer.
            target.GetElement<PVPEagleElement>()!.markedRoles.Add(shooter);
            Assert.Equal(0, seals.GetAttackDynamicDamagePercent(target, shooter, null, HitMaterial.Body));
            // The same mark that does nothing for Seal_Tear is the one Seal_Disturb waits for: its
            // wearer is the sufferer and has marked the shooter.
            Assert.Equal(-0.3f, Seals(target).GetChangedHurtPercent(target, shooter, null, HitMaterial.Body));
            shooter.GetElement<PVPEagleElement>()!.markedRoles.Add(target);
            Assert.Equal(0.5f, seals.GetAttackDynamicDamagePercent(target, shooter, null, HitMaterial.Body));
        });

    /// <summary>
    /// The share is 0.3 of 100 health, and the comparison is strict: 29 is below 30 and works,
    /// exactly 30 does not.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_front_rune_works_and_shows_only_below_its_share_of_health(float hp, bool shown) =>
        Scenario.RunBare(_ =>
        {
            var fighter = new AIBase { hp = hp };
            // The first number is the share of health and the second the defence gained while
            // below it.
            fighter.battleRoleInfo = new HundredHp(fighter) { equipedSeal = [Rune(1, "Seal_Front", 0.3f, 0.25f)] };
            fighter.elements.Add(new SealElement(fighter));

            var front = Seals(fighter).GetSeal<Seal_Front>()!;
            Assert.Equal(shown, front.TriggerEffect);
            Assert.Equal(shown ? 0.25f : 0, Seals(fighter).GetChangedDefensePercent());
        });

    [Fact]
    public void Runes_reach_the_arena_hit_through_the_fighters_stats() =>
        Scenario.RunBare(_ =>
        {
            var shooter = Fighter(Rune(1, "Seal_AddDamage", 0.5f));
            var target = Fighter();
            var stats = (PVPBattleRoleInfo)shooter.battleRoleInfo;
            // Asked through the fighter's stats and not through SealElement, so this fails if the
            // stats stop passing the rune's share on.
            Assert.Equal(0.5f, stats.GetChangedPowerPercent(target, shooter, null, HitMaterial.Body));
        });

    /// <summary>
    /// Numbers are parted by an underscore and use a point for decimals. An empty text gives an
    /// empty array and no error.
    /// </summary>
    [Theory]
    [InlineData("0.15_2", new[] { 0.15f, 2f })]
    [InlineData("-0.3", new[] { -0.3f })]
    [InlineData("", new float[0])]
    public void A_rune_reads_its_numbers_whatever_the_machine_language(string text, float[] numbers) =>
        Assert.Equal(numbers, SealInfo.ParseNumbers(text, 1));

    [Fact]
    public void A_rune_whose_number_does_not_read_is_named() =>
        Assert.Contains("Rune 12", Assert.Throws<FormatException>(() => SealInfo.ParseNumbers("0.1_x", 12)).Message);

    /// <summary>
    /// A negative count counts as none before the grant is added, so -1 and 4 make 4 and not 3. A
    /// grant of 0 leaves the count alone.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(2, 3, 5)]
    [InlineData(2, 0, 2)]
    [InlineData(-1, 4, 4)]
    public void A_grant_of_runes_gives_as_many_copies_as_it_says(int owned, long count, int after)
    {
        IGoodObject rune = new SealInfo { ID = 1, ownedNum = owned };
        rune.GetObjDirect(count);
        Assert.Equal(after, ((SealInfo)rune).ownedNum);
    }

    /// <summary>
    /// Fixes the maximum at 100, so a health of 29 reads directly as a share of 0.29.
    /// </summary>
    private sealed class HundredHp(IRole owner) : PVPBattleRoleInfo(owner)
    {
        public override float GetMaxHp() => 100;
    }
}

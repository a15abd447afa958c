/*
 * Exercises the talent trees that roles other than the default one have, and the role points that
 * pay for them. A talent is found by role and seat; learning it spends that role's own points, may
 * unlock the seats that depend on it, and raises figures for the role or for every role. The later
 * tests cover how points are spent and shared out as rewards, how an opponent is dressed, and
 * which role counts as best dressed. All of them go through the systems' static instances, so the
 * same helpers serve before and after a restart.
 */
using FrameWork;
using FrameWork.Data;
using PVPTalent;
using static PVPTalent.PVPTalentInfo;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.Arsenal;

public sealed class RoleTalentTreeTests
{
    private const int Spotter = 2,
        Officer = 3,
        Colonel = 4;

    // Seats of the tree that every talent role shares: the first has no prerequisite, the third needs the first,
    // the seventh needs the third and the fourth, and the eighth cuts every level-up's time.
    private const int Steady = 1,
        ColdEye = 3,
        Padding = 4,
        Tailor = 7,
        NightShift = 8;

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    private static PVPTalentSystem Talents => PVPTalentSystem.Instance;

    private static PVPTalentInfo Talent(int role, int seat) => Talents.pvpTalentRoleDic[role].seatDic[seat];

    /// <summary>
    /// Takes a role ID, unlike the weapon helper of the same name, which it hides within this
    /// class. Buying through BuyRoleSuit needs no money set first, and the suit is looked up again
    /// afterwards.
    /// </summary>
    private static RoleSuitInfo Own(int role)
    {
        Equipment.GetRoleSuitInfo(role)!.BuyRoleSuit();
        return Equipment.GetRoleSuitInfo(role)!;
    }

    [Fact]
    public void Learning_a_talent_pays_in_the_roles_points_opens_what_needs_it_and_is_kept() =>
        Scenario.Run(game =>
        {
            var spotter = Own(Spotter);
            Assert.False(Talents.pvpTalentRoleDic.ContainsKey(EquipmentSystem.DefaultRoleId));
            var (steady, coldEye, tailor) = (
                Talent(Spotter, Steady),
                Talent(Spotter, ColdEye),
                Talent(Spotter, Tailor)
            );
            // Before anything is learned, a seat without a prerequisite is open and one with a
            // prerequisite is locked. The tailor lists two prerequisites.
            Assert.Equal(
                (TalentState.Unlock, TalentState.Locked, 2),
                (steady.talentState, coldEye.talentState, tailor.preTalentInfos.Count)
            );

            var changes = new List<TalentState>();
            var levelled = new List<int>();
            coldEye.OnPVPTalentStateChanged += (_, state) => changes.Add(state);
            EventCenter.Register<int>(ConstKey.Event_PVPTalentUpLevel, levelled.Add);
            // Read before levelling, since the next step's data moves on with the level. Earning 5
            // more than the cost shows that exactly the cost is taken.
            var cost = steady.nextPVPTalentUpData!.cost;
            spotter.roleGold.Earn(cost + 5);
            steady.LevelUp();
            Assert.Equal(
                (1, 5L, TalentState.UnComplete, TalentState.Unlock),
                (steady.level, spotter.roleGold.ownCount, steady.talentState, coldEye.talentState)
            );
            // One change and one event are expected, so a repeated notice would fail as well. The
            // event carries the role's ID, not the seat.
            Assert.Equal([TalentState.Unlock], changes);
            Assert.Equal([Spotter], levelled);

            // Short of points, nothing moves.
            steady.LevelUp();
            Assert.Equal((1, 5L), (steady.level, spotter.roleGold.ownCount));

            // The tailor needs both of its talents; one is not enough.
            spotter.roleGold.Earn(10_000);
            coldEye.LevelUp();
            Assert.Equal(TalentState.Locked, tailor.talentState);
            Talent(Spotter, Padding).LevelUp();
            Assert.Equal(TalentState.Unlock, tailor.talentState);
            // Ends only because the 10,000 points cover the remaining levels: a level-up without
            // enough points changes nothing, and the loop would then run for ever.
            while (steady.talentState != TalentState.Complete)
                steady.LevelUp();
            Assert.Equal((steady.pvpTalentData.maxLevel, null), (steady.level, steady.nextPVPTalentUpData));

            var points = spotter.roleGold.ownCount;
            game.Restart(_ =>
            {
                Assert.Equal(
                    (TalentState.Complete, TalentState.Unlock),
                    (Talent(Spotter, Steady).talentState, Talent(Spotter, Tailor).talentState)
                );
                Assert.Equal(points, Equipment.GetRoleSuitInfo(Spotter)!.roleGold.ownCount);
                // The tree's level is the sum of its talents' levels; the 2 are the single levels
                // of the cold eye and the padding.
                Assert.Equal(Talent(Spotter, Steady).level + 2, Talents.pvpTalentRoleDic[Spotter].Level);
            });
        });

    [Fact]
    public void A_roles_talents_add_to_its_own_figures_and_the_every_role_kinds_add_up_over_all_trees() =>
        Scenario.Run(_ =>
        {
            var (spotter, officer) = (Own(Spotter), Own(Officer));
            var health = spotter.GetAllHp();
            // Each role pays from its own points, so both have to earn before both can learn.
            spotter.roleGold.Earn(10_000);
            officer.roleGold.Earn(10_000);
            Talent(Spotter, NightShift).LevelUp();
            Talent(Officer, NightShift).LevelUp();
            Talent(Officer, NightShift).LevelUp();
            var hp = Talent(Spotter, 2);
            hp.LevelUp();
            hp.LevelUp();

            // Spotter's talent is at level 1 and Officer's at level 2. The current row already
            // holds the whole effect of its level, so one row from each tree is added, not one per
            // level-up.
            var shorter =
                Talent(Spotter, NightShift).currentPVPTalentUpData!.attribute
                + Talent(Officer, NightShift).currentPVPTalentUpData!.attribute;
            Assert.Equal(shorter, Talents.GetAllTalentValue(TalentType.EquipmentLevelUpTime));
            Assert.Equal(
                hp.currentPVPTalentUpData!.attribute,
                Talents.pvpTalentRoleDic[Spotter].GetTalentValue(TalentType.HpPercent)
            );
            // Health belongs to the role whose tree holds the talent, so Officer gains nothing
            // from what Spotter learned.
            Assert.Equal(0, Talents.pvpTalentRoleDic[Officer].GetTalentValue(TalentType.HpPercent));
            Assert.True(spotter.GetAllHp() > health);
        });

    [Fact]
    public void A_talent_that_an_owned_role_can_pay_for_shows_its_dot_until_it_is_looked_at() =>
        Scenario.Run(_ =>
        {
            var steady = Talent(Spotter, Steady);
            Me.EquipmentUnlock = true;
            // The points are earned before the role is owned, so between the two checks of the
            // role's dot only the ownership changes.
            Equipment.GetRoleSuitInfo(Spotter)!.roleGold.Earn(steady.nextPVPTalentUpData!.cost);
            Assert.False(Talents.ShowRed(Spotter)); // not owned yet
            Own(Spotter);
            Assert.True(steady.ShowRed() && Talents.ShowRed(Spotter) && Talents.ShowRed());
            // Spotter has the points' worth of one talent, but this seat is still locked behind
            // the first, so it shows no dot.
            Assert.False(Talent(Spotter, ColdEye).ShowRed());
            steady.CloseRed();
            Assert.False(steady.ShowRed());
            Talent(Spotter, 2).CloseRed(); // the tree's other first talent
            Assert.False(Talents.ShowRed(Spotter));
            Assert.False(Talents.ShowRed(EquipmentSystem.DefaultRoleId));
        });

    [Fact]
    public void Spending_a_roles_points_never_goes_below_nothing() =>
        Scenario.Run(_ =>
        {
            var gold = Own(Spotter).roleGold;
            gold.Earn(40);
            // Collects new and old amounts as pairs. The refused 41 must tell nobody, so only the
            // step from 40 to 0 is in the list.
            var told = new List<(long, long)>();
            gold.OnOwnCountChanged += (now, old) => told.Add((now, old));
            Assert.False(gold.Spend(41));
            Assert.True(gold.Spend(40));
            Assert.Equal(0L, gold.ownCount);
            Assert.Equal([(0L, 40L)], told);
            // The saved row is read directly, which shows that spending reaches the save without a
            // restart.
            Assert.Equal(0, DataMgr.Instance.GetSqlService<RoleSuit>().Where(row => row.RoleID == Spotter)!.RoleGold);
        });

    /// <summary>
    /// The reward reads as role, number of shares and points, with role 0 for a random draw:
    /// "0_2_10" splits 10 points between two roles.
    /// </summary>
    [Theory]
    [InlineData("3_1_50", false, 1)] // a named role takes it all, owned or not
    [InlineData("0_2_10", true, 2)] // two of three owned roles share it
    [InlineData("0_5_10", true, 3)] // more shares than owned roles: every owned one shares
    [InlineData("0_2_10", false, 2)] // nothing owned: any talent role may share
    [InlineData("0_0_10", true, 0)]
    public void A_talent_reward_is_shared_out_whole_among_random_roles(string reward, bool ownAll, int shares) =>
        Scenario.Run(_ =>
        {
            if (ownAll)
            {
                Own(Spotter);
                Own(Officer);
                // Premium brings the third owned role, which is why five shares come down to
                // three.
                Me.boughtVIPPlus = true;
            }
            // The draw is random, so one good result could be luck; the rules are checked on
            // twenty.
            for (var draw = 0; draw < 20; draw++)
            {
                var split = Equipment.RandomRolePVPGold(reward);
                Assert.Equal(shares, split.Count);
                // No role is drawn for an empty share: each gets at least one point, and the
                // shares must still add up to the whole reward.
                Assert.All(split, share => Assert.InRange(share.Value, 1, 50));
                Assert.All(split.Keys, role => Assert.Contains(role, (int[])[Spotter, Officer, Colonel]));
                if (shares > 0)
                    Assert.Equal(reward.EndsWith("_50") ? 50 : 10, split.Values.Sum());
            }
            if (reward == "3_1_50")
                Assert.Equal(new Dictionary<int, int> { [Officer] = 50 }, Equipment.RandomRolePVPGold(reward));
        });

    [Fact]
    public void An_opponents_suit_is_fresh_pieces_of_its_role_within_the_levels_drawn() =>
        Scenario.Run(_ =>
        {
            var gloves = Equipment.equipmentInfoDir[EquipmentType.glove];
            var officersGloves = gloves.Find(piece => piece.PVPRote == Officer)!;
            // With Officer's gloves gone from the catalogue, the suit has to leave the gloves out
            // instead of borrowing another role's, and the seven other kinds remain.
            gloves.Remove(officersGloves);
            var suit = Equipment.GetSuitInfo(
                new CustomEquementData { rote = Officer },
                new AIEquipWeaponEngData { equipmentMinLevel = 500, equipmentMaxLevel = 500 }
            );
            Assert.False(suit.ContainsKey(EquipmentType.glove));
            Assert.Equal(7, suit.Count);
            Assert.All(
                suit.Values,
                piece => Assert.Equal((Officer, piece.levelMax, false), (piece.PVPRote, piece.level, piece.owned))
            );
            // The pieces must not be the ones the player's system holds, or dressing an opponent
            // would change the player's own levels.
            Assert.DoesNotContain(suit.Values, piece => Equipment.GetEquipmentInfo(piece.ID) == piece);
        });

    [Fact]
    public void The_best_dressed_role_is_an_owned_talent_role() =>
        Scenario.Run(_ =>
        {
            // With no talent role owned yet, the answer falls back to role 1.
            Assert.Equal(1, Equipment.GetEquipmentLevelMaxRoleID());
            var officer = Own(Officer);
            Own(Spotter);
            // Both roles are owned by now, so the one raised piece alone decides between them.
            officer.equipList[0].level = 5;
            Assert.Equal(Officer, Equipment.GetEquipmentLevelMaxRoleID());
        });
}

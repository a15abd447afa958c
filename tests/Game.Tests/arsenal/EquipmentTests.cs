/*
 * Plays the equipment system inside a running game: roles going on sale and being worn, skills
 * opening by level or by pieces worn, and pieces levelling up over time. Each test gets its game
 * from Scenario.Run, and some close it and carry on in a second one loaded from what was kept. The
 * static properties look the system up at each use, so they follow the loaded game, while a piece
 * held in a local from before does not and has to be fetched again.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Arsenal;

public sealed class EquipmentTests
{
    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    /// <summary>
    /// The first four roles in the dictionary's own order, so the expected states in a test are
    /// matched by position and not by role ID.
    /// </summary>
    private static RoleState[] States => [.. Equipment.roleInfoDic.Values.Take(4).Select(role => role.roleState)];

    [Fact]
    public void Roles_go_on_sale_with_the_arena_level_and_premium_ones_leave_with_premium() =>
        Scenario.Run(game =>
        {
            // UpLevel stands for the role being worn, UnLock for one not yet to be had, and None
            // for the premium role. Once role 2 is bought and worn, the last check finds UpLevel
            // moved to it and role 1 at Use.
            Assert.Equal([RoleState.UpLevel, RoleState.UnLock, RoleState.UnLock, RoleState.None], States);
            var health = Equipment.GetHealth();
            Me.PVPLevel.AddLevel(2, PVPExpLevel.AddMode.PVP);
            var spotter = Equipment.GetRoleSuitInfo(2)!;
            Assert.True(Equipment.CheckEquipmentRedPoint(spotter));

            SetMoney(gold: 9999, arenaGold: 3000);
            // The second purchase is tried only if the first is refused, so the whole is false
            // only when both are. Gold is plentiful here, so the refusal is about the currency and
            // not about a lack of money.
            Assert.False(spotter.Buy(PurchaseType.Gold, false) || spotter.Buy(PurchaseType.Diamond, false));
            Assert.True(spotter.Buy(PurchaseType.PVPGold, false));
            Assert.Equal(0, Me.pvpGold.ownCount);

            Me.isPVPRemiumPlus = true;
            // Setting the flag alone tells nobody; the event is what lets the equipment system
            // react. It follows both changes, and after the second the premium role has been taken
            // off and the first role's health is back exactly.
            EventCenter.Dispatch(ConstKey.Event_VIPPlusChange);
            Equipment.EquipSuit(4);
            Assert.True(Equipment.GetHealth() > health);
            Me.isPVPRemiumPlus = false;
            EventCenter.Dispatch(ConstKey.Event_VIPPlusChange);
            Assert.Equal((1, health), (Equipment.currentRole.roleID, Equipment.GetHealth()));

            Equipment.EquipSuit(2);
            game.Restart(_ =>
                Assert.Equal([RoleState.Use, RoleState.UpLevel, RoleState.UnLock, RoleState.None], States)
            );
        });

    [Fact]
    public void In_a_match_the_first_person_arms_carry_none_of_the_pieces_cut_for_the_lobby_figure() =>
        Scenario.Run(game =>
        {
            Me.PVPLevel.AddLevel(2, PVPExpLevel.AddMode.PVP);
            SetMoney(arenaGold: 3000);
            Assert.True(Equipment.GetRoleSuitInfo(2)!.Buy(PurchaseType.PVPGold, false));
            Equipment.EquipSuit(2);
            game.EnterArena();
            game.StepSeconds(1);
            // Checked before the two empty lists, which would otherwise also pass while the
            // equipment had not finished loading.
            Assert.True(Me.LoadRoleEquipComplete);
            var arms = Me.role!.Transform;
            // Inactive children are searched too, so a piece that is merely hidden still fails the
            // test.
            Assert.Empty(arms.Owner.GetAllInChildren<EquipmentMaterial>(includeInactive: true));
            Assert.Empty(Me.skinnedMeshRenderersList);
        });

    private const int Suit = 9012;

    [Fact]
    public void Skills_follow_the_arena_level_and_the_pieces_worn() =>
        Scenario.Run(_ =>
        {
            var skills = EquipmentSkillSystem.Instance;
            var role = Equipment.currentRole;
            skills.Load([
                new EquipmentSkillData
                {
                    // One level above the present one, so passive skill 11 is refused now and
                    // granted after AddLevel(1). Its attributes text is split at the underscore
                    // into the numbers 0.5 and 12.
                    ID = 11,
                    unlock = Me.PVPLevel.level + 1,
                    attributes = "0.5_12",
                },
                new EquipmentSkillData { ID = Suit, partCount = 3 },
            ]);
            (role.roleData.initiativeSkills, role.roleData.passiveSkills) = (99, 11);
            // No loaded row has ID 99, so the active skill is null for want of data, while the
            // passive one is null because of the level.
            Assert.Null(skills.GetEquipedSkill(role));
            Assert.Null(skills.GetEquipedPassiveSkill(role));
            Me.PVPLevel.AddLevel(1, PVPExpLevel.AddMode.PVP);
            Assert.Equal([0.5f, 12f], skills.GetEquipedPassiveSkill(role)!.attributes);
            Assert.Same(skills.skillDic[11], skills.GetEquipedPassiveSkillByID(role.roleID));

            // A suit of three is complete with its third piece, and only then. Its id is one that no row of the
            // suits' table uses, as the pieces worn from the start carry their own suit.
            var worn = Equipment.equipedInfoDir.Values.ToArray();
            // Each call keeps its count in its own variable, as the count comes back even when the
            // suit is incomplete: 0, then 2, then 3 of the 3 needed.
            var noneCompletes = skills.GetEquipedEquipmentSuit(Suit, out var none);
            worn[0].equipmentData.skill = worn[1].equipmentData.skill = Suit;
            var twoComplete = skills.GetEquipedEquipmentSuit(Suit, out var two);
            worn[2].equipmentData.skill = Suit;
            var threeComplete = skills.GetEquipedEquipmentSuit(Suit, out var three);
            Assert.Equal((false, 0, false, 2, true, 3), (noneCompletes, none, twoComplete, two, threeComplete, three));
        });

    [Fact]
    public void A_piece_gains_one_level_for_one_payment() =>
        Scenario.Run(game =>
        {
            SetMoney(diamonds: 20, arenaGold: 1000);
            var vest = Equipment.GetEquipInfoFromType(EquipmentType.vest)!;
            var (price, promised) = (vest.GetLevelUpCost(), vest.Health + vest.GetLevelUPHealth());
            vest.PayForUpLevel(null);
            // Asked for again while the first level-up is under way, this must take no money: the
            // balance falls by one price only.
            vest.PayForUpLevel(null);
            Assert.Equal(1000 - price, Me.pvpGold.ownCount);
            game.Restart(
                again =>
                {
                    // The game was away for an hour, longer than the level-up takes, and this step
                    // lets the loaded game settle it. The health must equal the sum promised
                    // before payment.
                    again.Step();
                    var loaded = Equipment.GetEquipInfoFromType(EquipmentType.vest)!;
                    Assert.Equal((2, promised), (loaded.level, loaded.Health));

                    // Collect is passed as the callback and the remaining time is then cut by the
                    // advertisement route; two steps later the piece stands at level 3.
                    loaded.PayForUpLevel(loaded.Collect);
                    loaded.ADsUpdateRemainTime();
                    again.Step(2);
                    Assert.Equal(3, loaded.level);

                    loaded.PayForUpLevel(null);
                    loaded.RemoveUpTime();
                    // With the wait already gone, a second removal must cost nothing and add no
                    // level: 20 diamonds become 10, not 0, and the level is 4, not 5.
                    loaded.RemoveUpTime();
                    Assert.Equal((4, 10, 11), (loaded.level, Profile.diamond, Equipment.GetAllSuitMaxLevel()));
                },
                TimeSpan.FromHours(1)
            );
        });

    // A level-up ten seconds under way when the game is closed, started again with the clock put back a day, or in the
    // last zone east: it is neither over at once nor longer or dearer to finish than the whole level-up.
    [Theory]
    [MemberData(nameof(ClockPutBack.Moves), MemberType = typeof(ClockPutBack))]
    public void A_level_up_under_way_keeps_its_length_and_price_whatever_the_clock_or_zone_does(
        double hoursMoved,
        string zone
    ) =>
        Scenario.Run(game =>
        {
            SetMoney(arenaGold: 1000);
            var vest = Equipment.GetEquipInfoFromType(EquipmentType.vest)!;
            vest.PayForUpLevel(null);
            // Taken before the clock runs, so these are the full length and the full price that
            // the loaded game is held to.
            var (level, whole, price) = (vest.level, vest.remainLevelUpTime, vest.GetEquipmentUpRemoveTimeNum());
            game.AdvanceClock(TimeSpan.FromSeconds(10));
            ClockPutBack.Reopen(
                game,
                hoursMoved,
                zone,
                again =>
                {
                    again.Step();
                    var loaded = Equipment.GetEquipInfoFromType(EquipmentType.vest)!;
                    Assert.Equal(level, loaded.level);
                    // The 30 seconds leave room for the ten already played and for the restart.
                    // Time reckoned from the moved calendar alone would break the range: a day
                    // back would add 86,400 seconds.
                    Assert.InRange(loaded.remainLevelUpTime, whole - 30, whole);
                    Assert.InRange(loaded.GetEquipmentUpRemoveTimeNum(), 0, price);
                }
            );
        });
}

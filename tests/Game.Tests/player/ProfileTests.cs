/*
 * Checks the player's profile in whole games: identity, saved properties, counters, rewards, VIP
 * terms, spending and the loading of equipment. Me is the player in memory and Profile, imported
 * from SaveScenario, the saved side; tests compare the two, or restart the game to see what was
 * kept. VIP tests move the clock and then either call CheckTerms themselves or step the game and
 * let it notice the end.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Economy;

public sealed class ProfileTests
{
    /// <summary>
    /// Read afresh at each use, so inside a Restart callback it is the restarted game's player.
    /// </summary>
    private static Player Me => Player.player;

    [Fact]
    public void A_new_player_gets_an_identity_and_keeps_it() =>
        Scenario.Run(game =>
        {
            // The digits run from 0 to 8: a name with a 9 in it fails.
            Assert.Matches("^Ruzava[0-8]{8}$", Me.nickName);
            Assert.True(Guid.TryParse(Me.UID, out _));
            Assert.Equal("player_UI_GVE", Profile.PlayerGVEModelName);
            Assert.Contains(Me.OwnHead.Values, portrait => portrait!.icon == Me.HeadImage);
            var (name, id, portraits) = (Me.nickName, Me.UID, Me.OwnHead.Count);
            // Portrait 12 given twice, with different amounts, makes one new row, and asking for
            // portrait 0 makes none; hence portraits + 1 in the saved table.
            new HeadFrame(12).GetObjDirect(7);
            new HeadFrame(12).GetObjDirect(1);
            Me.GetHeadImage(0);

            game.Restart(_ =>
                Assert.Equal(
                    (name, id, portraits + 1),
                    (Me.nickName, Me.UID, Table<PlayerHeadsData>().GetTableLength())
                )
            );
        });

    // Operations name their property and column by text, so only running them shows a wrong name or type.
    [Fact]
    public void Whatever_an_operation_changes_is_read_back_from_the_save() =>
        Scenario.Run(_ =>
        {
            // Matched by case against the start of each public method's name, so a new operation
            // on Player with such a name joins the sweep by itself, while property setters, named
            // set_, stay out.
            string[] verbs = ["Set", "Add", "Update", "Save", "Unlock", "PvP", "GetSoul", "OnBuy", "Reset", "Clear"];
            // Left out by exact name. SetThisDayFinishNum, for one, takes a property's name, which
            // the sample text "3" is not; it and SetLocalVip are run with real arguments in tests
            // below.
            string[] others =
            [
                "SetPlayerMaterial",
                "SetLocalVip",
                "SetThisDayFinishNum",
                "SetChatID",
                "SetThanksGivingMail",
                "SetVIPTime",
                "SetVipInfoWhenGetVip",
            ];
            // Value types and strings compare by content; other objects of two separate players
            // would differ even when they hold the same data.
            var mirrors = typeof(Player)
                .GetProperties()
                .Where(property =>
                    property.CanWrite && (property.PropertyType.IsValueType || property.PropertyType == typeof(string))
                )
                .Where(property => property.PropertyType != typeof(UIplayerName))
                .ToList();
            // All operations run on the same player, each on top of what the earlier ones left, so
            // a failure may depend on those before it.
            foreach (
                var operation in typeof(Player)
                    .GetMethods()
                    .Where(method => verbs.Any(method.Name.StartsWith) && !others.Contains(method.Name))
            )
            {
                operation.Invoke(
                    Me,
                    [.. operation.GetParameters().Select(parameter => Sample(parameter.ParameterType))]
                );
                // A second player built from the saved row must agree in every mirror, not just
                // the one the operation meant to change. The names in the tuples make a failure
                // tell which operation and property differ.
                var reloaded = new Player(Profile);
                foreach (var mirror in mirrors)
                    Assert.Equal(
                        (operation.Name, mirror.Name, mirror.GetValue(Me)),
                        (operation.Name, mirror.Name, mirror.GetValue(reloaded))
                    );
            }

            // Gives 1 for an enum, a fixed date, and otherwise 3 converted: "3" for a string, true
            // for a bool. A parameter type that Convert cannot make from a number throws, so an
            // operation with one needs a case here or a place among the others.
            static object Sample(Type type) =>
                type.IsEnum ? Enum.ToObject(type, 1)
                : type == typeof(DateTime) ? new DateTime(2031, 3, 5)
                : Convert.ChangeType(3, type);
        });

    [Fact]
    public void Counters_follow_their_rules() =>
        Scenario.Run(game =>
        {
            // The strength stays within -2 and 2. The first loss after 2 lands on 0, not 1, and
            // then it falls by one at a time; an offset of 0 changes nothing.
            int[] offsets = [1, 1, 1, -1, -1, -1, -1, 0];
            Assert.Equal(
                [1, 2, 2, 0, -1, -2, -2, -2],
                offsets
                    .Select(offset =>
                    {
                        Me.UpdateCampStrength(offset);
                        return Me.pvpCampStrength;
                    })
                    .ToArray()
            );
            // A lower place is better, so 9 does not replace 7 but 3 does; 0 and -1 are no place
            // and are passed over.
            int[] places = [7, 9, 0, -1, 3];
            Assert.Equal(
                [7, 7, 7, 7, 3],
                places
                    .Select(place =>
                    {
                        Me.SetGveSeasonMaxRank(place);
                        return Me.gveSeasonMaxRank;
                    })
                    .ToArray()
            );

            Me.SetCupNum(200);
            for (var match = 0; match < 3; match++)
                Me.AddPVPNewBattleNum();
            Assert.Equal(
                (true, true, false),
                (Me.UnlockPVPHourRankList, Me.UnlockPVPDayRankList, Me.UnlockPVPWeekRankList)
            );
            // The count is set, not added to, and stops at 0; both highest values keep the 200.
            Me.SetCupNum(-5);
            Assert.Equal((0, 200, 200), (Profile.cup, Profile.maxcup, Profile.currentRankMaxcup));

            Me.SetPVEChestCumMissionNum(10);
            Me.SetPVEChestCount(-1);
            Assert.Equal(1, Me.currentPVEChestCount);

            Me.SetThisDayFinishNum(Me.PVECompleteInfo, "PVECompleteInfo");
            // PVECompleteInfo is read again for the second call, so that it goes on from the text
            // the first one left.
            Me.SetThisDayFinishNum(Me.PVECompleteInfo, "PVECompleteInfo");
            Assert.Equal(2, Me.GetThisDayFinishNum(Profile.PVECompleteInfo));
            game.AdvanceClock(TimeSpan.FromDays(1));
            Assert.Equal(0, Me.GetThisDayFinishNum(Me.PVECompleteInfo));

            var hunter = HunterPlayer.hunterPlayer;
            // A gain of 30 counts whole, a loss of 50 from nothing stops at 0, and a score for
            // chapter 6 touches neither chapter 2 nor 3.
            hunter.UpdateHunterChapterScore(2, 30);
            hunter.UpdateHunterChapterScore(3, -50);
            hunter.UpdateHunterChapterScore(6, 10);
            hunter.UpdateHunterTimes(5);
            Assert.Equal(
                (30, 0, 1),
                (hunter.data.HunterChapter2Score, hunter.data.HunterChapter3Score, hunter.GetBestGoundTimes(5))
            );
        });

    [Fact]
    public void A_level_pays_and_vip_periods_add_up() =>
        Scenario.Run(_ =>
        {
            // The reward also fills the energy, which the check of Missing further down relies on.
            Me.AddLevelUpReward(4);
            Assert.Equal((1, 10, Me.energyValue.MaxEnergy), (Profile.skillPoint, Profile.diamond, Profile.energyValue));
            Assert.Equal(1, Preferences.GetInt("LevelGiftRedPoint"));

            // The end is compared exactly with this moment, so nothing that moves the clock may
            // come between here and the check.
            var now = Time.LocalNow;
            Me.VIPChange(true, VipMode.Week, false);
            Me.VIPChange(true, VipMode.Month, false);
            Me.SetLocalVip(SubscribeGoodsType.vip, "2_1");
            // Each term is added to the end of the one before, and the order matters: from 25
            // January 2027 a week and then a month end on 1 March, a month and then a week on 4
            // March. "2_1" is two weeks.
            Assert.Equal(
                (true, "Member41", now.AddDays(7).AddMonths(1).AddDays(14)),
                (Profile.IsVip, Profile.VipName, Profile.VipLocalTime)
            );
            // The store was full before VIP, so the two missing points are room that VIP added to
            // its maximum.
            Assert.Equal(2, Me.energyValue.Missing);
            Assert.Throws<FormatException>(() => Me.SetLocalVip(SubscribeGoodsType.vipPlus, "2_9"));
            Assert.False(Me.HaveCheckPass);
        });

    // A bought week of VIP, and the machine moved to the last zone east or the first west.
    [Theory]
    [InlineData("+14")]
    [InlineData("-12")]
    public void A_week_of_vip_lasts_a_week_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.Run(game =>
        {
            Me.VIPChange(true, VipMode.Week, false);
            game.ChangeZone(Zones.Of(zone));
            // The clock stops a minute before the end and then a minute after it. An end kept as a
            // wall-clock time would come hours early in +14 and hours late in -12.
            game.AdvanceClock(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
            VipSubscriptions.Instance.CheckTerms();
            Assert.True(Me.IsVipServer);
            game.AdvanceClock(TimeSpan.FromMinutes(2));
            VipSubscriptions.Instance.CheckTerms();
            Assert.False(Me.IsVipServer);
        });

    // Every purchase gives its end: VIP and VIP plus held with none, as a copy that no career wrote may bring back, are
    // over at once rather than never, a renewing subscription too, and the player is told as at any end.
    [Fact]
    public void Vip_and_vip_plus_held_with_no_end_are_over() =>
        Scenario.Run(game =>
        {
            // The stored subscription says that it renews, and both flags are set with default as
            // their end; neither may keep the terms alive. The restart shows that the ending was
            // saved too.
            Preferences.SetString("VipSubscription", "{\"Mode\":1,\"IsRenewing\":true}");
            (Me.IsVipServer, Me.VipTime, Me.isPVPRemiumPlus, Me.PVPPremiumPlusEndTime) = (true, default, true, default);
            VipSubscriptions.Instance.CheckTerms();
            Assert.Equal((false, false, false), (Me.IsVip, Me.CheckHavePVPPremium(), Me.HaveCheckPass));
            game.Restart(_ => Assert.Equal((false, false), (Me.IsVip, Me.CheckHavePVPPremium())));
        });

    // A week of VIP plus granted by a gift code lapses at its end with the pass's track and the chest of the day, in a
    // running game and at a start that finds it over.
    [Fact]
    public void A_granted_week_of_vip_plus_ends_at_its_end() =>
        Scenario.Run(
            game =>
            {
                Me.SetLocalVip(SubscribeGoodsType.vipPlus, "1_1");
                // The end is kept in local time, so it is turned to UTC before it is set against
                // Time.UtcNow.
                var end = TimeUtil.AsUtc(Me.PVPPremiumPlusLocalEndTime);
                Assert.Equal(TimeSpan.FromDays(7), end - Time.UtcNow);
                // From two seconds before the end, 1.5 seconds leave half a second still held, and
                // three more pass it. CheckTerms is not called: the running game must notice by
                // itself.
                game.AdvanceClock(end - Time.UtcNow - TimeSpan.FromSeconds(2));
                game.StepSeconds(1.5f);
                Assert.True(Me.CheckHavePVPPremium());
                game.StepSeconds(3);
                Assert.Equal((false, false, false), (Me.CheckHavePVPPremium(), Me.HaveCheckPass, Me.IsVipChestDue));
                game.Restart(again =>
                {
                    Assert.False(Me.CheckHavePVPPremium());
                    // A second week, granted once the first is over, is still held after a closed
                    // time a minute short of it; two more closed minutes put the next start past
                    // its end.
                    Me.SetLocalVip(SubscribeGoodsType.vipPlus, "1_1");
                    again.Restart(
                        later =>
                        {
                            Assert.True(Me.CheckHavePVPPremium());
                            later.Restart(
                                _ => Assert.Equal((false, false), (Me.CheckHavePVPPremium(), Me.isPVPRemiumPlusLocal)),
                                TimeSpan.FromMinutes(2)
                            );
                        },
                        TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1)
                    );
                });
            },
            new DriverOptions { StartTime = new DateTimeOffset(2027, 2, 1, 12, 0, 0, TimeSpan.Zero) }
        );

    [Fact]
    public void A_spend_is_undone_with_a_grant_that_fails() =>
        Scenario.Run(game =>
        {
            Me.gold.Earn(500);
            var energy = Me.energyValue.energyValue;
            // The grant changes energy, arena gold and portraits before it throws, so there is
            // something of each to undo along with the 300 gold. The exception still reaches the
            // caller.
            Assert.Throws<IOException>(() =>
                Me.gold.Buy(
                    300,
                    () =>
                    {
                        Me.energyValue.GetObjDirect(5);
                        Me.pvpGold.Earn(5);
                        Me.GetHeadImage(12);
                        throw new IOException();
                    }
                )
            );
            // A negative spend, which would add gold, is refused, and so is 501 out of 500, before
            // its grant is called.
            Assert.False(Me.gold.Spend(-1));
            Assert.False(Me.gold.Buy(501, () => Assert.Fail("Granted unpaid.")));
            // Checked in memory and again after a restart, since a change undone in one might
            // remain in the other.
            AssertUntouched(energy);
            game.Restart(_ => AssertUntouched(energy));

            static void AssertUntouched(int energy) =>
                Assert.Equal(
                    (500, energy, 0, false, false),
                    (
                        Me.gold.ownCount,
                        Me.energyValue.energyValue,
                        Me.pvpGold.ownCount,
                        Me.PlayerUnlockPVPgold,
                        Me.OwnHead.ContainsKey(12)
                    )
                );
        });

    [Fact]
    public void A_battle_never_waits_for_models_that_will_not_be_worn() =>
        Scenario.Run(game =>
        {
            // With nothing to load there is no answer to wait for, so loading must count as
            // complete at once.
            Me.LoadEquipment([], false);
            Assert.True(Me.LoadRoleEquipComplete);

            // Asked for twice, with no role to wear them: the first answer must not count towards the second load.
            Me.LoadOutfit(["Monster/RoleEquipment/PVP_Hand_04"]);
            // The list tells one load from another: the second load puts a new one in its place.
            // Handing the old list to the callback plays a late answer to the first load, before
            // the game has stepped and let the real answers in.
            var replaced = Me.skinnedMeshRenderersList;
            Me.LoadOutfit(["Monster/RoleEquipment/PVP_Hand_04"]);
            Me.LoadRoleEquipCallBack(null, [replaced]);
            Assert.False(Me.LoadRoleEquipComplete);
            game.WaitUntil(() => Me.LoadRoleEquipComplete);
        });
}

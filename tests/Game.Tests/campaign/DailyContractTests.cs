using FrameWork;
using FrameWork.Chapter;
using Windage.Game.Tests.Battle;
using static FrameWork.WeaponType;

namespace Windage.Game.Tests;

public sealed class DailyContractTests
{
    // A chapter's daily contracts over the days of one turn of the lent types: each day lends the chapter's gun of the
    // next type, and each type meets a contract of its own, with a briefing that names whom to look for that day.
    [Theory]
    [InlineData(1, new[] { HandArch, WeaponType.Hidden, Rifle, CompositeArch })]
    [InlineData(2, new[] { Crossbow, HandArch, WeaponType.Hidden, Rifle, CompositeArch })]
    [InlineData(3, new[] { HandArch, WeaponType.Hidden, Rifle, CompositeArch })]
    public void Days_that_lend_guns_of_different_types_brief_different_contracts(int chapter, WeaponType[] types) =>
        Scenario.Run(game =>
        {
            for (var passed = 1; passed <= chapter; passed++)
                game.PassChapter(passed);
            var lent = new List<WeaponType>();
            var briefs = new HashSet<string>();
            foreach (var _ in types)
            {
                ChapterController.Instance.SelectChapter(ChapterController.Instance.chapters[chapter - 1].chapterID);
                ChapterController.Instance.SelectMode(ModeType.DailyMission);
                var contract = ChapterController.Instance.currentChapter.currentMode.currentMission!;
                game.StartMission(contract.missionID, TestLevels.OneNode());
                var weapon = CultivateSystem.Instance.weaponSystem.currentWeapon.type;
                Assert.Contains(weapon, contract.needWeapon);
                lent.Add(weapon);
                briefs.Add(LanguageController.Instance.GetContent(contract.missionDescribe));

                game.Shoot(game.KeyTarget);
                game.WaitFor(WinName.VictorySettlementUI);
                game.LeaveBattle();
                game.AdvanceClock(TimeSpan.FromDays(1));
            }
            Assert.Equal(types, lent);
            Assert.Equal(types.Length, briefs.Count);
        });
}

using FrameWork;
using FrameWork.Levels;
using Windage.Engine.Rendering;
using Windage.Engine.UI;
using static FrameWork.CampaignView;

namespace Windage.Game.Tests.UI;

public class PreparationTests
{
    [Fact]
    public void The_lobby_windows_and_the_maps_first_level_are_worked_out_ahead_and_open_as_before() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var ui = UIController.Instance;
            ui.PrepareLobbyWindows();
            game.Step();

            foreach (var name in (WinName[])[WinName.LevelSelectUI, WinName.LevelUpUI, WinName.PlayerInfoUI])
                Assert.True(ui.Get(name)!.m_Template is { IsPrepared: true }, $"{name} is not prepared");
            // So are the weapons window's cells and the clip that the talents open on, which are templates apart.
            foreach (var path in (string[])["UI/Arsenal/WeaponCell", TalentUI.FirstClip()!])
                Assert.True(Assets.Find<Template>(path) is { IsPrepared: true }, $"{path} is not prepared");
            // And the models of the pictures on the shelf that the weapons window opens on, which its cells show.
            var pictures = BuyingWeaponsUI.FirstPictures();
            Assert.NotEmpty(pictures);
            foreach (var path in pictures)
                Assert.True(
                    Assets.Find<Sprite>(path) is ModelSprite { Model.IsPrepared: true },
                    $"{path} is not prepared"
                );
            var mission = CurrentChapter.modeList[ModeType.Main].currentMission!;
            Assert.True(mission.IsLevelRead);
            Assert.Equal(
                LevelJson.Write(LevelInfo.Load((uint)mission.missionID)!),
                LevelJson.Write(mission.levelData!)
            );

            var template = ui.Get(WinName.LevelSelectUI)!.m_Template;
            game.Click("MainUI/PlayButton");
            game.WaitFor(WinName.LevelSelectUI);
            Assert.Same(template, ui.Get(WinName.LevelSelectUI)!.m_Template);
            Assert.True(ui.View<LevelSelectUI>(WinName.LevelSelectUI)!.StartButton.Owner.IsActive);
        });

    // Headless games never start it, so a fault in its list would go unseen.
    [Fact]
    public void The_lobby_warm_up_runs_through_its_whole_list() =>
        Assert.True(LobbyWarmUp.Run() > LobbyWarmUp.Methods.Length);
}

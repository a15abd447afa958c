/*
 * Boots the game if needed, clears the shown windows and then opens the shared parts of the menus
 * one by one, capturing each through Take. Each weapon gets a figure and a showcase picture; the
 * overlays follow once, after the loop. The order matters, because all of it happens in one live
 * interface and anything left open would show in later pictures.
 */
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Shots;

/// <summary>Pictures what the menus share: the figure, the weapon showcase, the cover and the overlays.</summary>
public sealed class MenuShot : IShotTarget
{
    public string Usage => "menus: the figure, the showcase, the cover and the overlays [--weapons ID,ID]";

    public bool Stage(ShotContext shot, string target)
    {
        if (target != "menus")
            return false;
        if (!shot.Game.IsStarted)
            shot.Game.Boot();
        var (ui, weapons) = (UIController.Instance, CultivateSystem.Instance.weaponSystem);
        shot.Game.StepSeconds(1.5f);
        ui.CloseAllShownWin(false);

        foreach (var id in shot.Option("weapons", "130101").Split(','))
        {
            var weapon = weapons.GetWeapon(int.Parse(id)) ?? throw new DriverException($"there is no weapon {id}");
            UI3DManager.Instance.LoadUI3D(null, weapon, WinName.MainUI);
            UI3DManager.Instance.VisibleUI3DView(true);
            Take($"figure-{id}");

            var window = Template
                .Parse($"{{ use: Kit/Window, title: {weapon.name}, children: [{{ use: Kit/Showcase, width: 1600 }}] }}")
                .Instantiate(ui.commpont.winParent);
            // The showcase draws into the window's image, so it needs the window instantiated
            // first and is destroyed before it.
            var showcase = Show3DModelToolsMgr.Instance.Show3DModel(weapon, window.GetInChildren<TextureImage>()!);
            Take($"showcase-{id}");
            showcase.Destroy();
            window.Destroy();
        }

        ClickContinueTools.Instance.Open(null);
        BlackFlyTipSpawner.Instance.SpawnBlackTip("Upgrade finished");
        Take("toast");
        ClickContinueTools.Instance.OnClickContinue();
        WaitLoadingTools.Instance.SetActive(true, isShowPayText: true);
        Take("busy");
        WaitLoadingTools.Instance.SetActive(false);
        ui.OpenLoading(true);
        Take("cover");
        // The loading cover is still open here and closes only after this picture.
        ui.commpont.OpenCantDown();
        Take("cloud-version");
        ui.commpont.SetCantDownCloud();
        ui.CloseLoading(0);
        return true;

        // Half a second of game time passes before each capture, so what was just opened has time
        // to appear.
        void Take(string label)
        {
            shot.Game.StepSeconds(0.5f);
            shot.Capture(label);
        }
    }
}

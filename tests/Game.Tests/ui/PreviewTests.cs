/*
 * Tests the 3D previews of the UI: the figure with its weapon behind the windows, and the showcase
 * that draws a single weapon into a texture. The figure's tests open windows in turn and look at
 * the cameras, the model and the weapon in its hand. The showcase's tests check what it holds, how
 * large its texture is and when that texture is released. The last of them swaps in a recording
 * graphics device, Card, to see what is drawn into and let go of.
 */
using FrameWork;
using FrameWork.Battle;
using Windage.Engine.Rendering;
using Windage.Engine.UI;
using static Windage.Game.Tests.UI.ProbeWindow;

namespace Windage.Game.Tests.UI;

public class PreviewTests
{
    [Fact]
    public void The_figure_follows_the_windows_and_leaves_for_a_battle() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var preview = UI3DManager.Instance;
            // Must come before the configurations are read below, since Replace puts a new one in
            // the dictionary and the flags would otherwise be set on a discarded object.
            Replace(popup: false, WinName.PVPmainUI);
            var (arena, shared) = (ui.uiModelConfigDataDic[WinName.PVPmainUI], ui.uiModelConfigDataDic[Other]);
            // The arena asks for its own model and the 3D view. Other only asks that the model be
            // left alone, and Home has none of these flags.
            arena.isPVPpanel = arena.needShow3DUI = shared.IgnoreSwitchModel = true;
            preview.Init();

            game.Open(WinName.PVPmainUI);
            Assert.True(ui.commpont.camera3D.IsActiveAndEnabled && preview.CheckModelIsPVPplayer());
            // In the arena's lobby, the bow that a match is fought with.
            Assert.StartsWith(ArenaWeapons.Fighting.name, Assert.Single(ui.commpont.uI3DParent!.gunRoot.Children).Name);
            game.Open(Other);
            // The arena's model stays, because Other ignores the switch, but it is hidden and the
            // 2D camera takes over.
            Assert.True(
                preview.CheckModelIsPVPplayer() && !preview.isI3DViewVisible && ui.commpont.camera2D.IsActiveAndEnabled
            );
            game.Open(Home);
            // Home does not ignore the switch, so the ordinary model comes back and the game
            // leaves PVP.
            Assert.True(preview.CheckModelIsPVEplayer() && !GameData.Instance.ispvp);

            ui.SwichUIGameStation(GameStation.Battle);
            Assert.False(ui.commpont.camera2D.IsActiveAndEnabled || ui.commpont.roleObject3D!.IsActive);
        });

    // A pop-up, such as the day's sign-in, can come over the lobby while the lobby is still loading, before it starts the figure.
    [Fact]
    public void The_first_lobby_shows_the_figure_with_its_weapon_under_a_pop_up_that_came_first() =>
        Scenario.RunBare(game =>
        {
            game.Start();
            var ui = UIController.Instance;
            // Opens the pop-up at the very moment the lobby starts to open, and takes itself off
            // the event first so that it acts only once.
            void PopUpFirst(WinName opened)
            {
                if (opened != WinName.MainUI)
                    return;
                ui.onOpenUIStart -= PopUpFirst;
                ui.PopupWin(WinName.SettingWindowUI);
            }
            // Has to be hooked up between Start and Boot: the lobby's first opening happens during
            // the boot and would be missed afterwards.
            ui.onOpenUIStart += PopUpFirst;
            game.Boot();
            game.WaitFor(WinName.SettingWindowUI);
            ui.CloseWin(WinName.SettingWindowUI);
            game.Step(10);
            var root = UICommpont.Instance;
            Assert.Equal((true, true), (root.roleObject3D!.IsActive, UI3DManager.Instance.isI3DViewVisible));
            Assert.StartsWith(
                CultivateSystem.Instance.weaponSystem.currentWeapon.name,
                Assert.Single(root.uI3DParent!.gunRoot.Children).Name
            );
        });

    [Fact]
    public void The_showcase_holds_one_swaying_weapon() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var picture = Show("use: Kit/Showcase").GetInChildren<TextureImage>()!;
            var weapon = CultivateSystem.Instance.weaponSystem.currentWeapon;
            // Shown twice on purpose: the second showing must replace the first weapon, leaving
            // one child and not two.
            Show3DModelToolsMgr.Instance.Show3DModel(weapon, picture);
            var showcase = Show3DModelToolsMgr.Instance.Show3DModel(weapon, picture);
            Assert.Equal(weapon.name, Assert.Single(showcase.parent.Children).Name);

            // With game time stopped, the weapon must go on swaying, so the sway cannot depend on
            // scaled time.
            Time.Scale = 0;
            List<float> yaws = [];
            for (var frame = 0; frame < 300; frame++)
            {
                game.Step();
                yaws.Add(showcase.parent.EulerAngles.Y);
            }
            // The sway spans ten degrees from end to end, give or take 0.3, and 300 frames must be
            // enough to reach both ends.
            Assert.Equal(10, yaws.Max() - yaws.Min(), 0.3f);

            showcase.Destroy();
            Assert.Empty(showcase.parent.Children);
            Assert.False(UICommpont.Instance.Weapon3DCamera.IsActiveAndEnabled);
        });

    /// <summary>
    /// The widths fit 2720 pixels at full scale, brought to an even number: 0.25 gives 680, and
    /// 1280/2160 gives 1611.9, so 1612. Full scale is cut to 2048, and a scale that would give less
    /// than a pixel still gets 2, which leaves a height of 1 at two to one.
    /// </summary>
    [Theory]
    [InlineData(1f, 2048)]
    [InlineData(1280 / 2160f, 1612)]
    [InlineData(0.25f, 680)]
    [InlineData(0.0001f, 2)]
    public void The_showcase_has_the_pixels_of_its_largest_showing_up_to_a_limit(float pixelsPerUnit, int width) =>
        Assert.Equal(width, UICommpont.ShowcaseWidth(pixelsPerUnit));

    [Fact]
    public void A_refitted_showcase_is_drawn_into_and_shown_whole() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var picture = Show("use: Kit/Showcase").GetInChildren<TextureImage>()!;
            var root = UICommpont.Instance;
            var weapon = CultivateSystem.Instance.weaponSystem.currentWeapon;
            var showcase = Show3DModelToolsMgr.Instance.Show3DModel(weapon, picture);
            root.FitShowcase(0.25f);
            // Read after the fitting, so that this is the texture in use now; the camera must draw
            // into this same one.
            var texture = root.ui3DRenderTexture;
            Assert.Equal((680, 340), (texture.Width, texture.Height));
            Assert.Same(texture, root.Weapon3DCamera.Target);

            // Showing it again puts the texture in the picture, sized for the screen's canvas.
            Show3DModelToolsMgr.Instance.Show3DModel(weapon, picture);
            // The property is read again rather than the variable above, as this showing may have
            // fitted the showcase anew. Picture, camera and root must all hold the same texture,
            // or the picture would show one that nobody draws.
            Assert.Same(root.ui3DRenderTexture, picture.Texture);
            Assert.Same(picture.Texture, root.Weapon3DCamera.Target);
            Assert.Equal(2 * picture.Texture!.Height, picture.Texture.Width);
            showcase.Destroy();
        });

    // Emptying the showcase once its offer closes must not put a full-sized picture on the card to hold nothing.
    [Fact]
    public void A_hidden_showcase_is_let_go_of_rather_than_drawn_empty() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var card = new Card();
            // In place before the showcase is hidden, so that the release and any drawing reach
            // this card.
            Graphics.Device = card;
            try
            {
                UI3DManager.Instance.ShowWeapon3D(false);
                var showcase = UICommpont.Instance.ui3DRenderTexture;
                Assert.DoesNotContain(showcase, card.DrawnInto);
                Assert.Contains(showcase, card.Released);
            }
            finally
            {
                // Put back even when an assertion fails, so that nothing later draws to this
                // test's card.
                Graphics.Device = null;
            }
        });

    /// <summary>
    /// Draws nothing and only writes down textures: the destinations of blits and silhouettes in
    /// one list, the released ones in the other. Render leaves no note.
    /// </summary>
    private sealed class Card : IGraphicsDevice
    {
        public List<RenderTexture> DrawnInto { get; } = [];
        public List<RenderTexture> Released { get; } = [];

        public void Render(Camera camera) { }

        public void Blit(Texture source, RenderTexture destination, Material? material, int pass) =>
            DrawnInto.Add(destination);

        public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination) =>
            DrawnInto.Add(destination);

        public void Release(RenderTexture texture) => Released.Add(texture);
    }
}

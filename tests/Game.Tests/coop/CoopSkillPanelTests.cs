/*
 * Checks recorded skill clips and the co-op panel that shows a role's skill. The first test pairs
 * a small sheet with a manifest, spoils one field in each bad row and expects SkillClip.Check to
 * return a clip or null. The second fills the panel from role 1 and reads back its texts, pictures
 * and colours at two levels.
 */
using FrameWork;
using FrameWork.UI;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop;

public class CoopSkillPanelTests
{
    // A sheet of two frames, each two pixels square, side by side.
    private static byte[] Sheet(int width = 4, int height = 2) => ImageCodec.EncodePng(new Texture(width, height));

    /// <summary>
    /// The digest comes from the very sheet passed in, so the manifest matches unless a row alters
    /// it afterwards.
    /// </summary>
    private static SkillClip.Manifest Manifest(byte[] sheet, int frames = 2, int columns = 2) =>
        new()
        {
            frames = frames,
            columns = columns,
            width = 2,
            height = 2,
            fps = 5,
            sha256 = SkillClip.Digest(sheet),
        };

    /// <summary>
    /// Rows hold functions because the digest needs the sheet that the test makes later. Four
    /// frames in two columns would need a sheet 4 pixels high, and Sheet makes it 2 high.
    /// </summary>
    public static TheoryData<string, Func<byte[], SkillClip.Manifest>, bool> Recordings =>
        new()
        {
            { "as recorded", sheet => Manifest(sheet), true },
            { "altered", sheet => Manifest(sheet).With(m => m.sha256 = new string('0', 64)), false },
            { "cut to other frames", sheet => Manifest(sheet, frames: 4), false },
            { "without a rate", sheet => Manifest(sheet).With(m => m.fps = 0), false },
        };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_recorded_clip_is_played_only_as_it_was_recorded(
        string what,
        Func<byte[], SkillClip.Manifest> manifest,
        bool plays
    )
    {
        var sheet = Sheet();
        var clip = SkillClip.Check("Test", manifest(sheet), sheet, out var problem);
        Assert.True(plays == clip is not null, $"{what}: {problem}");
        // Frame 1 starts 2 pixels into a width of 4, hence 0.5, and spans half the width and the
        // full height.
        if (clip is not null)
            Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), clip.FrameUV(1));
    }

    [Fact]
    public void A_skill_without_a_recording_shows_its_still_and_the_panel_its_quality() =>
        Scenario.Run(_ =>
        {
            var panel = Windage.Engine.Assets.Load<Template>("UI/GVERoleSkill").Instantiate().Get<GVERoleSkill>()!;
            var agent = CultivateSystem.Instance.equipmentSystem.roleInfoDic[1];

            agent.gveLevel = 1;
            // No clip goes by this name, so the panel has to show the still instead.
            agent.Gveskill!.video = "NeverRecorded";
            panel.Refresh(agent, refreshVideo: true);
            Assert.Equal(("Common", false), (panel.quality!.Text, panel.iconBg!.Owner.ActiveSelf));
            Assert.Equal("Hunting eagle", panel.skillName!.Text);
            var video = panel.video!;
            Assert.True(video.still!.Owner.ActiveSelf);
            Assert.False(video.skillVideo!.Owner.ActiveSelf);
            Assert.NotNull(video.still.Sprite);

            agent.gveLevel = 19;
            panel.Refresh(agent, refreshVideo: false);
            Assert.Equal(
                ("Epic", true, panel.shishi),
                (panel.quality.Text, panel.iconBg.Owner.ActiveSelf, panel.iconBg.Color)
            );
            Assert.Equal((panel.putong, ""), (panel.GetQulityColor(6), panel.GetQulityText(0)));
        });
}

internal static class ManifestEdits
{
    /// <summary>
    /// Changes the manifest in place and returns the same object, so an edit fits in one
    /// expression.
    /// </summary>
    public static SkillClip.Manifest With(this SkillClip.Manifest manifest, Action<SkillClip.Manifest> edit)
    {
        edit(manifest);
        return manifest;
    }
}

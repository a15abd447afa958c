/*
 * Checks the two ways into the game's sound, AudioManager with its channels and layers and
 * AudioController with its shared sources, and which listener is in use. Tests start sounds,
 * change volume, mute, stop or pause, and step the game so that the voices follow before they look
 * at Heard.
 */
using FrameWork;
using Framework.Audio;
using Windage.Engine.Audio;
using static Framework.Audio.EAudioChannel;
using static Framework.Audio.EAudioLayer;

namespace Windage.Game.Tests.Resources;

public class AudioTests
{
    /// <summary>
    /// A voice whose gains are both zero still exists but counts as silent, so muted and paused
    /// sounds drop out of this list.
    /// </summary>
    private static IEnumerable<string> Heard =>
        Runtime.Get<SoundSystem>().Voices.Where(voice => voice.Gains != Vector2.Zero).Select(voice => voice.Clip.Name);

    [Fact]
    public void Channels_and_layers_obey_their_volume_mute_and_stop() =>
        Scenario.Run(game =>
        {
            var audio = AudioManager.Instance;
            var gun = audio.Play(Effect, Gun, "gatling", loop: true)!;
            audio.Play(Effect, Battle_Effect, "rotor", loop: true);
            audio.Play(Music, BGM, "UI_BGM", loop: true);
            audio.SetChannelVolume(Effect, 0.5f);
            audio.SetLayerVolume(Gun, 0.5f);
            // The channel's half and the layer's half multiply: 0.5 × 0.5 = 0.25.
            Assert.Equal(0.25f, gun.audioSource.Volume);

            // The handle is taken before the stop, so the test can still ask whether that play has
            // ended.
            var play = gun.auidoPlayDisoiseHandle!;
            audio.StopChannel(Effect);
            game.Step();
            Assert.True(play.passed);
            Assert.Contains("UI_BGM", Heard);
            Assert.DoesNotContain("rotor", Heard);

            // The mute comes while the player lies in the pool.
            audio.MuteLayer(Gun, true);
            // The same player object comes back from the pool, and it must take on the mute set
            // while it was idle.
            Assert.Same(gun, audio.Play(Effect, Gun, "gatling"));
            game.Step();
            Assert.DoesNotContain("gatling", Heard);

            Assert.NotNull(audio.PlayUi("huodechaopiao"));
            // No step lies between the two calls, so the repeat is refused.
            Assert.Null(audio.PlayUi("huodechaopiao"));
            Assert.Null(audio.PlayUi("no_such_sound"));
            game.Restart(_ => Assert.True(AudioManager.Instance.GetMute(Gun)));
        });

    [Fact]
    public void Shared_sources_scene_loops_and_listeners_take_turns() =>
        Scenario.Run(game =>
        {
            var audio = AudioController.Instance;
            audio.Play(AudioName.Car_move, AudioType.CAR, loop: true);
            audio.Play(AudioName.Car_move, AudioType.CAR, loop: true);
            new SceneObject().Add(new LoopAudioCtrl { audioName = AudioName.Battle_BG_Rain });
            audio.Stop(AudioType.CAR);
            game.Step();
            // Two plays share the source, so one stop leaves the loop running for the other.
            Assert.Contains("Car_move", Heard);

            audio.Pause(true);
            game.Step();
            // Only these two loops are compared, as other sounds could be playing.
            Assert.Empty(Heard.Intersect(["Car_move", "Battle_BG_Rain"]));

            audio.Pause(false);
            audio.Stop(AudioType.CAR);
            game.Step();
            Assert.Equal(["Battle_BG_Rain"], Heard.Intersect(["Car_move", "Battle_BG_Rain"]));

            // The holder with the highest sortIndex, 103, is current. Once it is disabled, 102
            // takes over.
            var holders = new[] { 101, 103, 102 }
                .Select(index => new SceneObject().Add(new AudioLinsenerMgr { sortIndex = index }))
                .ToList();
            Assert.Same(holders[1], AudioLinsenerMgr.currentAudio);
            holders[1].IsEnabled = false;
            Assert.Equal([false, false, true], holders.Select(holder => holder.Require<SoundListener>().IsEnabled));
        });
}

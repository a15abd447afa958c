using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Windage.Engine.Audio;

namespace Windage.RaylibHost.Audio;

/// <summary>Feeds the engine's voices to the sound device.</summary>
public sealed unsafe class SoundOutput : FrameSystem, IDisposable
{
    // The device's callback carries no state of its own.
    private static SoundMixer s_mixer = new();

    private readonly AudioStream _stream;

    private SoundOutput()
    {
        s_mixer = new SoundMixer();
        _stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public override FramePhase Phase => FramePhase.Draw;

    /// <summary>
    /// Begins to open the sound device on another thread, which the window's own opening need not wait for: the
    /// system's search for a device takes some tens of milliseconds. <see cref="Open"/> then takes the device found.
    /// </summary>
    public static void OpenAhead() => Runtime.Get<DeviceOpening>().Begin();

    /// <summary>Gives the running engine a voice. Without a sound device the game runs silent.</summary>
    public static void Open()
    {
        Runtime.Get<DeviceOpening>().Begin().GetAwaiter().GetResult();
        if (Raylib.IsAudioDeviceReady())
            Runtime.Current.Provide(new SoundOutput());
        else
            Log.Info("There is no sound device; the game runs silent.");
    }

    public override void Step() => s_mixer.Follow(Runtime.Get<SoundSystem>().Voices);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    // The device is opened once a game, on whichever thread asks first.
    private sealed class DeviceOpening
    {
        private readonly Lock _turn = new();
        private Task? _opened;

        public Task Begin()
        {
            // What the device's search reports goes to the game's log, as the window's does.
            RaylibLog.Listen();
            lock (_turn)
                return _opened ??= Background.InTurn(() =>
                {
                    QuietSoundLibrary.Install();
                    Raylib.InitAudioDevice();
                });
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_mixer.Render(new Span<Vector2>(buffer, (int)frames));
}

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

    /// <summary>Gives the running engine a voice. Without a sound device the game runs silent.</summary>
    public static void Open()
    {
        QuietSoundLibrary.Install();
        Raylib.InitAudioDevice();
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_mixer.Render(new Span<Vector2>(buffer, (int)frames));
}

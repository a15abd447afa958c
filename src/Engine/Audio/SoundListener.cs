namespace Windage.Engine.Audio;

/// <summary>The ears. Of several, the one enabled last hears; with none, every sound is heard as if close by.</summary>
public sealed class SoundListener : Component
{
    protected override void Enabled() => Runtime.Get<SoundSystem>().Listeners.Add(this);

    protected override void Disabled() => Runtime.Get<SoundSystem>().Listeners.Remove(this);
}

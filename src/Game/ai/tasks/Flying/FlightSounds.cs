namespace Game.AIBehaviorTree;

/// <summary>The loops of flight: one shared by all rotors, and an airliner's own, which follows it.</summary>
public sealed class FlightSounds
{
    private const string AirlinerHull = "Vehicle_Aircraft_01";
    private const float JetDistance = 1000;

    private AudioPlayer? keji;

    public static void PlayRotors(AudioName sound) =>
        AudioController.Instance.Play(sound, AudioType.Helicopter, loop: true);

    public static void StopRotors() => AudioController.Instance.Stop(AudioType.Helicopter);

    /// <summary>Does nothing for other aircraft.</summary>
    public void PlayJets(AITransform? view)
    {
        if (keji.Exists() || !view.Exists() || view.Transform.Children is not [{ Name: AirlinerHull }, ..])
            return;
        keji = AudioManager.Instance.PlayFollow(
            EAudioChannel.Effect,
            EAudioLayer.Battle_Effect,
            view.Transform,
            "kejifeixing",
            loop: true
        );
        keji?.SetTo3D(JetDistance);
    }

    public void StopJets()
    {
        if (keji.Exists())
            keji.Stop();
        keji = null;
    }
}

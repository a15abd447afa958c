namespace FrameWork;

/// <summary>The effects and sounds of props. Outside a battle there are no effects.</summary>
internal static class PropShow
{
    public const string BlastLog = "炸弹爆炸,播动画，特效，声音";

    public static EffectPlay? Effect(EffectName name, Vector3 at) => LevelWorld.Effects?.Play(name, at, Vector3.Up);

    /// <summary>Plays an effect where something is, and turned as it is.</summary>
    public static EffectPlay? Effect(EffectName name, Transform at) =>
        LevelWorld.Effects?.Play(name, changeAngle: true, at.Position, at.EulerAngles);

    public static void Effect(EffectName name, Vector3 at, Vector3 size) =>
        LevelWorld.Effects?.Play(name, at, Vector3.Up, size, changSize: true);

    /// <summary>Plays a fireball that is as large as its blast.</summary>
    public static void Fireball(EffectName name, Vector3 at, float radius) =>
        Effect(name, at, new Vector3(0.35f, 0.3f, 0.35f) * radius);

    public static void Resize(this EffectPlay? play, float size) => play?.effect.Transform.LocalScale = new(size);

    public static void Boom(string sound = "can") =>
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Bomb, sound);

    public static void Sound(string sound) =>
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, sound);

    /// <summary>Tells the AIs who can see the spot that something has happened there.</summary>
    public static void Danger(Vector3 at) => EventCenter.Dispatch(ConstKey.Event_Create_Danger, at + Vector3.Up);
}

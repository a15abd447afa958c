namespace Framework.Audio;

public enum EAudioChannel
{
    Music,
    Voice,
    Effect,
}

public enum EAudioLayer
{
    Default,
    Bomb,
    Gun,
    Environment,
    BGM,
    Battle_Effect,
    UI_Effect,
    MainBGM,
}

/// <summary>Clips that enemies name by member; plays take the name as text.</summary>
public enum EAudioName
{
    ArmourActive,
    ArmourAttack,
    ArmourRun,
    BigArmourActive,
    C11_BOSS_Enter,
    Stone_Flying,
    Werewolves_roar,
}

namespace Skill;

/// <summary>Holds a number of seconds, which no rule reads.</summary>
public sealed class SorvuMaster : TalentSkillBase
{
    public float addTimer { get; private set; }

    public override void Init(Genius genius, PlayerTimeData? timeData)
    {
        base.Init(genius, timeData);
        addTimer = float.Parse(genius.parameter.Split('_')[0], Util.Culture);
    }
}

/*
 * Adds its buff through BuffTalent, and resets the EagleEye clock when PlayerTalent passes on a
 * battle event that restarts or leaves the fight.
 */
namespace Skill;

/// <summary>Has the drone ready again for every attempt at a mission.</summary>
public sealed class FalconNaturalForce() : BuffTalent(BuffID.FalconNaturalForce)
{
    public float buffTime { get; private set; } = 300;

    public override void Init(Genius genius, PlayerTimeData? timeData)
    {
        base.Init(genius, timeData);
        // An empty parameter list leaves buffTime at 300.
        if (Parameters is [var time, ..])
            buffTime = time;
        else
            GameDebug.LogError("自然力量初始化错误");
    }

    public void OnTaskResult(string result)
    {
        if (result is "RestartGame" or "ExitBattle")
            Clock.Get(SkillName.EagleEye)?.Reset();
    }
}

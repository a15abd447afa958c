using Game;

namespace FrameWork;

// Making the AI, and what the record does for it afterwards.
public partial class AIInfo
{
    /// <summary>The full name of the class that <see cref="CreatAI"/> makes.</summary>
    public new string GetType() => $"Game.Monster.AI.{subType}";

    /// <summary>Makes the model, which has no body until <see cref="AIBase.LoadView"/>.</summary>
    public AIBase CreatAI(Transform? parent)
    {
        ai = ScriptClasses<AIBase>.Create(GetType(), this, parent!);
        EventCenter.Register<string, PropsModel>(ConstKey.Event_PropsEvent, OnEventGet);
        return ai;
    }

    /// <summary>The factor by which the mission's demands outgrow the player's weapon; 1 outside the campaign.</summary>
    public float GetDamage()
    {
        if (
            ChapterController.Instance.currentChapter is not { pg: not 0 } chapter
            || AIBattle.Mission is not { } mission
        )
            return 1;
        return MathF.Pow(chapter.k2, (mission.damage - CultivateSystem.Instance.GetDamage(false)) / chapter.pg);
    }

    public void OnEventGet(string eventID, PropsModel model)
    {
        if (ai is null || !ai.aiView.Exists())
            return;
        GameDebug.Log("AI:OnEventGet--->>>" + eventID);
        foreach (
            var effect in (registerEvent ?? []).Where(known => known.ID == eventID).SelectMany(known => known.eventArgs)
        )
            if (Rng.Chance(effect.rate))
                ai.DoAction(effect.ID, [effect.arg1, effect.arg2]);
    }

    /// <summary>Frees its attack points for the next node.</summary>
    public void Reset() => attackPoints?.ForEach(point => point.positionState = PositionState.UnUsed);

    public static List<Vector3> GetAllCreatePoint(GameTaskAIInfo data) =>
        [.. data.creatPoints.Select(point => Util.ToPostion(point.pos))];

    internal void StopListening() => EventCenter.Unregister<string, PropsModel>(ConstKey.Event_PropsEvent, OnEventGet);
}

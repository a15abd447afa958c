/*
 * Runs a capsizing in order, and only if BeginWreck agrees: LoadedNPCDie, then the steering,
 * effect and throw.
 */
namespace Game.Monster.AI;

/// <summary>What boats and jet skis share: they capsize.</summary>
public abstract class Watercraft(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    protected void Capsize(float lift, Vector3 spin)
    {
        if (!BeginWreck())
            return;
        LoadedNPCDie();
        GameDebug.LogError(CrashNote);
        // Everything below needs the view, whereas LoadedNPCDie runs even without one.
        if (!aiView.Exists())
            return;
        StopSteering();
        AIBattle.Effects?.Play(EffectName.Shui_FanChuan, aiView.Transform.Position, Vector3.Forward);
        Throw(lift, spin, AiCtrl.MoveCtrl.GetCurrentSpeed());
    }
}

namespace FrameWork;

/// <summary>A start step of a co-op battle, with what every step reaches for.</summary>
public abstract class GVEProcess : BattleEnumProcess<GVENodeQueue>
{
    protected static BattleController Battle => BattleController.Instance;
    protected static BattleGVEController Coop => BattleGVEController.Mode;
    protected static GVELevelInfo? Layout => Coop.gveLevel?.gveLevelInfo;
    protected static BattleGVEAIController? Registry => Battle.GetCtrl<BattleGVEAIController>();
    protected static UIController Windows => UIController.Instance;
}

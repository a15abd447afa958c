namespace FrameWork.Battle;

/// <summary>A moving part of a scene that stands still for the last shot.</summary>
public abstract class BattleMoveItem : Component;

/// <summary>Stops and starts a scene's moving parts together.</summary>
public sealed class BattleMoveItems : Component
{
    public BattleMoveItem[] points = [];

    public void DisableItems() => Array.ForEach(points, item => item.IsEnabled = false);

    public void EnableItems() => Array.ForEach(points, item => item.IsEnabled = true);
}

/// <summary>Points of a scene that a battle may ask for.</summary>
public sealed class BattleScenePoint : Component
{
    public Transform[] points = [];
}

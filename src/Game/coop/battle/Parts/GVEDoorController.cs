/*
 * Collects the door views under the scene's "Door" object on restart; OnSpawnAI then measures each
 * against a spawn position and opens one.
 */
namespace FrameWork.Battle;

/// <summary>The scene's monster doors: the one nearest a monster that appears opens.</summary>
public sealed class GVEDoorController : IBattleCtrl
{
    public List<GVEDoorView> doorList { get; } = [];

    public override void OnRestart(ILevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        if (BattleController.Instance.transform.Find("Door") is not { } doors)
            return;
        foreach (var child in doors.Children)
            if (child.Get<GVEDoorView>() is { } door)
                doorList.Add(door);
    }

    public void OnSpawnAI(Vector3 position)
    {
        // On low quality no door opens.
        if (Device.quality == Quality.Low)
            return;
        GVEDoorView? nearest = null;
        var best = float.MaxValue;
        foreach (var door in doorList)
        {
            if (!door.Exists())
                continue;
            var distance = Vector3.Distance(door.Transform.Position, position);
            // The strict comparison keeps the earlier door on a tie: distances 5, 3, 3 open the
            // second.
            if (distance < best)
                (nearest, best) = (door, distance);
        }
        // Stays null when no listed door still exists.
        nearest?.Open();
    }
}

namespace FrameWork;

/// <summary>Puts up the crystal and the level's obstacles, and hands them to the battle's registry.</summary>
public sealed class GVEInitTarget : GVEProcess
{
    public override IBattleEnumProcess Run()
    {
        if (Layout is { } layout && Registry is { } registry)
        {
            var crystal = new GVECrystal(
                new GVEObstacleData { position = layout.targetPos, modelName = layout.targetModel.ToString() }
            );
            foreach (var record in layout.obstacleList)
                registry.obstavleList.Add(GVEObstacle.Create(record));
            registry.gveTarget = crystal;
        }
        Done();
        return this;
    }
}

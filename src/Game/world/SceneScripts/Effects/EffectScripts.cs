namespace FrameWork;

/// <summary>Keeps an effect turned as its parent is.</summary>
public sealed class EffectMaintainUp : Component
{
    protected override void LateUpdate() => Transform.LocalRotation = Quaternion.Identity;
}

/// <summary>Runs the particles of its object at a speed of its own; 0 freezes them.</summary>
public sealed class EffectPause : Component
{
    public float speed = 1;

    private List<ParticleSystem> _systems = [];

    /// <summary>Freezes the particles and hides them.</summary>
    public void Pause()
    {
        speed = 0;
        _systems.ForEach(system => system.IsEnabled = false);
    }

    protected override void Enabled() => _systems = GetAllInChildren<ParticleSystem>();

    protected override void Update()
    {
        foreach (var system in _systems)
            system.SimulationSpeed = speed;
    }
}

/// <summary>Keeps its object facing the player.</summary>
public sealed class FacePlayer : Component
{
    protected override void Update()
    {
        if (AIBattle.PlayerRole is { } role)
            Transform.LookAt(role.view.Position);
    }
}

/// <summary>Passes an event of the fighter plane's animation on to its view.</summary>
public sealed class FighterRelatedEvents : Component
{
    public void Fire()
    {
        EventCenter.Dispatch(ConstKey.Event_FighterFireMissile);
        GameDebug.LogError("=========????>>>>  战斗机发射导弹");
    }
}

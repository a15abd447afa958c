namespace Game.Monster.AI;

/// <summary>How the undead come and go: a burst of smoke when they arrive, and at death a haze as their bodies burn away.</summary>
public static class UndeadLook
{
    public const string Smoke = "YB_DieSmoke";
    public const string Haze = "YB_DieXiaoSan";
    private const float DissolveTo = 0.7f;
    private const float DissolveSeconds = 5;

    /// <summary>Shows the haze, burns every dissolving part of the body away and gives back the arrows stuck in it.</summary>
    public static void Dissipate(AITransform? view, float delay, SceneObject? haze = null)
    {
        if (!view.Exists())
            return;
        (haze ?? view.Transform.FindDescendant(Haze)?.Owner)?.SetActive(true);
        var parts = view.GetAllInChildren<DissolveEff>(includeInactive: true);
        foreach (var part in parts)
            part.Dissolve(DissolveTo, DissolveSeconds, delay);
        // A body without parts of its own to burn away burns as a whole.
        if (parts.Count == 0 && view.material is { } surface)
            Tweens
                .Value(0, DissolveTo, DissolveSeconds, value => surface.SetFloat(MaterialProperty.Dissolve, value))
                .WithDelay(delay)
                .WithEase(GamePlay.Instance.GameCurve.dissolveCurve)
                .Unscaled()
                .For(view);
        ReturnArrows(view);
    }

    /// <summary>Gives every arrow stuck in a body back to its quiver.</summary>
    public static void ReturnArrows(AITransform? view)
    {
        if (!view.Exists())
            return;
        foreach (var arrow in view.GetAllInChildren<IArrow>())
            arrow.Container?.ReturnArrow(arrow);
    }

    /// <summary>Plays the arrival smoke of a summoned one from the start.</summary>
    public static void PuffSmoke(SceneObject? smoke)
    {
        if (!smoke.Exists())
            return;
        smoke.SetActive(true);
        if (smoke.GetInChildren<ParticleSystem>(includeInactive: true) is { } puff)
        {
            puff.Stop(clear: true);
            puff.Play();
        }
    }
}

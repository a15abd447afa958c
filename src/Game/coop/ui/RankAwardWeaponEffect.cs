namespace FrameWork;

/// <summary>The glow behind a season reward that deserves one, by the reward's id; the layout says which have one.</summary>
public sealed class RankAwardWeaponEffect : Component
{
    public Dictionary<int, SceneObject> effects = [];

    /// <summary>Hides every glow.</summary>
    public void Reset()
    {
        foreach (var effect in effects.Values)
            if (effect.ActiveSelf)
                effect.SetActive(false);
    }

    /// <summary>Shows the glow of that reward alone; false when it has none.</summary>
    public bool ShowEffect(int ID)
    {
        Reset();
        if (!effects.TryGetValue(ID, out var effect))
            return false;
        GameDebug.Log("id" + ID);
        effect.SetActive(true);
        return true;
    }
}

using Newtonsoft.Json;

namespace FrameWork;

/// <summary>One arena map: its scene, the camera flight that opens the battle and the groups of spawn points.</summary>
public class PVPLevelInfo
{
    public uint ID;
    public string? title;
    public SceneName sceneName;

    // The opening flight starts at startCameraPos, turned by startCameraRotate (degrees), and ends at endCameraPos.
    public Vector3 startCameraPos;
    public Vector3 endCameraPos;
    public Vector3 startCameraRotate;

    // A map without spawn points cannot be fought on.
    [JsonProperty(Required = Required.Always)]
    public List<PointGroup> pointGroups = [];

    /// <summary>The player's gun divides its field-of-view range by this in arena battles.</summary>
    public float fovMul = 1;

    /// <summary>Numbers the groups and their points by position and takes every role off them.</summary>
    public void Prepare()
    {
        for (int g = 0; g < pointGroups.Count; g++)
        {
            var group = pointGroups[g];
            group.id = g;
            group.roles.Clear();
            for (int p = 0; p < group.spawnPoints.Count; p++)
            {
                var item = group.spawnPoints[p];
                item.id = p;
                item.PointGroup = group;
                item.RemoveRole();
            }
        }
    }
}

/// <summary>Spawn points that fighters share; a fighter reappears on a free one.</summary>
public class PointGroup
{
    public int id;
    public List<PVPPointItem> spawnPoints = [];

    [JsonIgnore]
    public List<IRole> roles = new(3);

    /// <summary>
    /// Puts the role on a random free point other than <paramref name="ignoreIndex"/> (−1 excludes none).
    /// Null, with nothing changed, when no point is free.
    /// </summary>
    public PVPPointItem? AddRole(IRole role, int ignoreIndex)
    {
        var free = spawnPoints.Where(item => !item.OwnRole() && item.id != ignoreIndex).ToList();
        if (free.Count == 0)
            return null;
        var point = Rng.Pick(free);
        point.SpawnRole(role);
        roles.Add(role);
        return point;
    }

    public void RemoveRole(PVPPointItem item)
    {
        if (item.role != null)
            roles.Remove(item.role);
        item.RemoveRole();
    }

    public int AliveCount() => roles.Count(role => !role.isDead);
}

/// <summary>One spawn point of a group.</summary>
public class PVPPointItem
{
    public Vector3 point;
    public Vector3 rotate; // degrees

    [JsonIgnore]
    public PointGroup? PointGroup;

    [JsonIgnore]
    public IRole? role;

    [JsonIgnore]
    public int id;

    public bool OwnRole() => role != null;

    public void SpawnRole(IRole role) => this.role = role;

    public void RemoveRole() => role = null;
}

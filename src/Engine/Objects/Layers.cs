using System.Collections.Frozen;
using System.Reflection;

namespace Windage.Engine;

/// <summary>The one table of layers. Data names a layer by the name of its constant.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Passed by every query that names no layers of its own.</summary>
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>The player's arms and whatever they hold, drawn by their own camera.</summary>
    public const int Player = 8;

    /// <summary>Models shown on a stage of their own during a battle.</summary>
    public const int Show = 9;

    /// <summary>The hit boxes of people, animals and vehicles.</summary>
    public const int NPC = 10;

    /// <summary>Fallen bodies, and the hit boxes of co-op monsters.</summary>
    public const int RagDoll = 11;
    public const int Shield = 12;

    /// <summary>Unseen walls that bound a scene. Bullets pass through them.</summary>
    public const int SceneCollider = 13;
    public const int Building = 14;
    public const int Ground = 15;

    /// <summary>The figure shown behind the menus.</summary>
    public const int UIPlayer = 16;

    /// <summary>Weapons shown in the menus. Data calls it "3DUI".</summary>
    public const int UI3D = 17;

    /// <summary>The wide volumes round arena opponents that aiming latches on to.</summary>
    public const int PVPAnimCollider = 18;

    /// <summary>What the monsters of the co-op mode attack.</summary>
    public const int GVE_AI_Target = 26;

    private static readonly FrozenDictionary<string, int> ByName = typeof(Layers)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToFrozenDictionary(
            field => field.Name == nameof(UI3D) ? "3DUI" : field.Name,
            field => (int)field.GetRawConstantValue()!,
            StringComparer.OrdinalIgnoreCase
        );

    /// <summary>The layer of that name, or -1.</summary>
    public static int FromName(string name) => ByName.GetValueOrDefault(name.Replace(" ", ""), -1);

    /// <summary>The layer's name, or an empty text.</summary>
    public static string NameOf(int layer) => ByName.FirstOrDefault(entry => entry.Value == layer).Key ?? "";
}

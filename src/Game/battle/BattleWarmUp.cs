using System.Runtime.InteropServices;
using R3;
using Windage.Engine.Rendering;

namespace FrameWork.Battle;

/// <summary>
/// Compiles on another thread, while the first battle loads, the library generics that its first shot and first kill
/// close over the game's own types: otherwise the frame of the kill stops for each of them in turn.
/// </summary>
public static class BattleWarmUp
{
    // Once for the process, not for each game: compiled code is shared by every game in it.
    private static int s_begun;

    private const int SortedHits = 40;

    /// <summary>The generic methods that a shot and a kill call, as delegates that close them.</summary>
    public static Delegate[] Methods =>
        [
            (Func<Vector3[], Converter<Vector3, BulletInfo>, BulletInfo[]>)Array.ConvertAll,
            (Func<KillWayInfo[], Converter<KillWayInfo, Bonus>, Bonus[]>)Array.ConvertAll,
            (Func<IReadOnlyDictionary<EffectName, object>, EffectName, object?>)CollectionExtensions.GetValueOrDefault,
            (Func<IReadOnlyDictionary<object, object>, object, object, object>)CollectionExtensions.GetValueOrDefault,
            (Func<IReadOnlyList<HitMaterial>, HitMaterial>)Rng.Pick,
        ];

    /// <summary>Starts it once a process, on a thread of its own, and does not wait.</summary>
    public static void Begin() => BeginOnce(ref s_begun, Run);

    /// <summary>Starts a mode's own list as this one starts: once a process, on a thread of its own.</summary>
    public static void BeginOnce(ref int begun, Func<int> compile)
    {
        if (Interlocked.Exchange(ref begun, 1) == 0)
            _ = Background.Run(() => Log.Guard(() => compile()));
    }

    /// <summary>Compiles it all on this thread, and returns how many methods it prepared.</summary>
    public static int Run()
    {
        var prepared = Precompiler.Prepare(Methods) + Precompiler.Prepare(typeof(ReactiveProperty<int>));
        UseCollections();
        UseComparers();
        return prepared;
    }

    // The collections of a shot: its hits and its trail.
    private static void UseCollections()
    {
        Precompiler.UseList(default(RayHit));
        _ = new List<RayHit> { default }.ConvertAll(static hit => hit.Point);
        // Enough hits for each of the sort's ways: a long run is split, a short one is sorted in place.
        var hits = new List<RayHit>(new RayHit[SortedHits]);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _ = Array.Empty<Vector3>();
        Precompiler.UseList(default(RibbonPoint));
        Precompiler.UseList<(Vector3 Position, float LaidAt)>((Vector3.Zero, 0));
        Precompiler.UseList(default(Particle));
        var particles = new List<Particle> { default, default };
        CollectionsMarshal.AsSpan(particles)[0] = default;
        CollectionsMarshal.SetCount(particles, 1);
        // Then those of a kill: its ways, its bonuses and its sounds.
        Precompiler.UseDictionary<KillWay, KillWayBase?>(KillWay.ThroughHead, null);
        Precompiler.UseList(default(KillInfo));
        Precompiler.UseList(default(Bonus));
        Precompiler.UseDictionary<(EAudioChannel, EAudioLayer), object?>(default, null);
        Precompiler.UseDictionary<EffectName, object?>(EffectName.PenXue02, null);
    }

    // The comparers and sorts of a kill; then those of the fight's first late arrival: its brain, buffs and turns.
    private static void UseComparers()
    {
        IReadOnlyList<HitMaterial> parts = new[] { HitMaterial.Head, HitMaterial.Body };
        _ = parts[parts.Count - 1];
        List<Bonus> sorted =
        [
            .. new[]
            {
                new Bonus { order = 2 },
                new Bonus { order = 1 },
            }.Order(),
        ];
        _ = sorted[^1];
        Precompiler.UseDictionary<BehaviorName, object?>(default, null);
        _ = EqualityComparer<BuffID>.Default.Equals(default, default);
        _ = EqualityComparer<BuffID>.Default.GetHashCode(default);
        using var spun = new ReactiveProperty<float>(0);
        using (spun.Subscribe(static _ => { }))
            spun.Value = 1;
        foreach (var angle in (ReadOnlySpan<float>)[0.5f, 1e5f])
            _ = Quaternion.CreateFromYawPitchRoll(angle, angle, angle);
    }
}

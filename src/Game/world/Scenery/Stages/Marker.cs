namespace FrameWork.Scenery;

/// <summary>A named point of a stage, with the Euler angles of whoever stands on it.</summary>
public readonly record struct Marker(string Stage, MarkerKind Kind, int Number, Vector3 Position, Vector3 Angles)
{
    /// <summary>Such as "quay_stand3"; the kinds that a stage has only one of carry no number.</summary>
    public string Name => $"{Stage}_{Kind.ToString().ToLowerInvariant()}{(Number > 0 ? Number : "")}";
}

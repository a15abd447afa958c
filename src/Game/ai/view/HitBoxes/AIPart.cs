namespace FrameWork;

/// <summary>A part of an AI that can be hit.</summary>
public interface AIPart
{
    AIBase? aiBase { get; }
    HitMaterial hitMaterial { get; }
}

namespace Windage.Engine.Animation;

/// <summary>A pose as it is written: a value, and the ease that leaves it, for some channels.</summary>
internal sealed class PoseValues : Dictionary<ChannelId, ClipKey>
{
    public void Overlay(PoseValues other)
    {
        foreach (var (id, key) in other)
            this[id] = key;
    }
}

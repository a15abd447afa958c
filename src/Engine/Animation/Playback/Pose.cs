namespace Windage.Engine.Animation;

/// <summary>Blends clips for one figure and writes the result to its nodes.</summary>
internal sealed class Pose(Transform root)
{
    private readonly List<PoseSlot> _slots = [];
    private readonly Dictionary<ChannelId, PoseSlot> _slotsById = [];
    private readonly Dictionary<AnimationClip, PoseSlot[]> _slotsByClip = [];
    private PoseConstraint[] _constraints = [];
    private bool _constraintsAreStale = true;

    /// <summary>Finds the clip's nodes, including any that were missing or replaced since it last played.</summary>
    public PoseSlot[] Bind(AnimationClip clip)
    {
        if (!_slotsByClip.TryGetValue(clip, out var slots))
        {
            slots = new PoseSlot[clip.Channels.Length];
            for (var i = 0; i < slots.Length; i++)
                slots[i] = SlotOf(clip.Channels[i].Id);
            _slotsByClip[clip] = slots;
        }
        foreach (var slot in slots)
            slot.Bind(root);
        return slots;
    }

    public void Rebind()
    {
        foreach (var slot in _slots)
            slot.Bind(root);
        _constraintsAreStale = true;
    }

    public void Gather(AnimationClip clip, float time, float weight)
    {
        if (!_slotsByClip.TryGetValue(clip, out var slots))
            slots = Bind(clip);
        var channels = clip.Channels;
        for (var i = 0; i < slots.Length; i++)
            slots[i].Gather(channels[i].ValueAt(time), weight);
    }

    public void CloseLayer(float weight)
    {
        foreach (var slot in _slots)
            slot.CloseLayer(weight);
    }

    public void Write()
    {
        // Switching a node on may start another clip, which adds slots.
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Write();
        if (_constraintsAreStale)
            FindConstraints();
        foreach (var constraint in _constraints)
            if (constraint.IsEnabled && constraint.Exists())
                constraint.Apply();
    }

    private PoseSlot SlotOf(ChannelId id)
    {
        if (_slotsById.TryGetValue(id, out var slot))
            return slot;
        _slots.Add(_slotsById[id] = slot = new PoseSlot(id));
        _constraintsAreStale = true;
        return slot;
    }

    // A constraint whose handle no clip has moved would drag its limb to the origin.
    private void FindConstraints()
    {
        _constraintsAreStale = false;
        _constraints =
        [
            .. root
                .Owner.GetAllInChildren<PoseConstraint>(true)
                .Where(constraint => _slots.Exists(slot => slot.Node == constraint.Transform))
                .OrderBy(constraint => constraint.Order),
        ];
    }
}

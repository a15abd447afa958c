/*
 * Holds one slot per channel, shared by all clips that have that channel, and blends through them.
 * Bind readies a clip's slots, Gather adds its weighted values, CloseLayer ends a layer across
 * every slot, and Write sends the results to the nodes and then applies constraints. Gather must
 * therefore come before its layer's CloseLayer, and Write after the last layer.
 */
namespace Windage.Engine.Animation;

/// <summary>Blends clips for one figure and writes the result to its nodes.</summary>
internal sealed class Pose(Transform root)
{
    private readonly Dictionary<ChannelId, int> _slotsById = [];
    /// <summary>
    /// Entry i of a clip's array is the slot for its channel i. Slots are never removed or
    /// reordered, so these indexes survive growth of the slot array.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _slotsByClip = [];
    private PoseSlot[] _slots = [];
    private int _slotCount;
    /// <summary>
    /// Spares the dictionary lookup when the same clip is gathered repeatedly.
    /// </summary>
    private (AnimationClip? Clip, int[] Slots) _lastGathered = (null, []);
    private PoseConstraint[] _constraints = [];
    private bool _constraintsAreStale = true;

    /// <summary>Finds the clip's nodes, including any that were missing or replaced since it last played.</summary>
    public void Bind(AnimationClip clip) => SlotsOf(clip, bind: true);

    public void Rebind()
    {
        for (var i = 0; i < _slotCount; i++)
            _slots[i].Bind(root);
        _constraintsAreStale = true;
    }

    public void Gather(AnimationClip clip, float time, float weight)
    {
        var slots = _lastGathered.Clip == clip ? _lastGathered.Slots : SlotsOf(clip, bind: false);
        _lastGathered = (clip, slots);
        var channels = clip.Channels;
        for (var i = 0; i < slots.Length; i++)
            _slots[slots[i]].Gather(channels[i].ValueAt(time), weight);
    }

    public void CloseLayer(float weight)
    {
        for (var i = 0; i < _slotCount; i++)
            _slots[i].CloseLayer(weight);
    }

    public void Write()
    {
        // Switching a node on may start another clip, which adds slots.
        for (var i = 0; i < _slotCount; i++)
            if (_slots[i].TakeValue(out var value))
                _slots[i].Write(value);
        // Checked after the slots are written, so that slots added during the writing count as
        // well.
        if (_constraintsAreStale)
            FindConstraints();
        // Enabling is tested on each write, so switching a constraint on or off needs no new
        // search.
        foreach (var constraint in _constraints)
            if (constraint.IsEnabled && constraint.Exists())
                constraint.Apply();
    }

    private int[] SlotsOf(AnimationClip clip, bool bind)
    {
        if (!_slotsByClip.TryGetValue(clip, out var slots))
        {
            slots = new int[clip.Channels.Length];
            for (var i = 0; i < slots.Length; i++)
                slots[i] = SlotOf(clip.Channels[i].Id);
            _slotsByClip[clip] = slots;
            // A clip seen for the first time is bound even when the caller did not ask, so Gather
            // also works without an earlier Bind.
            bind = true;
        }
        if (bind)
            foreach (var slot in slots)
                _slots[slot].Bind(root);
        return slots;
    }

    private int SlotOf(ChannelId id)
    {
        if (_slotsById.TryGetValue(id, out var slot))
            return slot;
        // Capacity goes from 0 to 8, then doubles to 16, 32 and so on.
        if (_slotCount == _slots.Length)
            Array.Resize(ref _slots, Math.Max(8, _slotCount * 2));
        _slots[slot = _slotCount++] = new PoseSlot(id);
        _slotsById[id] = slot;
        // The new channel may drive a node whose constraint was left out until now.
        _constraintsAreStale = true;
        return slot;
    }

    // A constraint whose handle no clip has moved would drag its limb to the origin.
    private void FindConstraints()
    {
        _constraintsAreStale = false;
        var driven = new HashSet<Transform>();
        for (var i = 0; i < _slotCount; i++)
            if (_slots[i].Node is { } node)
                driven.Add(node);
        // The sort is stable, so constraints of equal order keep the order in which they were
        // found. The list stands until Rebind or a new slot marks it stale.
        _constraints =
        [
            .. root
                .Owner.GetAllInChildren<PoseConstraint>(true)
                .Where(constraint => driven.Contains(constraint.Transform))
                .OrderBy(constraint => constraint.Order),
        ];
    }
}

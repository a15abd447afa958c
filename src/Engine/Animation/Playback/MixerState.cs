namespace Windage.Engine.Animation;

/// <summary>Clips placed on a plane (or a line) and blended, in step, by their nearness to <see cref="Parameter"/>.</summary>
public sealed class MixerState : AnimationState
{
    private readonly (AnimationClip Clip, Vector2 Point)[] _members;
    private readonly float[] _shares;
    private int _heaviest;

    public MixerState(params (AnimationClip Clip, Vector2 Point)[] members)
    {
        if (members.Length == 0)
            throw new ArgumentException("A mixer needs a clip.", nameof(members));
        _members = members;
        _shares = new float[members.Length];
        Share();
    }

    public Vector2 Parameter
    {
        get;
        set
        {
            field = value;
            Share();
        }
    }

    public override AnimationClip Clip => _members[_heaviest].Clip;

    // One length for all, so that moving the parameter never makes the phase jump.
    public override float Length => _members[0].Clip.Length;
    public override bool IsLooping => _members[0].Clip.IsLooping;

    internal override void Bind(Pose pose)
    {
        foreach (var (clip, _) in _members)
            pose.Bind(clip);
    }

    internal override void Gather(Pose pose)
    {
        for (var i = 0; i < _members.Length; i++)
            if (_shares[i] > 0)
                pose.Gather(_members[i].Clip, Phase * _members[i].Clip.Length, Weight * _shares[i]);
    }

    // A member's share falls from 1 at its own point to 0 at the nearest other point in that direction.
    private void Share()
    {
        var total = 0f;
        _heaviest = 0;
        for (var i = 0; i < _members.Length; i++)
        {
            var share = 1f;
            foreach (var (_, other) in _members)
            {
                var towards = other - _members[i].Point;
                if (towards != Vector2.Zero)
                    share = MathF.Min(
                        share,
                        1 - Vector2.Dot(Parameter - _members[i].Point, towards) / towards.LengthSquared()
                    );
            }
            total += _shares[i] = MathF.Max(share, 0);
            if (_shares[i] > _shares[_heaviest])
                _heaviest = i;
        }
        for (var i = 0; i < _shares.Length; i++)
            _shares[i] /= total;
    }
}

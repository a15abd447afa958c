namespace FrameWork;

/// <summary>The piggy bank panel's animations: gold flowing in after a mission, and a full bank spilling over.</summary>
public sealed class GoldPigTipAnim : Component
{
    private const float AddWait = 0.9f,
        AddGlow = 1.5f,
        AddCount = 0.8f,
        FullWait = 1.6f,
        FullGlow = 1.5f;
    private static readonly Color Glow = new(1, 0.58431375f, 0, 1);
    private static readonly Color Spilled = new(1, 0, 0, 1);
    private static readonly Vector3 Shrunk = new(0.4f, 0.4f, 0.4f);

    public Graphic? GoldPigImage,
        LightImage;

    /// <summary>The easing of every tween of the animations.</summary>
    public Curve animationCurve = Curve.Smooth(Vector2.Zero, Vector2.One);
    public SceneObject? GoldPig,
        Partical,
        ParticalBroken,
        ValueContent;
    public TextLabel? CurrentValueText;

    private Sequence? _playing;

    // How the panel looks at rest, to which each animation returns: what it tints and shrinks would otherwise stay so
    // until the lobby is built again.
    private readonly List<(Graphic Graphic, Color Color)> _restColours = [];
    private Vector3 _pigImageScale = Vector3.One,
        _valueScale = Vector3.One;

    public void PlayAddAnim() => PlayAddAnim(100, 1000);

    /// <summary>The bank's count runs from one amount to the other while the pig glows.</summary>
    public void PlayAddAnim(long from, long to)
    {
        Stop();
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "jinzhuhuodehuangjin");
        CurrentValueText?.Text = Util.SpiteDot(from);
        if (LightImage is not null)
        {
            LightImage.Owner.SetActive(true);
            LightImage.Color = LightImage.Color with { A = 0 };
        }
        Partical?.SetActive(true);
        List<Tween> together = [];
        if (LightImage is not null)
        {
            together.Add(LightImage.TweenColor(Glow, AddGlow));
            together.Add(LightImage.Transform.TweenScale(Vector3.One, AddGlow));
        }
        if (GoldPigImage is not null)
            together.Add(GoldPigImage.Transform.TweenScale(Shrunk, AddGlow));
        together.Add(Tweens.To(() => from, value => CurrentValueText?.Text = Util.SpiteDot(value), to, AddCount));
        Play(AddWait, together);
    }

    /// <summary>The full bank turns red and spills, then stands again.</summary>
    public void PlayFullAnim()
    {
        Stop();
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "jinzhuhuangjinyichu");
        if (LightImage is not null)
        {
            LightImage.Color = LightImage.Color with { A = 0 };
            LightImage.Owner.SetActive(false);
        }
        GoldPig?.SetActive(false);
        ParticalBroken?.SetActive(true);
        List<Tween> together = [];
        if (GoldPigImage is not null)
        {
            together.Add(GoldPigImage.TweenColor(Spilled, FullGlow));
            together.Add(GoldPigImage.Transform.TweenScale(Shrunk, FullGlow));
        }
        if (ValueContent is not null)
        {
            together.Add(ValueContent.Transform.TweenScale(Shrunk, FullGlow));
            foreach (var graphic in ValueContent.GetAllInChildren<Graphic>())
                together.Add(graphic.TweenColor(Spilled, FullGlow));
        }
        Play(FullWait, together);
    }

    /// <summary>Nothing plays as the panel opens.</summary>
    public void PlayOpenAnim() { }

    protected override void Created()
    {
        if (GoldPigImage is not null)
        {
            _pigImageScale = GoldPigImage.Transform.LocalScale;
            _restColours.Add((GoldPigImage, GoldPigImage.Color));
        }
        if (ValueContent is null)
            return;
        _valueScale = ValueContent.Transform.LocalScale;
        foreach (var graphic in ValueContent.GetAllInChildren<Graphic>(includeInactive: true))
            _restColours.Add((graphic, graphic.Color));
    }

    protected override void Destroyed()
    {
        _playing?.Kill();
        _playing = null;
    }

    /// <summary>The panel as it stands between animations: the pig upright, its amount in its own size and colours.</summary>
    private void Rest()
    {
        foreach (var (graphic, colour) in _restColours)
            graphic.Color = colour;
        GoldPigImage?.Transform.LocalScale = _pigImageScale;
        ValueContent?.Transform.LocalScale = _valueScale;
        if (LightImage is not null)
        {
            LightImage.Color = LightImage.Color with { A = 0 };
            LightImage.Owner.SetActive(false);
        }
        GoldPig?.SetActive(true);
        Partical?.SetActive(false);
        ParticalBroken?.SetActive(false);
    }

    // A wait, then the tweens side by side on unscaled time and the animation's easing, then the panel at rest.
    private void Play(float wait, List<Tween> together)
    {
        var sequence = _playing = Tweens.Sequence().Unscaled().For(this);
        sequence.AppendInterval(wait);
        for (var i = 0; i < together.Count; i++)
        {
            var tween = together[i].Unscaled().WithEase(animationCurve);
            if (i == 0)
                sequence.Append(tween);
            else
                sequence.Join(tween);
        }
        sequence.AppendCallback(Rest);
    }

    // One cut short leaves the panel at rest too, so that the next starts from there.
    private void Stop()
    {
        if (_playing is null)
            return;
        _playing.Kill();
        _playing = null;
        Rest();
    }
}

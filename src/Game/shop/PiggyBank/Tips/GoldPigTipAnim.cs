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
        Play(AddWait, together, () => Partical?.SetActive(false));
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
        Play(
            FullWait,
            together,
            () =>
            {
                GoldPig?.SetActive(true);
                ParticalBroken?.SetActive(false);
            }
        );
    }

    /// <summary>Nothing plays as the panel opens.</summary>
    public void PlayOpenAnim() { }

    protected override void Destroyed() => Stop();

    // A wait, then the tweens side by side on unscaled time and the animation's easing, then what ends it.
    private void Play(float wait, List<Tween> together, Action done)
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
        sequence.AppendCallback(done);
    }

    private void Stop()
    {
        _playing?.Kill();
        _playing = null;
    }
}

namespace FrameWork;

/// <summary>
/// A rune chest opening on the screen: it drops in, rattles, then bursts open in a flash of its best rune's colour.
/// It can be paused and resumed, and says when it has ended.
/// </summary>
public sealed class RuneChestOpening : Component
{
    public const float Duration = 1.7f;
    private const float DropEnd = 0.45f,
        RattleEnd = 1.15f;
    private const float DropHeight = 260,
        RattleDegrees = 7,
        RattlesPerSecond = 9;

    public Image chest = null!;
    public Image glow = null!;
    public Image flash = null!;

    public bool isPlaying { get; private set; }
    public bool isPuase { get; private set; }
    public float time { get; private set; }

    /// <summary>Raised once, when the chest has burst open.</summary>
    public event Action? Completed;

    /// <summary>Shows the chest's own picture, and lights it in the colour of the best rune drawn.</summary>
    public void SetData(List<SealInfo> runes, ChestData? chestRow)
    {
        if (chestRow is not null)
            Util.LoadSprite(chest, "UI/ChestIcon/" + chestRow.icon);
        var best = runes.Count == 0 ? null : runes.MaxBy(rune => rune.quality);
        var colour = best is null ? Color.White : Util.GetBGColor(best);
        glow.Color = colour.WithAlpha(0.35f);
        flash.Color = colour;
    }

    public void Play()
    {
        time = 0;
        isPlaying = true;
        isPuase = false;
        Pose();
    }

    public void Pause() => isPuase = true;

    public void Resume() => isPuase = false;

    protected override void Update()
    {
        if (!isPlaying || isPuase)
            return;
        time = Math.Min(Duration, time + Time.Delta);
        Pose();
        if (time < Duration)
            return;
        isPlaying = false;
        Completed?.Invoke();
    }

    private void Pose()
    {
        var box = chest.Rect();
        var drop = Math.Clamp(time / DropEnd, 0, 1);
        var fall = 1 - (1 - drop) * (1 - drop);
        box.AnchoredPosition = new(0, DropHeight * (1 - fall));
        var rattle =
            time > DropEnd && time < RattleEnd
                ? MathF.Sin((time - DropEnd) * RattlesPerSecond * MathF.Tau)
                    * RattleDegrees
                    * (time - DropEnd)
                    / (RattleEnd - DropEnd)
                : 0;
        chest.Transform.LocalEulerAngles = new(0, 0, rattle);
        var burst = Math.Clamp((time - RattleEnd) / (Duration - RattleEnd), 0, 1);
        chest.Transform.LocalScale = new(1 + 0.25f * burst);
        chest.Color = Color.White.WithAlpha(1 - burst);
        flash.Transform.LocalScale = new(0.2f + 2.2f * burst);
        flash.Color = flash.Color.WithAlpha(burst is > 0 and < 1 ? 1 - burst : 0);
        glow.Color = glow.Color.WithAlpha(0.35f * fall * (1 - burst));
    }
}

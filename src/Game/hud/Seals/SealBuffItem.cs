/*
 * Refresh ties a rune to the card and draws it invisible, then UpdateSeal shows the card while the
 * rune's effect is triggered and hides it otherwise. It rewrites the two texts only when the count
 * or whole seconds differ from those in _shown.
 */
namespace FrameWork;

/// <summary>A rune's card that shows while its effect runs, with its count and the seconds left.</summary>
public sealed class SealBuffItem : SealCard
{
    public TextLabel countText = null!,
        timerText = null!;
    public AlphaGroup canvasGroup = null!;

    private (int Count, int Seconds)? _shown;

    public ISeal? seal { get; private set; }
    public bool active { get; private set; }

    public void Refresh(ISeal sealBase)
    {
        seal = sealBase;
        if (sealBase.SealInfo is { } info)
            Draw(info);
        canvasGroup.Alpha = 0;
    }

    public void UpdateSeal()
    {
        Owner.SetActive(seal is { TriggerEffect: true });
        if (seal is not { TriggerEffect: true })
            return;
        (active, canvasGroup.Alpha) = (true, 1);
        // Rounds up, so 2.1 seconds left reads 3 and the text goes blank only at zero.
        var now = (Count: seal.TriggerCount, Seconds: (int)MathF.Ceiling(seal.TriggerRemianTimer));
        if (_shown == now)
            return;
        _shown = now;
        countText.Text = now.Count > 0 ? now.Count.ToString() : "";
        timerText.Text = now.Seconds > 0 ? now.Seconds.ToString() : "";
    }
}

/*
 * Collects the sprites below the node once, makes them transparent and then tweens their colours
 * on Show and Hide. The subclass calls these two as it is enabled and disabled.
 */
using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Fades the world sprites below it in and out, in real time. They start unseen.</summary>
public class SpriteRenderersDoColor : Component
{
    private const float Seconds = 0.2f;

    private List<SpriteRenderer>? spriteRenderers;

    public void Show()
    {
        Collect();
        GameDebug.Log("spriteRenderers1");
        FadeTo(1);
    }

    public void Hide() => FadeTo(0);

    protected override void Created() => Collect();

    private void Collect()
    {
        // A second pass would turn visible sprites transparent again. Sprites added below the node
        // after the first pass are therefore not faded.
        if (spriteRenderers is not null)
            return;
        spriteRenderers = GetAllInChildren<SpriteRenderer>(includeInactive: true);
        spriteRenderers.ForEach(sprite => sprite.Color = Color.White.WithAlpha(0));
    }

    /// <summary>
    /// The target is white with the given alpha, so a sprite's own tint is not kept. A fade ends
    /// 0.4 seconds after the call: 0.2 of delay and 0.2 of change.
    /// </summary>
    private void FadeTo(float alpha) =>
        spriteRenderers?.ForEach(sprite =>
            Tweens
                .To(() => sprite.Color, color => sprite.Color = color, Color.White.WithAlpha(alpha), Seconds)
                .WithDelay(Seconds)
                .Unscaled()
                .For(sprite)
        );
}

/// <summary>A <see cref="SpriteRenderersDoColor"/> that follows its own activation.</summary>
public sealed class SpriteRenderersDoColor1 : SpriteRenderersDoColor
{
    protected override void Enabled()
    {
        GameDebug.Log("显示");
        Show();
    }

    protected override void Disabled()
    {
        GameDebug.Log("显示1");
        Hide();
    }
}

namespace FrameWork.Battle;

/// <summary>What sets the shooting gallery apart from the other modes.</summary>
public sealed class GalleryRules : ModeRules
{
    // The talent page's skills stay out of the gallery.
    public override bool UsesOwnTalents => false;
}

namespace FrameWork;

/// <summary>
/// A window that asks over a gallery round. It takes the player's arms and pistol out of the picture while it is up and
/// brings them back when it goes: a pop-up in the middle of the screen hides the pistol and leaves the fist below it
/// holding nothing.
/// </summary>
public abstract class GalleryQuestionWindow : UIViewBase
{
    public override void OnOpenStart()
    {
        base.OnOpenStart();
        ShowArms(false);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        ShowArms(true);
    }

    private static void ShowArms(bool shown) => Player.player.role?.camera.playerCamera.camera.IsEnabled = shown;
}

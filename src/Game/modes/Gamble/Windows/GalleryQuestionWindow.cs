namespace FrameWork;

/// <summary>
/// A window that asks over a gallery round. It takes the player's arms and pistol out of the picture while it is up and
/// brings them back when the round goes on: a pop-up in the middle of the screen hides the pistol and leaves the fist
/// below it holding nothing, and so does every window that follows an answer that ends the run.
/// </summary>
public abstract class GalleryQuestionWindow : UIViewBase
{
    private bool endsTheRun;

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        endsTheRun = false;
        ShowArms(false);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        if (!endsTheRun)
            ShowArms(true);
    }

    /// <summary>Marks the answer as one after which no round is shot: the arms stay out of the picture as it closes.</summary>
    protected void EndTheRun() => endsTheRun = true;

    private static void ShowArms(bool shown) => Player.player.role?.camera.playerCamera.camera.IsEnabled = shown;
}

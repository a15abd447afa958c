namespace FrameWork;

/// <summary>
/// Takes the player's arms and pistol out of the picture while a window asks over a round, and brings them back when it
/// goes: a pop-up in the middle of the screen hides the pistol and leaves the fist below it holding nothing.
/// </summary>
internal static class GalleryArms
{
    public static void Show(bool shown) => Player.player.role?.camera.playerCamera.camera.IsEnabled = shown;
}

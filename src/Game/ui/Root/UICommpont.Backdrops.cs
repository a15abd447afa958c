using FrameWork.Scenery;

namespace FrameWork;

// Behind the menus lies the place of the chapter that the player is in: the harbour, downtown, the desert.
public sealed partial class UICommpont
{
    private const string FirstBackdrop = "Backdrop";
    private const string BackdropFolder = "Scene/UIScene/";

    // The backdrops of later chapters are not part of the menus' scene, whose template the start waits for: each is made
    // the first time that its chapter asks for it, from a template worked out on a worker once the lobby is up.
    private Task? _laterBackdropsAhead;

    /// <summary>The backdrop of a chapter, by its number: the first has no number, and a later chapter without one of its own shows the last that there is.</summary>
    private Transform BackdropOf(int chapter)
    {
        for (var number = chapter; number > 1; number--)
            if ((PVEScene.Transform.Find(FirstBackdrop + number) ?? MakeBackdrop(FirstBackdrop + number)) is { } own)
                return own;
        return PVEScene.Transform.Find(FirstBackdrop)!;
    }

    private Transform? MakeBackdrop(string name)
    {
        if (Assets.Find<Template>(BackdropFolder + name) is not { } template)
            return null;
        var made = template.InstantiateInactive(PVEScene.Transform);
        made.Name = name;
        return made.Transform;
    }

    /// <summary>Makes the chapter's backdrop ahead on a worker, if it is not the one that stands already.</summary>
    public void PrepareBackdrop(int chapter)
    {
        if (BackdropOf(chapter) is { Owner.ActiveSelf: false } backdrop)
            PrepareBackdrops(backdrop);
    }

    /// <summary>
    /// Shows the chapter's backdrop, and its light, in place of the others. A later chapter's backdrop that goes out of
    /// sight goes altogether, its scenery with it: it is made again if its chapter comes back, as it was the first time.
    /// The first is part of the menus' scene and stays.
    /// </summary>
    public void ShowBackdrop(int chapter)
    {
        var shown = BackdropOf(chapter);
        if (shown.Owner.ActiveSelf)
            return;
        PrepareBackdrops(shown);
        var hidden = PVEScene
            .Transform.Children.Where(child =>
                child != shown && child.Owner.Name.StartsWith(FirstBackdrop, StringComparison.Ordinal)
            )
            .ToList();
        foreach (var child in hidden)
            if (child.Owner.Name == FirstBackdrop)
                child.Owner.SetActive(false);
            else
                child.Owner.DestroyNow();
        shown.Owner.SetActive(true);
    }

    /// <summary>
    /// Works out the later chapters' backdrops on a worker, so that a change of chapter in the lobby only builds its
    /// backdrop and lays it out. Not before the lobby is up, since a worker's loads hold up the main thread's.
    /// </summary>
    public void PrepareLaterBackdrops() =>
        _laterBackdropsAhead ??= Background.Run(() =>
        {
            for (var number = 2; Assets.Find<Template>(BackdropFolder + FirstBackdrop + number) is { } later; number++)
                later.Prepare();
        });

    private static void PrepareBackdrops(Transform backdrop)
    {
        if (Windage.Engine.Rendering.Graphics.Device is null)
            return;
        foreach (var place in backdrop.Owner.GetAllInChildren<Place>(includeInactive: true))
            place.PrepareBackdrop();
    }
}

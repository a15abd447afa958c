namespace Windage.Dev.Plays;

/// <summary>The verbs that wait, look and let time pass.</summary>
public static class BasicVerbs
{
    /// <summary>Starts the game without waiting for it, to watch the start screen.</summary>
    [PlayVerb]
    public static void Start(Play play) => play.Game.Start();

    /// <summary>Waits for the start-up chain to end.</summary>
    [PlayVerb]
    public static void Boot(Play play) => play.Game.Boot();

    [PlayVerb]
    public static void Wait(Play play, float seconds) => play.Game.StepSeconds(seconds);

    [PlayVerb]
    public static void Step(Play play, int frames = 1) => play.Game.Step(frames);

    [PlayVerb]
    public static void WaitFor(Play play, string node, float seconds = 30) => play.Game.Node(node, seconds);

    [PlayVerb]
    public static void WaitGone(Play play, string node, float seconds = 30) =>
        play.Game.WaitUntil(() => !play.Game.IsShown(node), seconds, $"'{node}' to go");

    [PlayVerb]
    public static void AdvanceClock(Play play, double hours) => play.Game.AdvanceClock(TimeSpan.FromHours(hours));

    /// <summary>Moves the calendar into the next dates of a holiday (a name of <c>HolidayType</c>), where the game starts it.</summary>
    [PlayVerb]
    public static void Holiday(Play play, string name) =>
        play.Game.MoveTo(
            Enum.TryParse<FrameWork.HolidayType>(name, out var holiday)
                ? holiday
                : throw new ArgumentException(
                    $"No holiday is named '{name}': {string.Join(", ", Enum.GetNames<FrameWork.HolidayType>())}."
                )
        );

    /// <summary>Sets the machine's date and time forward or back by so many hours while no time passes, as a user can.</summary>
    [PlayVerb]
    public static void SetCalendar(Play play, double hours)
    {
        play.Game.Clock.ShiftCalendar(TimeSpan.FromHours(hours));
        play.Game.Step();
    }

    /// <summary>
    /// Changes the game's language from code, as the soak's monkey does: where no settings offer the languages, as in a
    /// battle's pause, this is the only way to see what a change does to what is on screen.
    /// </summary>
    [PlayVerb]
    public static void Language(Play play, string language)
    {
        if (!FrameWork.LanguageController.Languages.Contains(language))
            throw play.Game.Failure(
                $"No language {language}; the game's are {string.Join(", ", FrameWork.LanguageController.Languages)}."
            );
        FrameWork.LanguageController.Instance.ChangeLanguage(language);
        play.Game.Step();
    }

    /// <summary>Moves the machine to a time zone: new-york, utc, or hours from UTC such as +14.</summary>
    [PlayVerb]
    public static void Zone(Play play, string zone) => play.Game.ChangeZone(Zones.Of(zone));

    [PlayVerb]
    public static void Focus(Play play, bool hasFocus) => App.SetFocus(hasFocus);

    /// <summary>Saves a picture; a headless run passes over it.</summary>
    [PlayVerb]
    public static void Shot(Play play, string name)
    {
        if (play.Game.Options.HasWindow)
            Console.WriteLine(play.Game.SavePicture(Path.Combine(play.PictureFolder, name + ".png")));
    }

    /// <summary>Tiles pictures that the play saved, by their names, into one sheet (a .jpg name makes a JPEG).</summary>
    [PlayVerb]
    public static void Sheet(Play play, string name, string pictures, int columns = 0)
    {
        if (!play.Game.Options.HasWindow)
            return;
        var files = pictures.Split(',').Select(each => Path.Combine(play.PictureFolder, each.Trim() + ".png")).ToList();
        var file = Path.HasExtension(name) ? name : name + ".png";
        Console.WriteLine(Shots.ContactSheet.Save(files, columns, Path.Combine(play.PictureFolder, file)));
    }

    /// <summary>Prints the active objects below a node, with their components.</summary>
    [PlayVerb]
    public static void Tree(Play play, string node, int depth = 4) => Print(play.Game.Node(node), 0, depth);

    private static void Print(SceneObject node, int level, int depth)
    {
        Console.WriteLine(
            $"{new string(' ', level * 2)}{node.Name}  {string.Join(' ', node.GetAll<Component>().Select(component => component.GetType().Name))}"
        );
        foreach (var child in node.Transform.Children.Where(child => child.Owner.IsActive && level < depth))
            Print(child.Owner, level + 1, depth);
    }
}

namespace FrameWork;

/// <summary>Opens the developer console on the back-quote key, if the setting <c>Developer:Console</c> is true.</summary>
public sealed class ConsoleKey : Component
{
    protected override void Update()
    {
        if (
            Input.WasPressed(Key.Grave)
            && GamePlay.Instance.AllInitComplete
            && bool.TryParse(App.Setting("Developer:Console"), out var isAllowed)
            && isAllowed
        )
            ConsoleUI.Open();
    }
}

namespace FrameWork;

/// <summary>The opening of a guild chest: shows the chest of the given number among its children.</summary>
public sealed class GuildChestEffect : Component
{
    /// <summary>The parent of the chests, named "BaoXiang" and their number.</summary>
    public SceneObject chestContent = null!;

    public void ShowBox(int index)
    {
        GameDebug.Log("获得宝箱：" + index);
        foreach (var chest in chestContent.Transform.Children)
            chest.Owner.SetActive(chest.Name == "BaoXiang" + index);
    }
}

namespace FrameWork.Levels;

/// <summary>One objective as a level states it.</summary>
public class TaskItem
{
    public TaskID taskName;
    public TaskType taskType;
    public string? param1;
    public string? param2;
    public string? param3;
    public string? taskDescrip; // a text key; empty for the kind's own description
    public string? taskTips; // the text key of the tip shown when it loses the battle
    public bool isGlobalTask; // carries over to later nodes

    public string GetDescription(out bool showNmuber)
    {
        showNmuber = !string.IsNullOrEmpty(param1) && taskName is not (TaskID.NTimeVictory or TaskID.OnceKillKeyAI);
        var texts = LanguageController.Instance;
        if (!string.IsNullOrEmpty(taskDescrip))
            return texts.GetContent(taskDescrip);
        if (!DataMgr.Instance.TaskDescritionDic.TryGetValue(taskName.ToString(), out var key))
            return "";
        return string.IsNullOrEmpty(param1) ? texts.GetContent(key) : texts.GetContent(key, param1);
    }
}

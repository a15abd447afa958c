/*
 * Takes each WinName but None as row key, class name and template file name at once, so a window
 * renamed in one place must be renamed in all.
 */
using FrameWork;

namespace Windage.Dev.Checks;

/// <summary>Every window has one row, every window class a template, and every window template a view.</summary>
public sealed class WindowCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        var rows = UIConfigData.LoadRows();
        var classes = TypeCatalog.Derived(typeof(UIViewBase)).Select(type => type.Name).ToHashSet();
        foreach (var window in Enum.GetValues<WinName>().Where(name => name != WinName.None))
        {
            var path = UIModel.Folder + window;
            var file = new SourceLine($"content/{path}.yaml");
            if (!rows.ContainsKey(window))
                check.Report(new SourceLine($"content/{UIConfigData.Folder}"), $"{window} has no row");
            if (classes.Contains(window.ToString()) && !Assets.Exists<Template>(path))
                check.Report(file, $"the window class {window} has no template");
            // With no template at this path the comparison is null == false, which is not true, so
            // a missing template is reported only above, and only for windows with a class.
            if (check.Templates.FirstOrDefault(template => template.Path == path)?.Root.Has<UIViewBase>() == false)
                check.Report(file, $"the root of a window's template needs its view class: add '{window}:'");
        }
    }
}

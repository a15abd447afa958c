namespace FrameWork;

/// <summary>A text field whose hint gives way as soon as it is chosen, not only once something is typed.</summary>
public class CustomInputFiled : InputField
{
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsEditing)
            Placeholder?.Owner.SetActive(false);
        else
            Placeholder?.Owner.SetActive(Text.Length == 0);
    }
}

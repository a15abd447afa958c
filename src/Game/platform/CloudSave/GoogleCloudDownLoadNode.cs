namespace FrameWork;

/// <summary>Restores a copy from the platform's own cloud. None is read, so it fails unless it is handed one.</summary>
public sealed class GoogleCloudDownLoadNode : FSMTreeNode
{
    public string result { get; set; } = "";

    public override void Run()
    {
        base.Run();
        Tip(nameof(GoogleCloudDownLoadNode));
        if (result == "")
            Fail("没有老云端数据");
        else if (!IsPlausible(result))
            Fail("The copy holds what no career can.");
        else if (GoogleCloudSave.IsDataExist())
        {
            (GoogleCloudSave.result, GoogleCloudSave.IsTipCloudSave) = (result, true);
            Succeed();
        }
        else if (!GoogleCloudSave.CheckCloudPlayerVersion(result))
        {
            UICommpont.Instance.OpenCantDown();
            Fail("版本号过低");
        }
        else
        {
            DataMgr.Instance.Json2PlayerSql(result, fromServer: false);
            GoogleCloudSave.SetUserOld();
            Succeed();
        }
    }

    // Refused whole, as a copy from the game's server is: neither restored nor offered.
    private static bool IsPlausible(string copy)
    {
        try
        {
            CloudCopyCheck.ThrowIfImplausible(copy);
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning("The cloud copy cannot be used: " + error.Message);
            return false;
        }
    }

    private void Succeed()
    {
        Tip("GoogleCloudDownLoadNode.Success");
        OnNodeSuccess();
    }

    private void Fail(string text)
    {
        Tip("GoogleCloudDownLoadNode.Failed");
        GameDebug.Log(text);
        OnNodeFail();
    }
}

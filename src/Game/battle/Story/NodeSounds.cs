namespace FrameWork.Battle;

/// <summary>The background sound of a node.</summary>
internal static class NodeSounds
{
    /// <summary>Starts the node's ambience in place of any earlier one, so that loops do not pile up from node to node.</summary>
    public static void PlayAmbience(NodeInfo node)
    {
        if (node.environmentMusic == EnvironmentMusic.None)
            return;
        AudioManager.Instance.StopLayer(EAudioLayer.Environment);
        AudioManager.Instance.Play(
            EAudioChannel.Effect,
            EAudioLayer.Environment,
            node.environmentMusic.ToString(),
            loop: true
        );
    }
}

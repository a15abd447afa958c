/*
 * Reuses AudioPlayer objects, so that a play seldom has to create one. Spawn takes a free player
 * of the channel and layer, or creates one, then places and activates it; the caller starts the
 * clip. Despawn deactivates a player and puts it back. Only free players are listed here, not
 * those in use.
 */
namespace Framework.Audio;

/// <summary>The free players of each channel and layer.</summary>
public sealed class AudioPlayerPool
{
    private readonly Dictionary<(EAudioChannel, EAudioLayer), List<AudioPlayer>> dic = [];

    public AudioPlayer Spawn(EAudioChannel channel, EAudioLayer layer, Transform root, bool is3D) =>
        Spawn(channel, layer, root, root.Position, is3D, AudioPlayer.DefaultDistance);

    public AudioPlayer Spawn(
        EAudioChannel channel,
        EAudioLayer layer,
        Transform root,
        Vector3 position,
        bool is3D,
        float distance
    )
    {
        var free = FreeList(channel, layer);
        var player = free.LastOrDefault();
        if (player != null)
            free.RemoveAt(free.Count - 1);
        // Covers both an empty list and a free player whose object has since been destroyed.
        if (!player.Exists())
            player = CreateAudioPlayer(channel, layer, root);

        // A reused player may still hang under its last parent, so the parent is set before the
        // position.
        player.Transform.Parent = root;
        player.Transform.Position = position;
        player.Owner.SetActive(true);
        if (is3D)
            player.SetTo3D(distance);
        else
            player.SetTo2D();
        return player;
    }

    public void Despawn(AudioPlayer player)
    {
        player.Owner.SetActive(false);
        var free = FreeList(player.Channel, player.Layer);
        // A player listed twice could be handed to two plays at once.
        if (!free.Contains(player))
            free.Add(player);
    }

    public void RemoveAudio(AudioPlayer player) => FreeList(player.Channel, player.Layer).Remove(player);

    public AudioPlayer CreateAudioPlayer(EAudioChannel channel, EAudioLayer layer, Transform root)
    {
        // Created inactive; Spawn activates it once it is in place.
        var player = new SceneObject($"AudioSource_{channel}_{layer}", root, active: false).Add<AudioPlayer>();
        player.Init(channel, layer);
        return player;
    }

    private List<AudioPlayer> FreeList(EAudioChannel channel, EAudioLayer layer) =>
        dic.TryGetValue((channel, layer), out var free) ? free : dic[(channel, layer)] = [];
}

namespace Windage.Engine.Rendering;

/// <summary>The drawing that the engine asks of a host between frames or in the middle of one.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws a camera into its target.</summary>
    void Render(Camera camera);

    void Blit(Texture source, RenderTexture destination, Material? material, int pass);

    void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination);

    void Release(RenderTexture texture);

    /// <summary>
    /// Frees the card's copy of a texture that its owner will never draw again, at once rather than once the collector
    /// has found it gone: a picture that has been held for a while has grown old, and waits for a full collection.
    /// </summary>
    void Forget(Texture texture) { }

    /// <summary>
    /// Frees at once what the card holds for meshes and pictures that have been collected, and hands the memory back,
    /// rather than at the next frame that is drawn.
    /// </summary>
    void LetGoOfCollected() { }

    /// <summary>
    /// Makes the meshes that are wanted for the first time and puts them on the card, as the next frame drawn would
    /// before drawing anything.
    /// </summary>
    void MakeReady() { }

    /// <summary>
    /// Puts a mesh that waits for the card off the managed heap (<see cref="Mesh.Waiting"/>) there ahead of its first
    /// drawing, as that drawing would. Any other is left as it is: a small one may yet be batched with its neighbours,
    /// which copies its vertices.
    /// </summary>
    void PutOnCard(Mesh mesh) { }

    /// <summary>
    /// Has the driver meet, beside the game, the states that the first pictures of a world draw in, for a stretch in
    /// which the game draws nothing: the next call that draws waits for it.
    /// </summary>
    void MeetStatesAhead() { }

    /// <summary>
    /// Draws the next piece of a place's static light ahead of the place, as its first drawing would draw it, and
    /// holds it for that drawing to take under the same key; one piece a call, so that each fits a frame.
    /// </summary>
    /// <returns>Whether pieces are left to draw.</returns>
    bool DrawLightAhead(StillWorldAhead world) => false;

    /// <summary>Lets go of whatever light drawn ahead no drawing has taken.</summary>
    void LetGoOfLightAhead() { }
}

namespace FrameWork;

/// <summary>The arrow that a co-op bow skill takes in hand, looses from it and puts back once the skill is over.</summary>
internal static class HandArrow
{
    /// <summary>How the player's skill arrow lies in the hand.</summary>
    public static readonly Vector3 PlayerTurn = new(0, -90, 0);

    public static void Nock(SceneObject? arrow)
    {
        if (arrow is null)
            return;
        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.Transform.LocalEulerAngles = PlayerTurn;
        arrow.SetActive(true);
    }

    /// <summary>Lets the arrow fly <paramref name="distance"/> metres ahead, its trail drawn afresh.</summary>
    public static Tween Loose(SceneObject arrow, TrailRenderer? trailer, float distance, float seconds)
    {
        arrow.Transform.SetParent(null);
        trailer?.Restart();
        trailer?.Emitting = true;
        return arrow.Transform.TweenMove(arrow.Transform.Position + distance * arrow.Transform.Forward, seconds);
    }

    public static void PutBack(SceneObject? arrow, Transform? hand, Quaternion turn)
    {
        if (Return(arrow, hand) is { } placed)
            placed.LocalRotation = turn;
    }

    public static void PutBackInPlayersHand(SceneObject? arrow, Transform? hand)
    {
        if (Return(arrow, hand) is { } placed)
            placed.LocalEulerAngles = PlayerTurn;
    }

    private static Transform? Return(SceneObject? arrow, Transform? hand)
    {
        if (arrow is null || hand is null)
            return null;
        arrow.Transform.SetParent(hand, keepWorldPlacement: false);
        arrow.Transform.LocalPosition = Vector3.Zero;
        return arrow.Transform;
    }
}

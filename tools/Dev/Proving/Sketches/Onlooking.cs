/*
 * Adds read-only questions to a character, answered from its view, animation and behaviour tree,
 * so that sketches can test what is visible without touching its state. Tree and Plays put up with
 * missing controllers, while the others need a live view.
 */
using FrameWork;

namespace Windage.Dev.Proving;

/// <summary>What an onlooker can tell of a character.</summary>
public static class Onlooking
{
    extension(AIBase ai)
    {
        public Vector3 Place => ai.aiView.Transform.Position;

        // Null when a link in the chain is missing, so comparing it with a tree's name simply
        // gives false.
        public BehaviorName? Tree => ai.AiCtrl?.BehavCtrl?.BtInfo?.BtName;

        /// <summary>Whether the running clip's name ends so.</summary>
        public bool Plays(string clip) =>
            ai.AiCtrl?.AnimCtrl is { currentPlayingState: not null } clips
            && clips.IsPlayingAnimFullName.EndsWith(clip, StringComparison.Ordinal);

        // Takes an Index, so ^1 means the last point of the route. A character without patrol
        // points makes this throw.
        public bool IsAtPoint(Index point, float within = 0.5f) =>
            Vector3.Distance(ai.Place, ai.AiInfo.patrolPoints![point].pos) < within;

        public bool IsNear(AIBase other, float within) => Vector3.Distance(ai.Place, other.Place) < within;

        // Instantiated copies have "(Clone)" after the template's name. An item that is still
        // attached but inactive counts as not carried.
        public bool Carries(string item) =>
            ai.aiView.Transform.FindDescendant(item + "(Clone)") is { Owner.IsActive: true };
    }
}

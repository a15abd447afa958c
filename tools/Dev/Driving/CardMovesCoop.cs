using System.Numerics;
using FrameWork;
using FrameWork.GVEMagicka;
using Windage.Dev.Plays;
using Windage.Engine;
using Windage.Engine.Physics;

namespace Windage.Dev;

/// <summary>Watches the player's spell cards at work in a co-op battle.</summary>
public static class SpellCardMoves
{
    private const int FramesBetweenHits = 20;

    /// <summary>One of the player's arrows as it lands, without its flight.</summary>
    private sealed class LandedArrow(IRole owner) : IArrow
    {
        public bool isDouble => false;
        public IArrowContainer? Container { get; set; }
        public IRole? owner { get; set; } = owner;
        public SceneObject? gameObject => null;
        public bool isTarget => false;
        public Vector3 velocity => Vector3.Zero;

        public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

        public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
    }

    extension(GameDriver game)
    {
        /// <summary>The effects of the player's equipped cards in the battle under way.</summary>
        public List<IMagicka> PlayerCardEffects =>
            Player.player.role?.GetElement<MagickaElement>()?.magickas
            ?? throw game.Failure("the player has no cards in battle");

        /// <summary>
        /// Lands the player's arrows on the nearest monster, one every third of a second, until a kill of the player's
        /// blows up by the Powder Keg, and stops while its blast still shows.
        /// </summary>
        public void WaitForCardBlast(float seconds = 120)
        {
            if (!game.PlayerCardEffects.OfType<Magicka_Bomb>().Any())
                throw game.Failure("the player does not carry a Powder Keg");
            bool Blasted() => game.PlayerCardEffects.OfType<Magicka_Bomb>().Any(bomb => bomb.arrowHeadEffect.Exists());
            var player = Player.player.role!;
            var steps = (int)(seconds * GameDriver.FramesPerSecond / FramesBetweenHits);
            for (var step = 0; step < steps && !Blasted() && !game.Coop.IsResult; step++)
            {
                if (game.NearestMonster() is { } monster)
                {
                    game.CoopAimAt(monster.aiView.GetChestPoint().Position);
                    monster.Hurt(player, HitMaterial.Body, new LandedArrow(player));
                }
                game.Step(FramesBetweenHits);
            }
            if (!Blasted())
                throw game.Failure($"no kill of the player's blew up in {seconds} s");
        }
    }

    /// <summary>Gives the player a card and puts it in the first free slot: KIND [LEVEL] [EQUIP].</summary>
    [PlayVerb]
    public static void OwnCard(Play play, int kind, int level = 1, bool equip = true)
    {
        var cards = CultivateSystem.Instance.magickaSystem;
        var info = cards.GetMagickaInfo(kind) ?? throw play.Game.Failure($"there is no card of kind {kind}");
        var card = cards.GetNewMagicka(info, level);
        if (equip && !card.isEquiped)
            card.AutoEquip(null);
        play.Game.Step();
    }

    /// <summary>Fails unless the player fights with a card of that effect: KIND, such as Magicka_Bomb.</summary>
    [PlayVerb]
    public static void CoopCard(Play play, [NameOf(typeof(IMagicka))] string kind)
    {
        if (!play.Game.PlayerCardEffects.Exists(effect => effect.GetType().Name == kind))
            throw play.Game.Failure($"the player fights without a card of {kind}");
    }

    /// <summary>Lands the player's arrows until the Powder Keg blows up a kill, to picture the blast: [SECONDS].</summary>
    [PlayVerb]
    public static void CoopCardBlast(Play play, float seconds = 120) => play.Game.WaitForCardBlast(seconds);
}

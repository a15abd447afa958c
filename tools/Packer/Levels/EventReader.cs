/*
 * Turns one event of a route stop into a PointEvent. Read takes a line or a map; ReadLine splits a
 * line into a verb and its words, ReadWords checks and converts the words by the verb's signature,
 * and Build puts them into the event's fields. The signature ties the last two together, because
 * the order of its slots decides which word Build finds at which index. Clips, models and trees
 * named on the way are recorded as mentions, and ids come from the level's shared table.
 */
using FrameWork;
using FrameWork.Art;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>Reads a point event: one line such as "play Idle_Smoke 4", or a map of the row's fields.</summary>
internal sealed class EventReader(Vocabulary names, RecordFields fields)
{
    // The words that follow each action or kind that takes any. "?" is optional and "*" any number of them.
    private static readonly IReadOnlyDictionary<string, string> Signatures = new Dictionary<string, string>
    {
        [nameof(EventType.CarDrifting)] = "degrees metres",
        [nameof(EventType.CarChangeSpeed)] = "speed",
        [nameof(ActionName.DetonateBombs)] = "prop effect? seconds? size? sound?",
        [nameof(ActionName.LoadNPC)] = "who",
        [nameof(ActionName.AITurnAround)] = "heading heading*",
        [nameof(ActionName.SwitchBT)] = "tree",
        [nameof(ActionName.LetAIPlayAnimation)] = "who clip seconds?",
        [nameof(ActionName.SwitchAIState)] = "state",
        [nameof(ActionName.WaitingInteract)] = "clip?",
        [nameof(ActionName.SendBox)] = "who",
        [nameof(ActionName.SetIsDefined)] = "flag",
        [nameof(ActionName.CompleteInteract)] = "who who*",
        [nameof(ActionName.KillNPC)] = "who clip seconds",
        [nameof(ActionName.Jump)] = "metres? seconds? share?",
        [nameof(ActionName.AppointedAIEvacuateSuccess)] = "who who*",
        [nameof(ActionName.WaitingAiToDie)] = "who clip?",
        [nameof(ActionName.AIPhotograph)] = "seconds seconds?",
        [nameof(ActionName.ParagliderStartJump)] = "metres? seconds? share?",
        [nameof(ActionName.ZiplineFall)] = "metres? seconds? share? tree?",
        [nameof(ActionName.AIThrowGrenades)] = "target seconds? metres? speed?",
        [nameof(ActionName.AIFireRPG)] = "target seconds metres speed",
        [nameof(ActionName.GenerateSceneProp)] = "model seconds? point?",
        [nameof(ActionName.PlayTankFireEffects)] = "seconds?",
        [nameof(ActionName.SharkAttack)] = "who?",
        ["play"] = "clip seconds? who?",
        ["wait"] = "seconds",
        ["talk"] = "who seconds clip? clip?",
        ["gait"] = "clip",
        ["idle"] = "clip who?",
        ["tree"] = "tree who?",
        ["signal"] = "signal",
    };

    /// <summary>
    /// Each short verb stands for exactly one enum name and takes that name's signature.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Synonyms = new Dictionary<string, string>
    {
        ["escape"] = nameof(ActionName.EvacuateSuccess),
        ["vanish"] = nameof(ActionName.Dispear),
        ["draw"] = nameof(EventType.TakeOutWeapon),
        ["speed"] = nameof(EventType.CarChangeSpeed),
    };

    /// <summary>The clip of "wait".</summary>
    public string IdleClip { get; init; } = nameof(Idle.Idle_Man01);

    /// <summary>A map may hold a line under "do", and fields to lay over it.</summary>
    public PointEvent Read(YamlValue source) =>
        source is YamlMap map
            ? fields.Fill(map["do"] is { } line ? ReadLine(line) : new(), map.Without("do"))
            : ReadLine(source);

    private PointEvent ReadLine(YamlValue line)
    {
        if (Vocabulary.Words(line) is not [var verb, .. var words])
            throw line.Error("an event is missing here");
        // Replaced before the lookups below, so that 'speed 20' is read as CarChangeSpeed 20.
        verb = Synonyms.GetValueOrDefault(verb, verb);
        // Names of both enums are accepted as they stand. Checking here gives an error that points
        // to the line, where Enum.Parse in Build would know nothing of the source.
        string[] verbs = [.. Signatures.Keys, .. Enum.GetNames<ActionName>(), .. Enum.GetNames<EventType>()];
        if (!verbs.Contains(verb))
            throw line.Error(Spelling.Unknown("event", verb, verbs.Concat(Synonyms.Keys).Distinct()));

        // With one word, it is the character's own clip.
        var isOwnClip = verb == nameof(ActionName.LetAIPlayAnimation) && words.Length == 1;
        // A verb without a signature gets an empty one, so ReadWords refuses words after it. A new
        // action that takes words needs an entry in Signatures.
        return Build(verb, ReadWords(verb, isOwnClip ? "clip" : Signatures.GetValueOrDefault(verb, ""), words, line));
    }

    /// <summary>
    /// Expects words that ReadWords has converted, with characters as ids and enum members by name.
    /// Optional words that were left out come through as null.
    /// </summary>
    private PointEvent Build(string verb, string[] words)
    {
        // These indexes count converted words. A 'target' slot yields two, but it occurs only in
        // signatures of actions that hand the whole array to param, so the short verbs keep one
        // word to a slot.
        var (first, second, third) = (
            words.ElementAtOrDefault(0),
            words.ElementAtOrDefault(1),
            words.ElementAtOrDefault(2)
        );
        // The short verbs are tried first, then ActionName, then EventType, so a name in both
        // enums is read as an action. 'play' and 'wait' set no evenType and leave it at its
        // default.
        return verb switch
        {
            "play" => new()
            {
                AnimName = first,
                AnimTime = second,
                faceToAI = third is not null,
                faceToAIId = Util.ToInt(third),
            },
            "wait" => new() { AnimName = IdleClip, AnimTime = first },
            "talk" => new()
            {
                evenType = EventType.NPCInteract,
                InteractType = NPCInteractType.Together,
                NPCInteractAnim = third ?? "Idle_Talk",
                animPlayTime = second,
                npcRecivers =
                [
                    new()
                    {
                        // The partner's half of the talk: 'talk Bob 5 A B' plays A on the
                        // character and B on Bob, both with time 5. Without clips they are
                        // Idle_Talk and Idle_Listen.
                        UID = Util.ToInt(first),
                        anim = words.ElementAtOrDefault(3) ?? "Idle_Listen",
                        animPlayTime = second,
                    },
                ],
            },
            "gait" => new() { evenType = EventType.ChangePatrolAnim, patrolAnimMove = first },
            "idle" => new()
            {
                evenType = EventType.ChangeIdleAnim,
                idleAnimName = first,
                controlOther = second is not null,
                otherId = Util.ToInt(second),
            },
            "tree" => new()
            {
                evenType = EventType.SwtchBehavior,
                behaviorName = Enum.Parse<BehaviorName>(first!),
                controlOther = second is not null,
                otherId = Util.ToInt(second),
            },
            "signal" => new() { evenType = EventType.SendEvent, pointEventEnum = Enum.Parse<PointEventEnum>(first!) },
            _ when Enum.TryParse(verb, out ActionName action) => new()
            {
                evenType = EventType.DOAction,
                actionName = action,
                param = words,
            },
            _ => new() { evenType = Enum.Parse<EventType>(verb), param = words },
        };
    }

    /// <summary>
    /// A slot that ends in a letter is required, since optional and repeated ones end in '?' or
    /// '*'. So 'clip seconds? who?' takes one to three words and 'who who*' takes one or more.
    /// </summary>
    private string[] ReadWords(string verb, string signature, string[] words, YamlValue line)
    {
        var slots = signature.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (
            words.Length < slots.Count(slot => char.IsLetter(slot[^1]))
            || (words.Length > slots.Length && !signature.EndsWith('*'))
        )
            throw line.Error($"{verb} takes {(slots.Length == 0 ? "nothing more" : signature)}");
        // Words beyond the last slot are read as that slot again, so a third word after 'who who*'
        // is also a 'who'. An empty signature has let no words through, so the index of -1 is not
        // reached.
        return
        [
            .. words.SelectMany(
                (word, i) => ReadWord(slots[Math.Min(i, slots.Length - 1)].TrimEnd('?', '*'), line.Scalar(word))
            ),
        ];
    }

    /// <summary>
    /// Names joined by '|' are turned into ids one by one, so 'A|B' with ids 1 and 2 becomes '1|2'.
    /// A 'target' gives a marker and a value: '0' with a character, '1' with a point. Slots without
    /// an arm, such as seconds, metres or share, are read as numbers, as is a heading other than
    /// true or false, so a new kind of slot that is no number needs an arm here.
    /// </summary>
    private string[] ReadWord(string slot, YamlValue word) =>
        slot switch
        {
            "who" or "prop" =>
            [
                string.Join('|', word.AsText().Split('|').Select(name => names.IdOf(word.Scalar(name)))),
            ],
            "target" => names.IsSomeone(word.AsText()) ? ["0", names.Resolve(word)] : ["1", names.SpotOf(word).Text],
            "point" => [names.SpotOf(word).Text],
            "clip" => [names.Mention(MentionKind.Clip, word)],
            "model" => [names.Mention(MentionKind.Prop, word)],
            "tree" => [names.Mention(MentionKind.Tree, Member<BehaviorName>(word))],
            "state" => [Member<AIState>(word).AsText()],
            "signal" => [Member<PointEventEnum>(word).AsText()],
            "effect" => [Member<EffectName>(word).AsText()],
            "flag" => [word.Scalar(word.AsBool()).AsText()],
            "heading" when word.AsText() is "true" or "false" => [word.AsText()],
            _ => [word.Scalar(word.AsDouble()).AsText()],
        };

    /// <summary>
    /// Going through the enum and back leaves the member's name as text, which Build can hand to
    /// Enum.Parse.
    /// </summary>
    private static YamlScalar Member<T>(YamlValue word)
        where T : struct, Enum => word.Scalar(YamlBinder.Read<T>(word).ToString());
}

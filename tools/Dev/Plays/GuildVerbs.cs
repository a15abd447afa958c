using FrameWork;
using SDK;
using Windage.Dev.Probes;

namespace Windage.Dev.Plays;

/// <summary>The verbs that have another player found a guild on the game's server, and go with the account.</summary>
public static class GuildVerbs
{
    /// <summary>
    /// Another player founds an open guild of this name, and is its only member; the founder's card names this weapon
    /// (1, none of the game's, unless given).
    /// </summary>
    [PlayVerb]
    public static void FoundGuild(Play play, string name, int weapon = 1)
    {
        using var client = new GateClient { Address = Platform.Instance.Server_Address };
        var founder = client.SignIn();
        var card = Uri.EscapeDataString(
            $$"""{"id":"{{founder.Id}}","name":"Founder","icon":"touxiang_2","role":1,"weapon":{{weapon}},"cup":0,"rank":-1,"chapter":101}"""
        );
        var form = $"name={Uri.EscapeDataString(name)}&icon=3&desc=Welcome&type=0&limit=0&player={card}";
        if (Gate.Code(client.Post("guild/create", form, founder)) != 200)
            throw play.Game.Failure($"The guild {name} could not be founded.");
        Runtime.Get<Founders>().Last = founder;
    }

    /// <summary>The player who founded a guild last deletes the account, as the settings' delete button does.</summary>
    [PlayVerb]
    public static void DeleteGuildFounder(Play play)
    {
        var founder = Runtime.Get<Founders>().Last ?? throw play.Game.Failure("No guild has been founded.");
        using var client = new GateClient { Address = Platform.Instance.Server_Address };
        if (Gate.Code(client.Get("user/unbind", founder)) != 200)
            throw play.Game.Failure("The founder's account could not be deleted.");
    }

    // The founder of the guild founded last, kept for the game that the play drives.
    private sealed class Founders
    {
        public Caller? Last;
    }
}

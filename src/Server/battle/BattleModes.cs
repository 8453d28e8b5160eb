namespace Halvereth.Server;

/// <summary>Attacks on matched opponents, on revenge targets and in the campaign.</summary>
static class BattleModes
{
    // The record that a client sends along for a computer opponent is never used: the server has its own.
    [Command("ServiceBattle", Mode = "normal")]
    [Command("ServiceBattle", Mode = "target")]
    static BSONObject AttackCity(Request request) =>
        Attack.Answer(
            request,
            attack =>
            {
                var defender = request.Players.Get(request.Body.TextOr("defenderID"));
                Refusal.Unless(!request.World.IsShielded(defender), "playerInShield");
                attack.Against(defender);
                Matchmaking.Release(request.World, request.Player, [defender.Uuid]);
            }
        );

    [Command("ServiceBattle", Mode = "campaign")]
    static BSONObject FightCampaign(Request request) =>
        Attack.Answer(
            request,
            attack =>
            {
                var id = request.Body.TextOr("defenderRaw.battleID");
                var row = request.Tables["Campaigns"].GetField(id);
                Refusal.Unless(row != null);
                attack.AgainstCampaign(CampaignOpponent.Build(id, row.ToXSONObject()));
            }
        );

    /// <summary>Samples and the results of battles that a client fought alone change nothing here.</summary>
    [Command("ServiceUploadSingularSample", Access = Access.Anyone)]
    static BSONObject Acknowledge(Request request) => Reply.Success();

    /// <summary>
    /// A client fights the first battle alone, and its report promises honour that only the server keeps. The server
    /// grants it once, as its own rules price a win against that opponent, whatever the upload claims.
    /// </summary>
    [Command("ServiceUploadMatchBattleFinale")]
    static BSONObject SettleFirstBattle(Request request)
    {
        var finale = request.Body.GetField("battleFinale");
        if (
            finale?.TextOr("mode") == "normal"
            && request.Players.Find(finale.TextOr("oppID")) is { } opponent
            && opponent != request.Player
        )
            Attack.GrantFirstWin(request.World, request.Player, opponent);
        return Reply.Success();
    }
}

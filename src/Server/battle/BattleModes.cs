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
    [Command("ServiceUploadMatchBattleFinale")]
    static BSONObject Acknowledge(Request request) => Reply.Success();
}

/*
 * Feeds a heartbeat answer to the sync and checks how its battles section is merged into the
 * client's. The answer brings gloryMedals alone, so the other members expected must come from the
 * client, in the order they had there.
 */
namespace Halvereth.Tests;

public sealed class BattlesMergeTests : RulesTest
{
    public BattlesMergeTests() => i.sync.initSync(i);

    [Fact]
    public void The_answers_battles_take_the_clients_own_members_in_their_order_after_the_servers()
    {
        var answer = new BSONObject(
            """
            {"request":"success","playerUpdate":{"battles":{"gloryMedals":7},"newBattles":[],
              "newFriendRequest":false,"newFriendGift":false,"newMsg":false}}
            """
        );
        answer.At("playerUpdate").SetField("serverTime", Now);
        // Held by reference: Assert.Same below demands the very same object, not an equal copy.
        var kept = d.battles.At("defenseReports");

        i.sync.heartbeatCallbackThread(answer);

        string[] keys =
        [
            "gloryMedals",
            "matchBattling",
            "matchBattlingTime",
            "matchBattlingUntil",
            "attackReports",
            "defenseReports",
            "aiNextAvaiable",
            "aiBattleCount",
            "battleCount",
        ];
        // Compares the order too, with the server's member first.
        Assert.Equal(keys, d.battles.keys);
        // What the heartbeat carries of the section is the client's, and kept.
        Assert.Subset(keys.ToHashSet(), HeartbeatKeys.BattleKeys.Concat(HeartbeatKeys.AiBattleKeys).ToHashSet());
        Assert.Same(kept, d.battles.At("defenseReports"));
    }
}

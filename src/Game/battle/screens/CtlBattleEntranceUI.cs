/*
 * Shows six battle tiles in a popup and hands each tile's button the component that handles its
 * kind of fight. The tiles are created with the screen, and View wires them up and arranges them
 * in three columns. While the screen runs, it only keeps the price on the match tile current;
 * opening it also makes a heartbeat due.
 */
namespace Halvereth.Game;

/// <summary>The menu of all kinds of fight. Each tile has a controller of its own.</summary>
public sealed class CtlBattleEntranceUI : ScreenController
{
    public readonly BattleTile match = new("MatchBattle", "MatchBattleTile", "unitAll", Theme.Red);
    public readonly BattleTile campaign = new("Campaign", "CampaignTile", "Chariot", Theme.Amber);
    public readonly BattleTile arena = new("Arena", "ArenaTile", "iconArena", Theme.Timber);
    public readonly BattleTile expedition = new("Expedition", "ExpeditionTile", "Galley", Theme.Sky);
    public readonly BattleTile broWar = new("BroWar", "BroWarTile", "iconBrotherhood", Theme.Violet);
    public readonly BattleTile worldWar = new("WorldWar", "WorldWarTile", "iconGlobe", Theme.Dusk);

    readonly Label matchCost = Figure().OnDark();

    protected override void OnShown()
    {
        u.ctlAudio.battleChoiceUI();
        // A heartbeat at once: the server matches and fights with the army of the last one, which may be older.
        i.sync.makeHeartbeatDue();
    }

    /// <summary>
    /// Refreshed each frame, since the label is given no text elsewhere in this class.
    /// </summary>
    protected override void OnFrame(float dt) => matchCost.Text = u.getMatchTSText();

    protected override Node View()
    {
        match.ShowStatus("Hourglass", matchCost);
        // The one component here that isn't handed its tile: it works from the click alone,
        // checking the price, paying it and then starting the search.
        match.button.With(new BtnBattleFindMatch());
        campaign.button.With(new CtlCampaginOpenUI(campaign));

        arena.button.With(new CtlArenaOpenUI(arena));
        expedition.button.With(new CtlExpeditionOpenUI(expedition));

        broWar.button.With(new CtlBroWarOpenUI(broWar));

        worldWar.button.With(new CtlWWOpenUI(worldWar));

        return Popup(
                Size.Wide,
                "BtnBattle",
                Grid(3, match, campaign, arena, expedition, broWar, worldWar),
                i.allowDebug ? new BtnBattleTest().Build() : null
            )
            .WithHelp(GuideSection.Battles)
            .WithCorner(new CtlHoldings("timeSand").Build());
    }
}

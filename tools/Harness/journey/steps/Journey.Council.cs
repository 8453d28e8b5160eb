namespace Halvereth.Harness;

// Journeys that need a council in office.
public sealed partial class Journey
{
    /// <summary>Changes the server's council and lets the client hear of it.</summary>
    public void EditCouncil(Action<Council, World> change)
    {
        Server.Edit(world => change(new Council(world), world));
        Heartbeat();
    }

    /// <summary>Seats the player's brotherhood, from 0, among computer ones, with respect and points to its name.</summary>
    public void TakeCouncilSeat(int seat, long respect = 0, long civPoints = 0) =>
        EditCouncil(
            (council, world) =>
            {
                var own = world.Brotherhoods().Of(world.Players.Get(d.uuid))!;
                var elected = world.Brotherhoods().All.Where(other => other.Ubid != own.Ubid).ToList();
                elected.Insert(seat, own);
                council.Elect(elected, world.Now);
                council.Section.Inc("current.respect", respect);
                council.Section.Inc("current.civPoints", civPoints);
            }
        );

    public void StartMissions(params int[] policies) =>
        EditCouncil((council, world) => Array.ForEach(policies, index => council.Enact(index, world.Now)));
}

namespace Halvereth.Dev;

/// <summary>
/// How long a returning player's start must take whatever the machine: the steps and frames that the order and pace of
/// start-up hold it to, as docs/speed.md counts them, over the bare program's first frame and the server's password check.
/// Each count is of what comes after the first frame, whose own step only queues the handshake.
/// </summary>
public static class StartFloor
{
    // One command a fixed step: the gateway, the handshake and the trust.
    const int LinkSteps = 3;

    // The session is seen, and the map files are copied and found; checked; then loaded, and the stored account's key is
    // asked for.
    const int MapFileSteps = 3;

    // The key is sent in the step after it is asked for; the answer is seen in the first step after the check has ended,
    // which counts with the check's own steps.
    const int KeySteps = 1;

    // The end of the saved sections' job is seen in the next step, which starts the first heartbeat's job at once.
    const int SavedSectionSteps = 1;

    // The heartbeat's job is seen to have queued it, sent at the next step, answered and handed over at the one after,
    // where start-up goes on.
    const int HeartbeatSteps = 3;

    static double FrameMs => Scene.FixedStepSpan.TotalMilliseconds;

    /// <summary>
    /// The steps and frames for a start whose password check takes <paramref name="passwordCheck"/> milliseconds. The
    /// check ends between two steps, so it counts as whole steps, and as one at least: its answer is seen in a later
    /// step than the one that sent it.
    /// </summary>
    public static int Frames(double passwordCheck, int buildings) =>
        LinkSteps
        + MapFileSteps
        + KeySteps
        + Math.Max(1, (int)Math.Ceiling(passwordCheck / FrameMs))
        + SavedSectionSteps
        + HeartbeatSteps
        + BuildingFrames(buildings);

    /// <summary>
    /// The services' job is seen in the frame after start-up goes on, which makes the first three buildings; each
    /// further three take a frame.
    /// </summary>
    public static int BuildingFrames(int buildings) =>
        Math.Max(1, (buildings + UIEngine.BuildingsPerFrame - 1) / UIEngine.BuildingsPerFrame);

    /// <param name="firstFrame">When the bare program has drawn its first frame, from its start.</param>
    /// <param name="passwordCheck">How long the server takes to check a password.</param>
    public static double Of(double firstFrame, double passwordCheck, int buildings) =>
        firstFrame + Frames(passwordCheck, buildings) * FrameMs;

    /// <summary>The server's check of one password, timed on this machine.</summary>
    public static double PasswordCheck(GameServer server) =>
        FrameTimes.Milliseconds(() => PasswordHash.Make("bench", server.World.Options.PasswordIterations));
}

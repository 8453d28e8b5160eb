namespace Halvereth.Dev;

/// <summary>
/// How long a returning player's start must take whatever the machine: the steps and frames that the order and pace of
/// start-up hold it to, as docs/speed.md counts them, over the bare program's first frame and the server's password check.
/// </summary>
static class StartFloor
{
    // The link opens with one command a fixed step (the gateway, the handshake, the trust), and start-up sees the session
    // in the step after.
    const int LinkSteps = 4;

    // The map files are copied and found, checked, and seen to match, a stage a step.
    const int MapFileSteps = 3;

    // The stored account's key is asked for in one step and its answer handed over in another, the check between them.
    const int KeySteps = 2;

    // The saved sections are read by a job whose end is seen in the next frame, and the first heartbeat is built in the one
    // after.
    const int SavedSectionFrames = 2;

    // The first heartbeat is sent at a step, answered and handed over at the next, and start-up goes on in the frame after.
    const int HeartbeatSteps = 3;

    static double FrameMs => Scene.FixedStepSpan.TotalMilliseconds;

    public static int Frames(int buildings) =>
        LinkSteps
        + MapFileSteps
        + KeySteps
        + SavedSectionFrames
        + HeartbeatSteps
        + (buildings + UIEngine.BuildingsPerFrame - 1) / UIEngine.BuildingsPerFrame;

    /// <param name="firstFrame">When the bare program has drawn its first frame, from its start.</param>
    /// <param name="passwordCheck">How long the server takes to check a password.</param>
    public static double Of(double firstFrame, double passwordCheck, int buildings) =>
        firstFrame + passwordCheck + Frames(buildings) * FrameMs;

    /// <summary>The server's check of one password, timed on this machine.</summary>
    public static double PasswordCheck(GameServer server) =>
        FrameTimes.Milliseconds(() => PasswordHash.Make("bench", server.World.Options.PasswordIterations));
}

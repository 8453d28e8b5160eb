namespace Halvereth.Server;

/// <summary>
/// The connections' way into the world's lock. They wait for their turn without holding a thread, one at a time, so
/// that a flood of requests that need the world leaves the threads to the handshakes and to the reading of frames.
/// </summary>
sealed class WorldGate(World world)
{
    readonly SemaphoreSlim turn = new(1, 1);

    public async Task<T> Transact<T>(Func<World, T> work, CancellationToken cancel = default)
    {
        await turn.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return world.Transact(work);
        }
        finally
        {
            turn.Release();
        }
    }

    public Task Transact(Action<World> work, CancellationToken cancel = default) =>
        Transact(
            world =>
            {
                work(world);
                return true;
            },
            cancel
        );
}

using System.Text;

namespace Halvereth.Tests;

public sealed class RequestTreeTests
{
    static readonly byte[] Key = Encoding.Latin1.GetBytes(RemoteDatabaseX.randomKey());

    static byte[] Sealed(string text) => FrameCodec.Encrypt(FrameCodec.Gzip(Encoding.UTF8.GetBytes(text)), Key);

    static byte[] Crowded(int members) =>
        Sealed($"{{\"serviceClass\":\"Count\",\"crowd\":[{string.Join(',', Enumerable.Repeat('0', members))}]}}");

    [Fact]
    public async Task Large_bodies_wait_for_each_others_memory_and_an_ordinary_one_does_not()
    {
        var budget = new FrameBudget(1 << 20);
        // Alone, a body may cost more than the whole budget, or no request that the bounds allow could come.
        var first = await RequestTree.Open(Crowded(50_000), Key, budget, default).WaitAsync(Patience.Limit);
        Assert.InRange(budget.Used, 50_000 * 100L, 50_000 * 200L);

        var second = RequestTree.Open(Crowded(50_000), Key, budget, default);
        Assert.False(second.IsCompleted);
        using (var ordinary = await RequestTree.Open(Crowded(300), Key, budget, default).WaitAsync(Patience.Limit))
            Assert.Equal(300, ordinary.Tree.At("crowd").Count);

        first.Dispose();
        Assert.Throws<ObjectDisposedException>(() => first.Tree);
        using (var next = await second.WaitAsync(Patience.Limit))
            Assert.Equal(50_000, next.Tree.At("crowd").Count);
        Assert.Equal(0, budget.Used);
    }

    [Fact]
    public async Task A_body_beyond_the_bounds_is_refused_as_soon_as_it_goes_beyond_them()
    {
        var budget = new FrameBudget(64 << 20);
        byte[][] refused =
        [
            Crowded(RequestTree.MaxMembers),
            Sealed($"{{\"serviceClass\":\"Count\",\"long\":\"{new string('x', RequestTree.MaxInflatedLength)}\"}}"),
            FrameCodec.Encrypt(Encoding.UTF8.GetBytes("not compressed"), Key),
            [1, 2, 3],
        ];
        foreach (var body in refused)
            await Assert.ThrowsAsync<InvalidDataException>(() => RequestTree.Open(body, Key, budget, default));
        Assert.Equal(0, budget.Used);

        // Eight megabytes of members in 35 KB: only what comes before the bound is inflated.
        var bomb = Crowded(4_000_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        await Assert.ThrowsAsync<InvalidDataException>(() => RequestTree.Open(bomb, Key, budget, default));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }
}

/*
 * Tests that chat frames survive being cut at any byte, and that too many lines in a window
 * silence the sender.
 */
namespace Halvereth.Tests;

public sealed class ChatTests
{
    [Fact]
    public void Frames_are_put_together_wherever_the_reads_split_them()
    {
        string[] lines = ["one\tline\n", "第二"];
        byte[] bytes = [.. lines.SelectMany(line => ChatProtocol.encode(new() { { "Content", line } }))];
        // Cuts also fall inside the multibyte characters of the second line. The tab and newline
        // are gone from the received text.
        for (var split = 1; split < bytes.Length; split++)
        {
            var received = new List<string>();
            var cycle = new ChatReadCycle(body => received.Add(ChatProtocol.decode(body).Text("Content")));

            cycle.handleInBytes(bytes.AsSpan(..split));

            Assert.True(cycle.handleInBytes(bytes.AsSpan(split..)));
            Assert.Equal(["oneline", "第二"], received);
        }
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Twenty_lines_in_a_window_silence_for_a_minute(int lines, bool blocked)
    {
        var limit = new ChatRateLimit();
        for (var line = 0; line < lines; line++)
            limit.countLine();
        // The block ends at 60,000, a minute after the first step at time 0, so the later steps do
        // not prolong it.
        for (var second = 0; second < 30; second++)
            limit.advance(1, second * 1000);

        Assert.Equal((blocked, false), (limit.blocks(59_999), limit.blocks(60_000)));
    }
}

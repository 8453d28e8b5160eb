/*
 * Starts a child process and gathers its output and error lines in two queues while it runs. Tests
 * poll those queues through Await and AwaitLine, or end the program with Terminate or wait in
 * AwaitExit for its exit code. Dispose kills whatever still runs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Halvereth.Tests;

/// <summary>One of the solution's programs, running in a process of its own.</summary>
sealed class RunningProgram : IDisposable
{
    // Generous, for a machine that runs many tests at once: nothing that works waits for it.
    readonly Process process;
    readonly ConcurrentQueue<string> output = new();
    readonly ConcurrentQueue<string> errors = new();

    public RunningProgram(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.Start();
        // Both streams are read all the time, since a child blocks once a pipe that nobody empties
        // is full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string Game => Path.Combine(AppContext.BaseDirectory, "halvereth.dll");
    public static string DevTools => Path.Combine(AppContext.BaseDirectory, "Halvereth.Dev.dll");

    public IReadOnlyCollection<string> Output => output;
    public IReadOnlyCollection<string> Errors => errors;

    public void Await(string what, Func<bool> condition)
    {
        // The condition is tested before the exit, so a program that has ended still passes if it
        // printed what was wanted.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            if (process.HasExited || waited.Elapsed > Patience.Limit)
                Assert.Fail(
                    $"Waited in vain for {what}. It printed:\n{string.Join('\n', output.Distinct().Concat(errors))}"
                );
        }
    }

    /// <summary>
    /// Matches a whole line among all printed so far, so it returns at once for a line that came
    /// earlier.
    /// </summary>
    public void AwaitLine(string line) => Await($"\"{line}\"", () => output.Contains(line));

    public int AwaitExit()
    {
        Assert.True(process.WaitForExit(Patience.Limit), "The program did not end.");
        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public int Terminate()
    {
        VirtualScreen.Terminate(process);
        return AwaitExit();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// The reader's events come on other threads, hence the concurrent queues, and a null line
    /// marks the end of a stream.
    /// </summary>
    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}

using System.Reflection;
using Halvereth.Dev;

namespace Halvereth.Tests;

/// <summary>The server answers every command that the client can send, and every reply reaches its callback.</summary>
public sealed class CommandTakerTests
{
    // The tunnel test has a body, but the link makes it: it has no encoder.
    static readonly string[] WithoutBody =
    [
        "mia",
        "handshake",
        "buildtrust",
        "secureTunnelTest",
        "brotherhoodCityDeploy",
    ];

    [Fact]
    public void Every_command_has_an_encoder_and_a_handler_on_the_server_and_every_reply_its_callback()
    {
        using var game = Journey.InBrotherhood();
        var samples = SampleCommand.All(game, other: game.Server.NewPlayer("Bob").Uuid);
        game.Settle();
        var link = game.i.r;

        var queueMethods = typeof(RemoteDatabaseX)
            .GetMethods()
            .Where(method => method.ReturnType == typeof(void) && method.GetParameters() is [{ Name: "param" }]);
        Assert.Equal(
            WithoutBody.Order(),
            queueMethods.Select(method => method.Name).Except(samples.Select(sample => sample.Name)).Order()
        );

        var handlers = typeof(GameServer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes<CommandAttribute>())
            .ToLookup(mark => mark.ServiceClass, mark => mark.Mode);

        // Downloads are answered before any handler is looked for.
        Assert.All(
            samples.Where(sample => sample.Name != "getFile"),
            sample =>
                Assert.True(
                    handlers[sample.Body.Text("serviceClass")]
                        .Any(mode => mode == "" || mode == sample.Body.TextOr("mode")),
                    sample.Name
                )
        );

        foreach (var name in samples.Select(sample => sample.Name).Except(["getFile"]))
            link.socketCallback(name + "Succeeded", Reply.Failed("test"));
        var callbacks = link.nonBlockingResults.ToArray().Select(reply => reply.Text("cmd")).ToList();
        game.Kill();
        Assert.Contains("heartbeatCallback", callbacks);
        Assert.All(callbacks, name => Assert.NotNull(typeof(DataEngine).GetMethod(name, [typeof(BSONObject)])));
    }

    [Fact]
    public void Every_callback_finishes_its_reply_when_the_server_agrees_and_when_it_refuses()
    {
        using var game = Journey.InBrotherhood();
        var other = game.Server.Read(world => world.Computers().Last().Uuid);
        var samples = SampleCommand.All(game, other);
        game.i.enableHeartbeat = game.i.enableAUpdate = false;
        game.Settle();
        var link = game.i.r;

        // The server's own answers. Leaving the brotherhood comes last, as the other answers need it.
        game.i.enableRUpdate = false;
        List<(string Command, BSONObject Reply)> answers = [];
        foreach (var sample in samples.OrderBy(sample => sample.Name == "quitBrotherhood"))
        {
            if (CommandTable.all.First(command => command.name == sample.Name).callback is null)
                continue;
            sample.Queue(link);
            link.update();
            Assert.True(link.waitForAttempt(TimeSpan.FromSeconds(30)), sample.Name);
            while (link.nonBlockingResults.Count > 0)
            {
                answers.Add((sample.Name, link.nonBlockingResults[0]));
                link.nonBlockingResults.RemoveAt(0);
            }
        }

        // Where this player cannot have the server agree, an agreement that carries what the callback takes from one.
        foreach (var name in answers.Select(answer => answer.Command).Distinct().ToList())
        {
            if (answers.Any(answer => answer.Command == name && answer.Reply.TextOr("request") == "success"))
                continue;
            var agreed = new BSONObject
            {
                { "request", "success" },
                { "cmd", answers.First(a => a.Command == name).Reply.Text("cmd") },
            };
            agreed.SetField("councils", game.d.db.At("councils").ToBSONObject());
            answers.Insert(answers.FindIndex(answer => answer.Command == name), (name, agreed));
        }

        List<string> unfinished = [];
        // The translation screen looks each text up in English too, which an English player has no table of.
        game.Tolerates = problem => problem.Kind == ProblemKind.MissingText;
        game.i.enableRUpdate = true;
        foreach (var (command, answer) in answers)
        {
            Finished(answer, answer.Text("cmd") + " " + answer.TextOr("request"));
            link.socketCallback(command + "Succeeded", Reply.Failed("test"));
            Finished(link.nonBlockingResults[^1], answer.Text("cmd") + " refused");
        }

        // An agreement that lacks what the callback needs fails it, and the failure ends the reply too.
        game.Tolerates = problem => problem.Kind is ProblemKind.MissingText or ProblemKind.Exception;
        foreach (var name in answers.Select(answer => answer.Reply.Text("cmd")).Distinct())
            Finished(new() { { "request", "success" }, { "cmd", name } }, name + " with nothing");
        Assert.Empty(unfinished);
        Assert.Equal(
            CommandTable
                .all.Where(command => command.callback is not null)
                .Select(command => command.callback!.name)
                .Order(),
            answers.Select(answer => answer.Reply.Text("cmd")).Distinct().Order()
        );

        // Well before the time-out that would end it otherwise.
        void Finished(BSONObject reply, string what)
        {
            if (!link.nonBlockingResults.ToArray().Contains(reply))
                link.nonBlockingResults.Add(reply);
            for (var frame = 0; frame < 30 && link.nonBlockingResults.ToArray().Contains(reply); frame++)
                game.Step();
            if (link.nonBlockingResults.ToArray().Contains(reply))
            {
                unfinished.Add(what);
                game.i.nonBlockingTimer = float.MaxValue;
                game.Step(2);
            }
        }
    }
}

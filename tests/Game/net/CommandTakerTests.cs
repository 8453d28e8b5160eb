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
}

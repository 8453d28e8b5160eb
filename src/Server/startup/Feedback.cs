using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Server;

/// <summary>Keeps what players write to whoever runs the server, as documents of the kind "feedback".</summary>
static class Feedback
{
    const int MaxLength = 2000;

    [Command("ServiceFeedback")]
    static void Receive(Request request)
    {
        var content = request.Body.TextOr("content");
        Refusal.Unless(content.Length is > 0 and <= MaxLength);

        // A request that is sent again has a new time in it, so it is known by its text.
        var key = $"{request.Player.Uuid}/{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(content)))}";
        request
            .World.Documents("feedback")
            .Put(
                key,
                new()
                {
                    { "uuid", request.Player.Uuid },
                    { "username", request.Player.Name },
                    { "time", request.Now },
                    { "content", content },
                }
            );
    }
}

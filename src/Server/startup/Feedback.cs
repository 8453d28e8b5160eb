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
        request
            .World.Documents("feedback")
            .Put(
                World.NewId(),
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

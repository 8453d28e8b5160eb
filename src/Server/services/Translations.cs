namespace Halvereth.Server;

/// <summary>Hands out texts to be reworded, and keeps the suggestions as documents of the kind "translations".</summary>
static class Translations
{
    const int KeysPerPlayer = 3;
    const int MaxLength = 2000;

    /// <summary>Whole sentences without placeholders, which make sense out of their screens.</summary>
    static readonly string[] Candidates =
    [
        "SharePromo",
        "ShareCopyHint",
        "ReviewNoStore",
        "TranslationAsk",
        "FeedbackThanks",
        "QuitGamePromo",
    ];

    [Command("ServiceGetTranslationList", Access = Access.Session)]
    static BSONObject List(Request request)
    {
        string[] keys = [.. Candidates];
        request.World.Random.Shuffle(keys);
        var keyList = BSONObject.ArrayOf(keys.Take(KeysPerPlayer).Select(BSONObject.CreateStringObject));
        return Reply.Success(new() { { "keyList", keyList } });
    }

    /// <summary>One suggestion for each player and text: a later one replaces it.</summary>
    [Command("ServiceUploadTranslation", Access = Access.Session)]
    static void Upload(Request request)
    {
        var (key, value, language) = (
            request.Body.TextOr("key"),
            request.Body.TextOr("value"),
            request.Body.TextOr("lng")
        );
        Refusal.Unless(Candidates.Contains(key) && LanguageTable.LanguageNames.ContainsKey(language));
        Refusal.Unless(value.Length is > 0 and <= MaxLength);
        request
            .World.Documents("translations")
            .Put($"{language}/{key}/{request.Player.Uuid}", new() { { "time", request.Now }, { "value", value } });
    }
}

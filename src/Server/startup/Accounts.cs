/*
 * Turns a name and password, or only a key that the client made, into a signed-in session with a
 * full player record. Register, AutoRegister and Login each end in Welcome, which signs in and
 * builds that reply; Bind turns a signed-in guest into a named account, and GetKey hands out the
 * stored key. The player's record holds name, nation and guest flag, while password hashes and
 * keys go through Credentials. That class throws HashNeeded when a hash is not worked out yet, and
 * the work then runs again from its start, so these handlers must bear being rerun.
 */
namespace Halvereth.Server;

/// <summary>The ways into an account: registering, guest play, logging in, fetching the key, and naming a guest.</summary>
static class Accounts
{
    const int MinNameLength = 3;
    const int MaxNameLength = 18;
    const int MaxPasswordLength = 64;
    /// <summary>
    /// In hundredths of a degree: 180_00 is 180 degrees, and Form.Read accepts both ends.
    /// </summary>
    const int MaxLongitude = 180_00;
    const int MaxLatitude = 90_00;

    [Command("ServiceRegister", Access = Access.Anyone)]
    static BSONObject Register(Request request)
    {
        var form = Form.Read(request);
        var permKey = ReadPermKey(request);
        // A repeat of a registration whose reply was lost is answered from the account it made,
        // before Count, so that it neither uses up the address's allowance nor fails on its own
        // name.
        if (MadeByLostRequest(request, permKey) is { } made && IsAccountOf(request, made, form))
            return Welcome(request, made, form.Password, permKey);

        AccountOrigins.Count(
            request,
            AccountOrigins.Registration,
            request.World.Options.RegistrationsPerAddressPerHour
        );
        var player = request.Players.Create(form.Name, form.Nation);
        form.ApplyTo(player);
        request.World.Credentials.Create(player, form.Password, permKey, request.Session);
        // The hook is given the request and not the player, so the session is signed in to the new
        // account first.
        request.SignIn(player);
        request.World.Hooks.AccountNamed(request);
        return Welcome(request, player, form.Password, permKey);
    }

    [Command("ServiceAutoRegister", Access = Access.Anyone)]
    static BSONObject AutoRegister(Request request)
    {
        var credentials = request.World.Credentials;
        var permKey = ReadPermKey(request);
        // A repeated request gets its guest back only while that account is still a guest; once
        // Bind has named it, the same key makes a new one.
        if (MadeByLostRequest(request, permKey) is not { } guest || !IsGuest(guest))
        {
            AccountOrigins.Count(request, AccountOrigins.Guest, request.World.Options.GuestsPerAddressPerHour);
            guest = request.Players.Create(FreeGuestName(request), NationOf(request.Body.TextOr("clientLng")));
            guest.Info.SetField("isAuto", true);
            credentials.Create(guest, credentials.GuestPassword(guest), permKey, request.Session);
        }
        return Welcome(request, guest, credentials.GuestPassword(guest), permKey);
    }

    [Command("ServiceLogin", Access = Access.Anyone)]
    static BSONObject Login(Request request)
    {
        var credentials = request.World.Credentials;
        var password = request.Body.TextOr("password");
        var name = request.Body.TextOr("username");
        // A name that no account could have is refused before any hashing, with the same refusal
        // as a wrong password.
        Refusal.Unless(IsName(name), Refusal.AuthenticationFailed);
        if (request.Players.FindByName(name) is not { } player)
        {
            // The result is dropped, because the call is made only for the time it takes.
            credentials.VerifyUnknown(name, password, request.Session);
            throw new Refusal(Refusal.AuthenticationFailed);
        }
        Refusal.Unless(credentials.Verify(player, password, request.Session), Refusal.AuthenticationFailed);

        // A returning client trusts its own files over the server. With a new key, a copy left behind in another
        // folder cannot overwrite what is played from here on.
        return Welcome(request, player, password, credentials.RenewPermKey(player));
    }

    [Command("ServiceGetKey")]
    static BSONObject GetKey(Request request)
    {
        var credentials = request.World.Credentials;
        // PermKey gives null when the stored key can no longer be decrypted; only then is a new
        // one made, since renewing it stops the client's existing section files from loading.
        return Reply.Success(
            new() { { "permKey", credentials.PermKey(request.Player) ?? credentials.RenewPermKey(request.Player) } }
        );
    }

    [Command("ServiceBindAccount", Access = Access.Session)]
    static BSONObject Bind(Request request)
    {
        // An account that is already named gets the success reply again if name and password
        // match, so a repeated bind does no harm; other details raise AlreadyBind. Nation and
        // location in the reply come from the record, not from the repeated form.
        var form = Form.Read(request);
        if (IsGuest(request.Player))
            NameGuest(request, form);
        else
            Refusal.Unless(IsAccountOf(request, request.Player, form), Refusal.AlreadyBind);

        var info = request.Player.Info;
        return Reply.Success(
            new()
            {
                { "username", request.Player.Name },
                { "password", form.Password },
                { "nation", request.Player.Nation },
                { "isAuto", false },
                { "longitude", info.Num("location.longitude") },
                { "latitude", info.Num("location.latitude") },
            }
        );
    }

    static void NameGuest(Request request, Form form)
    {
        var (guest, credentials) = (request.Player, request.World.Credentials);
        // The first test lets a guest keep the name it already has, which would otherwise count as
        // taken by itself.
        Refusal.Unless(
            request.Players.FindByName(form.Name) == guest || !request.Players.IsNameTaken(form.Name),
            Refusal.UsernameTaken
        );

        form.ApplyTo(guest);
        // The guest password is derived from the uuid, so the new name set just above does not
        // alter it. Giving it as the former password lets this session's queued requests still
        // pass with it.
        credentials.ChangePassword(guest, credentials.GuestPassword(guest), form.Password, request.Session);
        request.World.Hooks.AccountNamed(request);
    }

    /// <summary>The whole player database, with the two secrets that only its owner's copy holds.</summary>
    static BSONObject Welcome(Request request, Player player, string password, string permKey)
    {
        request.SignIn(player);
        request.TakeOverAccount();

        // The hook's changes and the secrets go into this copy, not into player.Record.
        var record = request.Tables.AllSections(player.Record).Copy();
        request.World.Hooks.RecordSent(request, record);
        var info = record.At("playerInfo");
        info.SetField("password", password);
        info.SetField("permKey", permKey);
        info.SetField("serverTime", request.Now);
        return Reply.Success(new() { { "player", record } });
    }

    /// <summary>The client makes a new key for each registration, so the same key means the same request again.</summary>
    static Player? MadeByLostRequest(Request request, string permKey) =>
        request.Players.Find(request.Session.PlayerId) is { } player
        && request.World.Credentials.PermKey(player) == permKey
            ? player
            : null;

    /// <summary>
    /// The name is compared first, exactly and with case, so a different name costs no hash. A
    /// successful Verify also remembers the session's address for the account.
    /// </summary>
    static bool IsAccountOf(Request request, Player player, Form form) =>
        player.Name == form.Name && request.World.Credentials.Verify(player, form.Password, request.Session);

    static bool IsGuest(Player player) => player.Info.FlagOr("isAuto");

    static string ReadPermKey(Request request)
    {
        var key = request.Body.TextOr("permKey");
        Refusal.Unless(key.Length == WireKeys.KeyLength && key.All(WireKeys.KeyLetters.Contains));
        return key;
    }

    /// <summary>
    /// The upper bound is exclusive, so the number runs from 100000 to 999999 and has six digits.
    /// It draws again until a name is free.
    /// </summary>
    static string FreeGuestName(Request request)
    {
        while (true)
        {
            var name = $"Guest{request.Random.Next(100_000, 1_000_000)}";
            if (!request.Players.IsNameTaken(name))
                return name;
        }
    }

    /// <summary>
    /// The codes are matched in upper case only: "DE" stays "DE", "AR" becomes "SA", and "de" or an
    /// empty text falls to "GB".
    /// </summary>
    static string NationOf(string language) =>
        language switch
        {
            "CN" or "TW" or "JP" or "DE" or "FR" or "ES" or "RU" => language,
            "AR" => "SA",
            _ => "GB",
        };

    /// <summary>
    /// The upper limit counts outer spaces and the lower one does not: " ab " has four characters
    /// but is refused, as only two remain after trimming.
    /// </summary>
    static bool IsName(string name) =>
        name.Length <= MaxNameLength && name.Trim().Length >= MinNameLength && Names.IsPlainText(name);

    /// <summary>What the registration screen sends, checked.</summary>
    sealed record Form(string Name, string Password, string Nation, long Longitude, long Latitude)
    {
        /// <summary>
        /// Throws a Refusal at the first rule broken, so callers run it before they count or create
        /// anything.
        /// </summary>
        public static Form Read(Request request)
        {
            var body = request.Body;
            var form = new Form(
                body.TextOr("username"),
                body.TextOr("password"),
                body.TextOr("nation"),
                body.NumOr("longitude"),
                body.NumOr("latitude")
            );
            // Names stored before may break the rules for new ones, and their players log in by them as they are.
            Refusal.Unless(IsName(form.Name) && Names.MayBeGiven(form.Name));
            Refusal.Unless(form.Password.Length is > 0 and <= MaxPasswordLength && Names.IsPlainText(form.Password));
            Refusal.Unless(request.Tables.Map.Countries.HasField(form.Nation));
            Refusal.Unless(
                form
                    is { Longitude: >= -MaxLongitude and <= MaxLongitude, Latitude: >= -MaxLatitude and <= MaxLatitude }
            );
            return form;
        }

        /// <summary>
        /// Clearing isAuto is what ends guest status, as IsGuest reads nothing else. The password
        /// is not written here; callers hand it to Credentials themselves.
        /// </summary>
        public void ApplyTo(Player player)
        {
            player.Info.SetField("username", Name);
            player.Info.SetField("nation", Nation);
            player.Info.SetField("isAuto", false);
            player.Info.At("location").SetField("longitude", Longitude);
            player.Info.At("location").SetField("latitude", Latitude);
        }
    }
}

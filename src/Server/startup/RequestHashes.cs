namespace Halvereth.Server;

/// <summary>A slow hash that a request needs, to be worked out outside the world's lock.</summary>
/// <param name="Returning">
/// For an account's own session, or a login from an address at which the account has logged in before: such jobs
/// have a share of the hashing that no stranger's request can take.
/// </param>
abstract record HashJob(bool Returning);

/// <summary>Whether <paramref name="Password"/> fits the stored form, checked only if no guard holds it back.</summary>
/// <param name="Guards">Whose failures slow the next check: the address and the account, or a session of the account.</param>
/// <param name="OfAccount">
/// The login of an account that exists, from an address new to it: it has the returning share too, unless its guards
/// are spacing out failures, when it is a guesser's as likely as its owner's.
/// </param>
sealed record CheckJob(
    string Password,
    string Stored,
    IReadOnlyList<string> Guards,
    bool Returning = false,
    bool OfAccount = false
) : HashJob(Returning);

/// <summary>A new stored form of <paramref name="Password"/>.</summary>
sealed record MakeJob(string Password, int Iterations, bool Returning = false) : HashJob(Returning);

/// <summary>
/// Undoes the transaction that asked for <see cref="Job"/>; the request runs again once the hash is done, and then
/// finds it in its <see cref="RequestHashes"/>.
/// </summary>
sealed class HashNeeded(HashJob job) : Exception("A password must be hashed before the request can go on.")
{
    public HashJob Job { get; } = job;
}

/// <summary>
/// What has been hashed for one request, for each time that it runs again. It also keeps the ids that the request has
/// handed out, so that each run makes the same ones: a guest's password is worked out from its id.
/// </summary>
sealed class RequestHashes
{
    readonly Dictionary<(string Password, string Stored), bool> checks = [];
    readonly Dictionary<string, string> made = [];
    readonly List<Guid> ids = [];
    int idsGiven;

    /// <summary>Whether the password matched; null if it has not been checked.</summary>
    public bool? Check(string password, string stored) =>
        checks.TryGetValue((password, stored), out var matches) ? matches : null;

    public string? Made(string password) => made.GetValueOrDefault(password);

    public void Add(CheckJob job, bool matches) => checks[(job.Password, job.Stored)] = matches;

    public void Add(MakeJob job, string stored) => made[job.Password] = stored;

    /// <summary>Called as each run begins.</summary>
    public void Rewind() => idsGiven = 0;

    public Guid NewId(Func<Guid> fresh)
    {
        if (idsGiven == ids.Count)
            ids.Add(fresh());
        return ids[idsGiven++];
    }
}

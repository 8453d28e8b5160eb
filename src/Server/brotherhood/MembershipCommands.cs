/*
 * Answers the membership commands of the client. A handler finds the brotherhood, checks the
 * sender's role and the request's texts, and leaves the change itself to Brotherhood's Join, Leave
 * and Appoint, which keep the record and the player's ubid in step. TakeApplicant and Subordinate
 * hold the checks that several modes share. The lists come from Summaries, which shows copies of
 * the public fields only.
 */
namespace Halvereth.Server;

/// <summary>Founding, finding, joining, leading and leaving a brotherhood.</summary>
static class MembershipCommands
{
    /// <summary>
    /// One service name for several commands, told apart by Mode. Borrowing units and posting a
    /// wanted entry use the same name with modes of their own.
    /// </summary>
    const string Operation = "ServiceBrotherhoodOperation";
    const int LongestName = 18;
    const int LongestAnnouncement = 100;
    const int Listed = 50;
    const int MostApplicants = 50;

    /// <summary>The client pays the price, as it owns its stocks.</summary>
    [Command("ServiceBrotherhoodRegister")]
    static BSONObject Found(Request request)
    {
        var body = request.Body;
        // Trimmed before the length is checked, so a name of nothing but spaces counts as empty
        // and is refused.
        var (name, icon) = (body.TextOr("brotherhoodName").Trim(), body.TextOr("brotherhoodIcon"));
        // A new brotherhood's name follows a new player's: nothing hidden in it, nothing that passes for another's.
        Refusal.Unless(name.Length is > 0 and <= LongestName && Names.MayBeGiven(name));
        // Compares with the exact ids bro1 to bro22, so bro0, bro01 and bro23 are refused.
        Refusal.Unless(Enumerable.Range(1, Brotherhoods.Crests).Any(crest => icon == "bro" + crest));

        var description = Announcement(body.TextOr("brotherhoodDesc"));
        var brotherhood = request.World.Brotherhoods().Found(request.Player, name, icon, description);
        return Reply.Success(new() { { "brotherhoodData", brotherhood.Whole() } });
    }

    [Command("ServiceBrotherhoodGetList")]
    static BSONObject List(Request request)
    {
        // Comes before the list is built, so that seats offered by this call can show in the same
        // reply.
        ComputerBrotherhoods.OfferSeats(request.World, request.Player);
        return Summaries(request, brotherhood => brotherhood.Nation == request.Body.TextOr("nation"));
    }

    [Command("ServiceBrotherhoodSearch")]
    static BSONObject Search(Request request)
    {
        // Both names go through the same key before they are compared. An empty key must be ruled
        // out, because every string contains the empty one and the search would match everything.
        var sought = Players.NameKey(request.Body.TextOr("brotherhoodName"));
        return Summaries(
            request,
            brotherhood => sought.Length > 0 && Players.NameKey(brotherhood.Name).Contains(sought)
        );
    }

    [Command("ServiceBrotherhoodApply")]
    static void Apply(Request request)
    {
        var brotherhood = request.World.Brotherhoods().Find(request.Body.TextOr("ubid"));
        Refusal.Unless(brotherhood is not null, "brotherhoodNotFound");
        Refusal.Unless(request.Player.Ubid.Length == 0, "alreadyAMember");
        Refusal.Unless(brotherhood.Applicants.Count < MostApplicants, "noVacancy");
        // A brotherhood led by a computer player takes the applicant at once, if Join finds a
        // seat. Elsewhere the application waits for an officer; applying again only replaces the
        // entry, which is kept by player id.
        if (brotherhood.IsComputer)
            brotherhood.Join(request.Player);
        else
            brotherhood.AddApplicant(request.Player);
    }

    [Command(Operation, Mode = "accept")]
    static void Accept(Request request)
    {
        var (brotherhood, applicant) = TakeApplicant(request);
        brotherhood.Join(request.Players.Get(applicant));
    }

    [Command(Operation, Mode = "decline")]
    static void Decline(Request request) => ComputerBrothers.Dismiss(request.World, TakeApplicant(request).Applicant);

    /// <summary>A member becomes an officer, and an officer the president.</summary>
    [Command(Operation, Mode = "promote")]
    static void Promote(Request request)
    {
        var (brotherhood, target) = Subordinate(request, Role.President, "promoteID");
        // The target ranks below the president, so one step up cannot go past President. When an
        // officer is promoted, Appoint takes the presidency from the sender, who stays on as an
        // officer.
        brotherhood.Appoint(target, brotherhood.RoleOf(target) + 1);
    }

    [Command(Operation, Mode = "demote")]
    static void Demote(Request request)
    {
        var (brotherhood, target) = Subordinate(request, Role.President, "demoteID");
        brotherhood.Appoint(target, Role.Member);
    }

    [Command(Operation, Mode = "kick")]
    static void Kick(Request request)
    {
        // An officer can remove plain members, and the president officers too. The target is never
        // the president, so no successor is needed here.
        var (brotherhood, target) = Subordinate(request, Role.Officer, "memberID");
        Refusal.Unless(!brotherhood.IsAtWar, "atWar");
        brotherhood.Leave(request.Players.Get(target));
    }

    /// <summary>Whomever the body names, only the sender leaves.</summary>
    [Command(Operation, Mode = "quit")]
    static void Quit(Request request)
    {
        // Quitting without a brotherhood succeeds quietly, where request.Brotherhood() would
        // refuse.
        if (request.Player.Ubid.Length == 0)
            return;
        var brotherhood = request.Brotherhood();
        Refusal.Unless(!brotherhood.IsAtWar, "atWar");
        brotherhood.Leave(request.Player);
    }

    [Command("ServiceBrotherhoodAnnounce")]
    static void Announce(Request request) =>
        request
            .Brotherhood(Role.President)
            .Record.SetField("brotherhoodDesc", Announcement(request.Body.TextOr("announcement")));

    /// <summary>
    /// Refuses text that Tree cannot carry, but shortens text that is merely too long. Founding and
    /// announcing both pass through here.
    /// </summary>
    static string Announcement(string text)
    {
        Refusal.Unless(Tree.CanCarry(text));
        // Whole characters: a cut through an emoji would store half of it, which shows as a question mark.
        return TextCut.Cut(text, LongestAnnouncement);
    }

    static BSONObject Summaries(Request request, Func<Brotherhood, bool> wanted)
    {
        // Filters before it takes, so the limit of 50 counts matches only, the most honoured
        // first.
        var found = request.World.Brotherhoods().ByHonour().Where(wanted).Take(Listed);
        return Reply.Success(new() { { "brotherhoodData", BSONObject.ArrayOf(found.Select(one => one.Summary())) } });
    }

    static (Brotherhood Brotherhood, string Applicant) TakeApplicant(Request request)
    {
        var (brotherhood, applicant) = (request.Brotherhood(Role.Officer), request.Body.TextOr("applicantID"));
        Refusal.Unless(brotherhood.Applicants.HasField(applicant), "notAnApplicant");
        // Taken off the list for both answers, so an application can be decided only once.
        brotherhood.Applicants.RemoveField(applicant);
        return (brotherhood, applicant);
    }

    /// <summary>The member whom the body names, who must rank below the sender.</summary>
    static (Brotherhood Brotherhood, string Target) Subordinate(Request request, Role least, string key)
    {
        var (brotherhood, target) = (request.Brotherhood(least), request.Body.TextOr(key));
        // RoleOf refuses a target who is no member. The strict comparison also rules out equals
        // and the sender: an officer cannot kick another officer.
        Refusal.Unless(brotherhood.RoleOf(target) < brotherhood.RoleOf(request.Player.Uuid), "notAllowed");
        return (brotherhood, target);
    }
}

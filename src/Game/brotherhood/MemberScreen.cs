namespace Halvereth.Game;

/// <summary>A screen for members, which closes when a heartbeat tells that the player has been removed.</summary>
public abstract class MemberScreen : ScreenController
{
    protected override void OnFrame(float dt)
    {
        if (!u.isPlayerInBrotherhood())
            base.close();
    }
}

/// <summary>Some of the brotherhood's stocks, for a screen that spends them.</summary>
public sealed class CtlBroStock(params string[] resources) : Controller
{
    readonly Label[] numbers = [.. resources.Select(_ => Figure())];

    protected override void OnShown() => OnFrame(0);

    protected override void OnFrame(float dt)
    {
        foreach (var (resource, number) in resources.Zip(numbers))
            number.Text = u.getBrotherhoodNumber(resource);
    }

    protected override Node View() =>
        Strip(Note("BroStock").Bold().Growing())
            .Holding(resources.Zip(numbers, (resource, number) => Amount(u.getResourceIcon(resource), number)))
            .Gap(Theme.WideGap);
}

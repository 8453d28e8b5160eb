namespace Halvereth.Game;

public sealed partial class CtlNoticeUI
{
    protected override Node View() => new Node("Notices").Holding(GuideNotices.Ids.Select(overlay));

    Node overlay(string id) =>
        noticeMap[id] = new Node(id)
            .Hidden()
            .With(
                id switch
                {
                    "n7" => new CtlNotice7(),
                    "n7b" => new CtlNotice7B(),
                    "n18b" => new CtlNotice18B(),
                    "n20" => new CtlNotice20(),
                    "n3a" or "n6b" or "n15c" or "n16c" or "n17c" or "n18c" or "n19c" => new CtlNoticeBuildConfim(id),
                    _ => new CtlNoticeOverlay(id),
                }
            );

    /// <summary>A label that <see cref="updateText"/> keeps filled with the notice's title.</summary>
    public Label titleOf(string id) => titles[id] = Text();

    /// <summary>The same for the caption of its button.</summary>
    public Label buttonCaptionOf(string id) => buttonCaptions[id] = new Label();
}

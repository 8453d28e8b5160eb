namespace Halvereth.Game;

public sealed partial class CtlNoticeUI
{
    protected override Node View()
    {
        var layer = new Node("Notices");
        // PENDING: the notices' overlays: fill each one (titleOf, buttonCaptionOf), and add the daily panel with dailyCountdownText
        foreach (var id in GuideNotices.Ids)
            layer.Add(overlay(id));
        return layer;
    }

    /// <summary>A notice's overlay. A press on anything in it that takes no press itself puts it away.</summary>
    Node overlay(string id)
    {
        var node = noticeMap[id] = new Node(id).Hidden();
        node.HitShape = _ => false;
        node.Released += onReleased;
        return node;
    }

    /// <summary>A label that <see cref="updateText"/> keeps filled with the notice's title.</summary>
    public Label titleOf(string id) => titles[id] = Paragraph();

    /// <summary>The same for the caption of its button.</summary>
    public Label buttonCaptionOf(string id) => buttonCaptions[id] = Text();
}

namespace Halvereth.Game;

public enum SharePlatform
{
    Facebook,
    FacebookMessenger,
    Twitter,
    SinaWeibo,
    WeChat,
    WeChatMoments,
    QQ,
    QZone,
}

public enum ShareKind
{
    Auto,
    Text,
    Image,
    Webpage,
    Video,
    App,
}

public enum ShareState
{
    Success,
    Failure,
    Cancel,
}

/// <summary>How a request to the sharing service ended. A failure's details hold "stack" and "msg".</summary>
public sealed record ShareResult(ShareState State, SharePlatform? Platform, BSONObject Details);

/// <summary>A post, as the sharing editor takes it.</summary>
public sealed record ShareContent
{
    public string? Title { get; init; }
    public string? Text { get; init; }
    public string? ImageUrl { get; init; }
    public string? TitleUrl { get; init; }
    public string? Site { get; init; }
    public string? SiteUrl { get; init; }
    public string? Url { get; init; }
    public string? Comment { get; init; }
    public ShareKind Kind { get; init; }

    /// <summary>The platform for which this post is also registered as its own form, if any.</summary>
    public SharePlatform? TailoredFor { get; init; }

    /// <summary>What the clipboard can carry of it.</summary>
    public string PlainText =>
        string.Join('\n', new[] { Title, Text, Comment, Url, ImageUrl }.OfType<string>().Distinct());
}

namespace Halvereth.Game;

/// <summary>A callback of the game rules, under the name that a reply carries in its "cmd" field.</summary>
public sealed record Callback<T>(string name, Func<DataEngine, Action<T>> of);

/// <summary>
/// A command of the link. Its name is its queue method's and the queue's entry. A call while a command of the name
/// waits or is in flight is dropped where <see cref="isRepeat"/> says that it repeats the queued one (its parameters
/// first, the new call's second); without that test every call is queued. The encoder builds the body anew at each
/// attempt and the handler takes the reply, both on an I/O thread; where the game rules react, the handler leaves the
/// reply for the callback, which takes it on the main thread. A file download has a handler and a callback of its own,
/// which take the whole reply.
/// </summary>
public sealed class LinkCommand(string name, Func<BSONObject, BSONObject?, bool>? isRepeat)
{
    public readonly string name = name;
    public readonly Func<BSONObject, BSONObject?, bool>? isRepeat = isRepeat;
    public Func<SocketCallbackHandler, Func<BSONObject, BSONObject>>? encoder { get; init; }
    public Func<SocketCallbackHandler, Action<BSONObject?>>? handler { get; init; }
    public Callback<BSONObject>? callback { get; init; }
    public Func<SocketCallbackHandler, Action<ResponseData?>>? downloadHandler { get; init; }
    public Callback<ResponseData>? downloadCallback { get; init; }
}

namespace Halvereth.Game;

/// <summary>Builds a command's body field by field. The order of the calls is the order on the wire.</summary>
sealed class RequestBody(DataEngine i, BSONObject fields)
{
    readonly BSONObject tree = fields;

    public static implicit operator BSONObject(RequestBody body) => body.tree;

    public RequestBody uuid() => with("uuid", i.d.uuid);

    public RequestBody password() => with("password", i.d.password);

    public RequestBody username() => with("username", i.d.username ?? "");

    public RequestBody ubid() => with("ubid", i.getUBID());

    public RequestBody with(string key, string value) => with(key, BSONObject.CreateStringObject(value));

    public RequestBody with(string key, long value) => with(key, new BSONObject(value));

    public RequestBody with(string key, bool value) => with(key, new BSONObject(value));

    public RequestBody with(string key, BSONObject value)
    {
        tree.SetField(key, value);
        return this;
    }

    /// <summary>Texts of the parameter, each under its own name.</summary>
    public RequestBody texts(BSONObject param, params string[] keys) =>
        keys.Aggregate(this, (body, key) => body.with(key, param.Text(key)));

    /// <summary>Numbers of the parameter, each under its own name.</summary>
    public RequestBody numbers(BSONObject param, params string[] keys) =>
        keys.Aggregate(this, (body, key) => body.with(key, param.Num(key)));
}

namespace Halvereth.Game;

/// <summary>What the local store and the map files need of the game and its server link.</summary>
public interface IStoreOwner
{
    IKeyStore keyStore { get; }

    /// <summary>The account's permanent key; empty until it is known.</summary>
    string permKey { get; }

    /// <summary>A text under the permanent key, as Base64; null when that fails.</summary>
    string? encrypt(string text);

    /// <summary>The reverse of <see cref="encrypt"/>; null when that fails.</summary>
    string? decrypt(string text);

    void getKeys(BSONObject account);

    void getFile(BSONObject request);

    /// <summary>The stored sections are unusable; a login can fetch the server's copy if the account has a name.</summary>
    void loadFailed(bool canLogIn);

    /// <summary>The map files that were asked for again have all arrived.</summary>
    void repeatMD5Check();

    void ExceptionHandler(Exception ex);
}

namespace Halvereth.Game;

// Ties the local store and the map files to the server link and the start-up sequence.
public sealed partial class DataEngine : IStoreOwner
{
    IKeyStore IStoreOwner.keyStore => platform.KeyStore;

    string IStoreOwner.permKey => r.aeskey;

    /// <summary>A map or music file has been downloaded.</summary>
    public void getFileCallback(ResponseData reply)
    {
        string name = reply.naked.TextOr("fileName");
        if (fio.storeDownload(name, reply.aesSecretBytes) && allowDebug)
            xDebug.Log($"文件 {name} 已经收到 并写入 ");
        nonBlockingBinaryFinished = true;
    }

    string? IStoreOwner.encrypt(string text) => r.encryptByAESx3(text);

    string? IStoreOwner.decrypt(string text) => r.decryptByAESx3(text);

    void IStoreOwner.getKeys(BSONObject account) => r.getKeys(account);

    void IStoreOwner.getFile(BSONObject request) => r.getFile(request);

    void IStoreOwner.repeatMD5Check() => fileMD5Checked = false;

    void IStoreOwner.loadFailed(bool canLogIn)
    {
        initAsyncFinished = true;
        if (canLogIn)
            needReLogin = true;
        else
            localDBBroken = true;
    }
}

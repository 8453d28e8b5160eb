using System.Security.Cryptography;

namespace Halvereth.Tests;

public sealed class ServerKeysTests
{
    public static TheoryData<string> Forms()
    {
        using var other = RSA.Create(2048);
        var written = ServerKeys.NewPrivateKey();
        return
        [
            written,
            written.ReplaceLineEndings("\r\n") + "\r\n",
            "\n  " + written + "\n\n",
            other.ExportRSAPrivateKeyPem(),
        ];
    }

    // The key file is read without the runtime's reader where it can be, and must give the same key as that reader.
    [Theory]
    [MemberData(nameof(Forms))]
    public void AKeyFileReadsAsTheRuntimeReadsIt(string pem)
    {
        using var expected = RSA.Create();
        expected.ImportFromPem(pem);
        using var read = RSA.Create();

        ServerKeys.Import(read, pem);

        Assert.Equal(expected.ExportRSAPrivateKey(), read.ExportRSAPrivateKey());
    }

    [Fact]
    public void AKeyFileThatHoldsNoKeyIsRefusedAsTheRuntimeRefusesIt()
    {
        const string broken = "-----BEGIN PRIVATE KEY-----\nbm90IGEga2V5\n-----END PRIVATE KEY-----";
        using var read = RSA.Create();

        Assert.ThrowsAny<CryptographicException>(() => ServerKeys.Import(read, broken));
    }

    // Its markers' dashes overlap, so it holds no body at all: the runtime's reader says so.
    [Fact]
    public void AKeyFileOfTheMarkersAloneIsRefusedAsTheRuntimeRefusesIt()
    {
        const string markers = "-----BEGIN PRIVATE KEY-----END PRIVATE KEY-----";
        using var read = RSA.Create();

        Assert.Throws<ArgumentException>(() => ServerKeys.Import(read, markers));
    }
}

/*
 * Checks the bytes that LinkRig's link sends and those that FrameCodec reads and writes. A frame
 * is a four-byte length, a readable head and, for some requests, a body that is gzipped and then
 * enciphered with AES. Expected values come from outside tools or from .NET's own RSA, AES and
 * gzip classes, so an error made alike in writing and reading cannot cancel itself out. The rest
 * feeds in damaged or oversized data and expects a refusal.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Tests;

/// <summary>The bytes on the wire and on disk, against values worked out without the game's code.</summary>
public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// These are the bytes 41 to 50 in hex, the same key that the openssl commands get.
    /// </summary>
    static readonly byte[] Key = "ABCDEFGHIJKLMNOP"u8.ToArray();

    readonly ScriptedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_gateway_request_is_these_35_bytes()
    {
        using var rig = new LinkRig(server.Config);
        rig.Link.init();
        rig.Step();

        // The length 0x1D is 29: 21 bytes of text and eight bytes of 15. It does not count its own
        // four bytes.
        byte[] expected = [0, 0, 0, 0x1D, .. """{"c":"mia","v":"100"}"""u8, 15, 15, 15, 15, 15, 15, 15, 15];
        Assert.Equal(expected, server.NextRequest());
    }

    [Fact]
    public void A_body_made_with_gzip_and_openssl_opens()
    {
        // printf '{"request":"success","name":"Łódź","n":-7}' | gzip -n | openssl enc -aes-128-ecb -K 4142...4f50
        var body = Convert.FromHexString(
            "3da26518c878c40cc109f3e9a2de2ebf1a0625f2d98ad08058dbfd1571c6289d"
                + "587e44cff793b102d5955fd1b17ffc19fa32826c3e9729b07cbd9f6cfacbf194"
        );

        // Both layers must open, gzip inside AES, and the name shows that the text is read as
        // UTF-8.
        Assert.Equal("""{"request":"success","name":"Łódź","n":-7}""", FrameCodec.Open(body, Key).ToString());
    }

    [Fact]
    public void A_section_text_enciphers_as_openssl_does_it()
    {
        // printf '{"gem":5,"name":"Łódź"}' | openssl enc -aes-128-ecb -K 4142...4f50 -base64 -A
        const string Text = """{"gem":5,"name":"Łódź"}""";
        const string Line = "mgq7piJgfcftXP5LpaXtoUyEP0zuVj4BEgqHsXpUU4Q=";
        using var rig = new LinkRig(server.Config);
        rig.Link.aeskey = "ABCDEFGHIJKLMNOP";

        Assert.Equal(Line, rig.Link.encryptByAESx3(Text));
        Assert.Equal(Text, rig.Link.decryptByAESx3(Line));
        // Bad input gives null instead of throwing, and the rig catches one error. The two good
        // calls before it must leave none.
        Assert.Null(rig.Link.decryptByAESx3("not Base64"));
        Assert.Single(rig.Caught);
    }

    [Fact]
    public void The_session_key_travels_wrapped_and_enciphers_bodies_without_tabs_or_line_feeds()
    {
        using var rsa = RSA.Create(1024);
        using var rig = new LinkRig(server.Config);
        var link = rig.Link;
        (link.xioServerAddr, link.xioServerPort, link.sessionID) = ("127.0.0.1", server.Port, "s1");
        // The link gets the public half only; the test keeps the private half to unwrap the
        // session key later.
        link.publicKey = rsa.ToXmlString(false);
        link.generateSessionAESKey();
        server.Answer(server.Frame("bluebird", "\"b\":true"));

        // The name holds a tab, a line feed and a carriage return. The first two are gone from the
        // body, and the carriage return stays.
        link.getFile(new BSONObject { { "fileName", "a\tb\nc\rd" } });
        link.update();

        var key = rsa.Decrypt(Convert.FromBase64String(link.encryptAESKeyByRSA()), RSAEncryptionPadding.Pkcs1);
        Assert.Matches("^[A-Y]{16}$", Encoding.Latin1.GetString(key));
        byte[] head = [.. """{"c":"bluebird","i":"s1","b":true,"v":"100"}"""u8, 15, 15, 15, 15, 15, 15, 15, 15];
        // The first four bytes are the length. The head is compared as it stands, and what follows
        // it is the enciphered body.
        var frame = server.NextRequest()[4..];
        Assert.Equal(head, frame[..head.Length]);

        using var aes = Aes.Create();
        aes.Key = key;
        // The layers come off in the reverse order of sending: first AES, then gzip.
        var packed = new MemoryStream(aes.DecryptEcb(frame[head.Length..], PaddingMode.PKCS7));
        using var text = new StreamReader(new GZipStream(packed, CompressionMode.Decompress));
        Assert.Equal(
            "{\"serviceClass\":\"ServiceGetFile\",\"serverName\":\"HalverethGeneric\",\"fileName\":\"abc\rd\"}",
            text.ReadToEnd()
        );
    }

    public static TheoryData<string> Damages => ["cut short", "bytes after it"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_gzip_stream_that_was_damaged_at_its_end_is_refused(string damage)
    {
        var packed = FrameCodec.Gzip(Encoding.UTF8.GetBytes(BrotherhoodReply().ToString()));
        // A gzip stream ends with eight bytes of checksum and size. Cutting twelve also takes the
        // last four bytes of the compressed data.
        byte[] damaged = damage switch
        {
            "cut short" => packed[..^12],
            _ => [.. packed, 0x5A, 0x17, 0x00],
        };

        Assert.Throws<InvalidDataException>(() => FrameCodec.Gunzip(damaged));
    }

    [Fact]
    public void A_reply_garbled_in_its_last_byte_opens_whole_or_not_at_all()
    {
        // Most such replies fail their padding; about one key in 250 lets one through, and its last block is noise.
        // Replies of sixteen lengths put each share of the gzip trailer into that block.
        var random = new Random(1);
        // Counts the replies that reach the second check. Without it the test could pass with
        // every reply stopped at its padding.
        var pastPadding = 0;
        for (var length = 0; length < 16; length++)
        {
            var reply = BrotherhoodReply();
            reply.At("brotherhood").SetField("brotherhoodDesc", new string('x', length));
            for (var attempt = 0; attempt < 1000; attempt++)
            {
                var key = new byte[16];
                random.NextBytes(key);
                var body = FrameCodec.Seal(reply, key);
                // In ECB mode a changed byte garbles its own block only, so all blocks before the
                // last still decipher correctly.
                body[^1] ^= 0xFF;
                try
                {
                    // Decrypting alone first sorts out the replies that fail their padding, so the
                    // check below deals with gzip's refusal only.
                    FrameCodec.Decrypt(body, key);
                }
                catch (CryptographicException)
                {
                    continue;
                }
                pastPadding++;
                try
                {
                    // Text that opens but differs fails the test, as does an exception other than
                    // InvalidDataException.
                    Assert.Equal(reply.ToString(), FrameCodec.Open(body, key).ToString());
                }
                catch (InvalidDataException)
                {
                    // Refused: the link asks again.
                }
            }
        }
        // At about one in 250, some 64 of the 16,000 attempts should get this far.
        Assert.True(pastPadding > 0, "No garbled reply got past its padding.");
    }

    /// <summary>
    /// Forty numbered members, from "contribution 0" to "contribution 1443", make a body of many
    /// cipher blocks, so damage at the end leaves good data before it.
    /// </summary>
    static BSONObject BrotherhoodReply()
    {
        var record = new BSONObject(Tree.Type.OBJECT);
        for (var member = 0; member < 40; member++)
            record.SetField($"member{member}", $"contribution {member * 37}");
        return new BSONObject { { "request", "success" }, { "brotherhood", record } };
    }

    /// <summary>
    /// The limit applies to the inflated size: 5000 zero bytes pack into far fewer, yet exceed 4999
    /// by one when unpacked.
    /// </summary>
    [Fact]
    public void Data_that_inflates_past_the_limit_is_refused() =>
        Assert.Throws<InvalidDataException>(() => FrameCodec.Gunzip(FrameCodec.Gzip(new byte[5000]), limit: 4999));
}

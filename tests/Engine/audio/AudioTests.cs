/*
 * Checks decoding, lookup and mixing of sounds by reading the samples that the mixer produces,
 * with no audio device in the tests. Each test plays clips on a channel and then calls Listen,
 * which mixes the next stretch into a new buffer. The mixer keeps its position between calls, so
 * successive calls hear successive stretches.
 */
namespace Halvereth.Tests;

public sealed class AudioTests
{
    readonly SoundLibrary sounds = new(Content.Folder);
    readonly AudioMixer mixer = new();

    [Fact]
    public void EveryPackagedSoundPlaysAudiblyWithRoomToSpareAndEnds()
    {
        var files = Directory.GetFiles(Content.PathOf("audio"), "*", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(
            files,
            file =>
            {
                mixer.Music.Play(AudioClip.FromFile(file));
                Assert.InRange(Listen(seconds: 3).Max(), 0.03f, 0.6f);
                // After three seconds an .mp3 must still be playing, while a file of another type
                // must have ended.
                Assert.Equal(file.EndsWith(".mp3"), mixer.Music.IsPlaying);
            }
        );
    }

    [Fact]
    public void AClipOfAnotherRateKeepsItsLengthAndReachesBothEars()
    {
        const int Rate = 8000;
        byte[] header =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            16,
            0,
            0,
            0,
            1,
            0,
            1,
            0,
            .. BitConverter.GetBytes(Rate),
            0,
            0,
            0,
            0,
            2,
            0,
            16,
            0,
        ];
        // Two bytes make one sample: 0x4040 is 16448, and 16448 / 32768 is about 0.502. Half
        // volume brings it to 0.251, within the 0.01 allowed around 0.25.
        var oneSecond = Enumerable.Repeat<byte>(0x40, Rate * 2);
        mixer.LongEffects.Play(
            AudioClip.Decode("level", [.. header, .. "data"u8, .. BitConverter.GetBytes(Rate * 2), .. oneSecond])
        );
        mixer.Volume = 0.5f;

        var heard = Listen(seconds: 2);

        // One second of sound fills SampleRate frames of two samples each. Sound in one ear would
        // give half the count, and an unadjusted rate another length. The tolerance leaves room at
        // the clip's edges.
        Assert.Equal(2 * AudioMixer.SampleRate, heard.Count(sample => Math.Abs(sample - 0.25) < 0.01), tolerance: 20.0);
    }

    [Fact]
    public void APauseHoldsTheMusicAndSwallowsEffects()
    {
        var music = sounds.Find("Audio/hearthlight");
        mixer.Music.Play(music);
        var opening = Listen(seconds: 1);

        // Playing the same music again restarts it, so what follows the pause can be compared with
        // the opening.
        mixer.Music.Play(music);
        mixer.Paused = true;
        mixer.ShortEffects.Play(sounds.Find("Audio/Effects/click"));
        Assert.True(mixer.ShortEffects.IsPlaying);
        Assert.Equal(0, Listen(seconds: 1).Max());
        mixer.Paused = false;

        // Exact equality proves two things: the music did not advance during the pause, and the
        // click did not sound late on top of it.
        Assert.Equal(opening, Listen(seconds: 1));
    }

    [Fact]
    public void WhatIsNoSoundOrLiesOutsideTheFolderIsNotLoaded()
    {
        Assert.Null(AudioClip.Decode("text", "This is no MP3 file."u8.ToArray()));
        // The data stops inside the header, and the decoder must answer with null rather than an
        // exception.
        Assert.Null(AudioClip.Decode("cut", "RIFF\0\0\0\0WAVEfmt \u007f\u007f\u007f\u007f"u8.ToArray()));
        Assert.Null(sounds.Find("Audio/missing"));
        Assert.Null(sounds.Find("Audio/../audio/hearthlight"));
    }

    float[] Listen(int seconds)
    {
        // A frame is a left and a right sample, hence the factor of two.
        var stereo = new float[seconds * AudioMixer.SampleRate * 2];
        mixer.Mix(stereo);
        return stereo;
    }
}

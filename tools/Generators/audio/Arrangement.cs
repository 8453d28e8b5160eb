namespace Halvereth.Generators;

/// <summary>A passage: one chord for each bar, and the tune over them.</summary>
sealed record Passage(string Harmony, string Tune = "")
{
    public Chord[] Chords => [.. Notation.Words(Harmony).Select(Chord.Parse)];
}

/// <summary>Builds a piece passage by passage: <see cref="Next"/> starts one, and the other calls add its voices.</summary>
sealed class Arrangement(double beatsPerMinute, int beatsPerBar)
{
    const double RingOutSeconds = 3.5;

    static readonly int BassRange = Notation.Key("E2");
    static readonly int ArpeggioRange = Notation.Key("D3");
    static readonly int PadRange = Notation.Key("G3");

    readonly List<(double At, float[] Sound, double Gain, double Pan)> sounds = [];
    readonly Dictionary<(Instrument, int, double), float[]> rendered = [];
    readonly Random players = new(1);
    Passage passage = new("");
    double firstBeat;

    double BeatSeconds => 60 / beatsPerMinute;
    double EndBeat => firstBeat + passage.Chords.Length * beatsPerBar;

    public Arrangement Next(Passage next)
    {
        (firstBeat, passage) = (EndBeat, next);
        return this;
    }

    public Arrangement Tune(Instrument instrument, double gain, int octaves = 0, double pan = 0.12)
    {
        foreach (var note in Notation.Melody(passage.Tune, beatsPerBar))
            Play(instrument, note with { Key = note.Key + 12 * octaves }, gain, pan);
        return this;
    }

    /// <summary>The chord's tones in turn, spread evenly over each bar: a digit is a tone, a dot lets the last ring.</summary>
    public Arrangement Arpeggio(Instrument instrument, string pattern, double gain) =>
        Pattern(
            pattern,
            (beat, chord, step) =>
                Play(instrument, new(beat, 1, chord.Tone(step, ArpeggioRange)), gain, -0.55 + 0.09 * step)
        );

    public Arrangement Bass(string pattern, double gain) =>
        Pattern(
            pattern,
            (beat, chord, step) => Play(Instruments.Harp, new(beat, 1, chord.Tone(step, BassRange)), gain, 0)
        );

    /// <summary>Blows in each bar; a digit is the force of one, up to 9.</summary>
    public Arrangement Rhythm(float[] blow, string pattern, double gain, double pan = 0) =>
        Pattern(pattern, (beat, _, force) => Place(blow, beat, gain * force / 9, pan));

    public Arrangement Pad(double gain)
    {
        foreach (var (bar, chord) in passage.Chords.Index())
        {
            foreach (var (voice, key) in chord.Close(PadRange).Order().Index())
                Play(Instruments.Strings, new(bar * beatsPerBar, beatsPerBar, key), gain, 0.6 - 0.5 * voice);
        }
        return this;
    }

    public Mixdown Record()
    {
        var mix = new Mixdown(EndBeat * BeatSeconds + RingOutSeconds);
        foreach (var (at, sound, gain, pan) in sounds)
            mix.Add(at, sound, gain, pan);
        return mix;
    }

    Arrangement Pattern(string pattern, Action<double, Chord, int> play)
    {
        foreach (var (bar, chord) in passage.Chords.Index())
        {
            foreach (var (place, sign) in pattern.Index().Where(step => step.Item != '.'))
                play((bar + (double)place / pattern.Length) * beatsPerBar, chord, sign - '0');
        }
        return this;
    }

    void Play(Instrument instrument, Note note, double gain, double pan)
    {
        var identity = (instrument, note.Key, note.Beats);
        if (!rendered.TryGetValue(identity, out var sound))
            rendered[identity] = sound = instrument(Notation.Hertz(note.Key), note.Beats * BeatSeconds);
        var stress =
            note.Beat % beatsPerBar == 0 ? 1
            : note.Beat % 1 == 0 ? 0.88
            : 0.78;
        Place(sound, note.Beat, gain * stress, pan);
    }

    // No player is exact in time or force, and music that is sounds mechanical.
    void Place(float[] sound, double beat, double gain, double pan)
    {
        var late = players.NextDouble() * 0.014;
        sounds.Add(((firstBeat + beat) * BeatSeconds + late, sound, gain * (0.9 + 0.2 * players.NextDouble()), pan));
    }
}

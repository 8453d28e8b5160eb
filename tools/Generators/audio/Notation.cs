namespace Halvereth.Generators;

/// <param name="Key">Semitones, with middle C at 60.</param>
readonly record struct Note(double Beat, double Beats, int Key);

/// <summary>A major or minor triad, written "G", "F#m" or "Bb".</summary>
readonly record struct Chord(int Root, bool Minor)
{
    public static Chord Parse(string name) => new(Notation.PitchClass(name.TrimEnd('m')), name.EndsWith('m'));

    /// <summary>The root within the octave that starts at <paramref name="lowest"/>.</summary>
    public int RootFrom(int lowest) => Within(Root, lowest);

    /// <summary>The chord's notes counted upwards from its root: 0 the root, 1 the third, 2 the fifth, 3 the octave.</summary>
    public int Tone(int step, int lowest) => RootFrom(lowest) + Intervals[step % 3] + step / 3 * 12;

    /// <summary>All three notes within one octave, so that each voice moves little from chord to chord.</summary>
    public IEnumerable<int> Close(int lowest)
    {
        var root = Root;
        return Intervals.Select(interval => Within(root + interval, lowest));
    }

    int[] Intervals => [0, Minor ? 3 : 4, 7];

    static int Within(int pitchClass, int lowest) => lowest + (pitchClass + 120 - lowest) % 12;
}

/// <summary>Music as text: "F#5:1.5" is a note and its beats, "-:1" a rest, and "|" a bar line.</summary>
static class Notation
{
    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    public static int Key(string note) => PitchClass(note[..^1]) + (note[^1] - '0' + 1) * 12;

    public static int PitchClass(string name) =>
        "C D EF G A B".IndexOf(name[0])
        + (
            name[1..] switch
            {
                "#" => 1,
                "b" => -1,
                _ => 0,
            }
        );

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Checks each bar line against the metre, which catches a slip in a length.</summary>
    public static IEnumerable<Note> Melody(string text, int beatsPerBar = 4)
    {
        var beat = 0.0;
        foreach (var word in Words(text))
        {
            if (word.Split(':') is [var pitch, var length])
            {
                if (pitch != "-")
                    yield return new(beat, double.Parse(length), Key(pitch));
                beat += double.Parse(length);
            }
            else if (word != "|" || beat % beatsPerBar != 0)
                throw new FormatException($"\"{word}\" is out of place at beat {beat}.");
        }
    }
}

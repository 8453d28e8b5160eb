/*
 * Composes three background pieces in code and writes each as an MP3. A Passage holds chords and,
 * where there is one, a melody as text; Next opens a section with it, and the calls that follow
 * lay tune, arpeggio, bass, pad and rhythm over that section until the following Next. These calls
 * change the piece in place, so their order is the order of the music. Generate then records each
 * Arrangement, adds reverb, masters it and has SoundFiles.Mp3 encode it with lame.
 */
using static Halvereth.Generators.Instruments;

namespace Halvereth.Generators;

/// <summary>The background music. Each piece opens softly and rings out on its home chord, so any may follow any.</summary>
public sealed class MusicGenerator : IGenerator
{
    /// <summary>Well under the effects, which must be heard over it.</summary>
    const double PeakDecibels = -12;

    public string Name => "audio/music";

    public void Generate(ContentFolder content)
    {
        Write("hearthlight", Hearthlight());
        Write("banners", Banners());
        Write("eventide", Eventide());

        // Reverb comes before Master because echoes can raise the peak: mastering last brings the
        // loudest sample to about 10^(-12/20), a quarter of full scale, and fades the echoes too,
        // over the last two seconds at most.
        void Write(string name, Arrangement piece) =>
            content.WriteBytes(
                $"audio/{name}.mp3",
                SoundFiles.Mp3(piece.Record().Reverb(2.4, 0.75).Master(PeakDecibels))
            );
    }

    /// <summary>A waltz in G for flute and harp.</summary>
    static Arrangement Hearthlight()
    {
        // Sixteen chords match sixteen bars, one chord to a bar of three beats, so a chord and its
        // bar must be added or removed together.
        var theme = new Passage(
            "G D Em Bm  C G Am D  G D Em C  G Am D G",
            """
            B4:2 D5:1          | A4:1.5 B4:.5 A4:1   | G4:1 B4:1 E5:1      | D5:3      |
            E5:1.5 D5:.5 C5:1  | D5:1 B4:1 G4:1      | A4:1.5 B4:.5 C5:1   | A4:2 -:1  |
            B4:2 D5:1          | F#5:1.5 E5:.5 D5:1  | E5:1 G5:1.5 F#5:.5  | E5:3      |
            D5:1.5 C5:.5 B4:1  | C5:1 E5:1 C5:1      | A4:1.5 G4:.5 F#4:1  | G4:3      |
            """
        );
        // D#5 in the eighth bar is the third of the B major chord under it; change one and the
        // other has to follow.
        var middle = new Passage(
            "Em C G D  Em C Am B  C D Bm Em  C Am D D",
            """
            E5:1 F#5:1 G5:1    | G5:2 E5:1           | D5:1 G5:1 B5:1      | A5:2 F#5:1 |
            G5:1.5 F#5:.5 E5:1 | E5:1 D5:1 C5:1      | A4:1 C5:1 E5:1      | D#5:2 -:1  |
            E5:2 G5:1          | F#5:2 A5:1          | F#5:1.5 E5:.5 D5:1  | E5:2 B4:1  |
            C5:1 E5:1 G5:1     | E5:1.5 D5:.5 C5:1   | D5:3                | A4:2 -:1   |
            """
        );
        // A beat lasts 60 / 96 = 0.625 seconds, so a bar of three takes 1.875.
        var piece = new Arrangement(beatsPerMinute: 96, beatsPerBar: 3);
        piece.Next(new("G C G D")).Arpeggio(Harp, "023432", 0.4).Bass("0", 0.35);
        piece.Next(theme).Tune(Flute, 0.5).Arpeggio(Harp, "023432", 0.36).Bass("0", 0.4).Pad(0.06);
        piece.Next(middle).Tune(Lute, 0.85).Arpeggio(Harp, "0.2.4.", 0.34).Bass("0", 0.4).Pad(0.14);
        piece.Next(theme).Tune(Flute, 0.5).Tune(Bell, 0.12, octaves: 1, pan: 0.5);
        piece
            .Arpeggio(Harp, "023432", 0.36)
            .Bass("0", 0.45)
            .Pad(0.12)
            .Rhythm(Hiss(6000, 0.03), "..6.74", 0.035, pan: 0.4);
        // One bar of C, then one of G: the melody falls E, D, C and settles on B, the third of the
        // home chord.
        piece.Next(new("C", "E5:1.5 D5:.5 C5:1")).Tune(Lute, 0.6).Arpeggio(Harp, "023432", 0.3).Pad(0.1);
        return piece
            .Next(new("G", "B4:3"))
            .Tune(Lute, 0.6)
            .Arpeggio(Harp, "02346.......", 0.3)
            .Bass("0", 0.4)
            .Pad(0.08);
    }

    /// <summary>A slow march in D Dorian for horn, lute and drums.</summary>
    static Arrangement Banners()
    {
        // B natural over the G chord is the raised sixth that makes D minor Dorian; the middle
        // passage uses Bb instead.
        var theme = new Passage(
            "Dm C F G  Dm F C Dm",
            """
            D4:1 A4:1.5 G4:.5 F4:.5 G4:.5 | E4:1.5 D4:.5 C4:1 E4:1     | F4:1 A4:1 C5:1.5 A4:.5 | B4:1.5 A4:.5 G4:2 |
            A4:1 D5:1.5 C5:.5 A4:1        | C5:1 A4:.5 G4:.5 F4:1 A4:1 | G4:1.5 F4:.5 E4:1 C4:1 | D4:3 -:1          |
            """
        );
        var middle = new Passage(
            "Bb F Gm Dm  Bb C F A",
            """
            F5:1.5 D5:.5 Bb4:1 D5:1    | C5:1.5 A4:.5 F5:2   | G5:1 F5:.5 E5:.5 D5:1 Bb4:1 | A4:1 D5:1 F5:2 |
            F5:1 G5:.5 F5:.5 D5:1 F5:1 | E5:1 G5:1 C5:1 E5:1 | F5:1.5 G5:.5 A5:2           | E5:2 C#5:1 -:1 |
            """
        );
        // Drum and snare are rendered once and passed as finished samples to several sections,
        // whereas Tune and Arpeggio take an Instrument, which renders a note from its pitch and
        // length.
        var drum = Drum(78, 0.14);
        var snare = Hiss(2600, 0.035);
        var piece = new Arrangement(beatsPerMinute: 92, beatsPerBar: 4);
        piece.Next(new("Dm Dm")).Arpeggio(Lute, "0.230232", 0.4).Rhythm(drum, "9...6..4", 0.4);
        piece
            .Next(theme)
            .Tune(Horn, 0.42)
            .Arpeggio(Lute, "0.230232", 0.36)
            .Bass("0.0.", 0.3)
            .Rhythm(drum, "9...6..4", 0.4);
        piece.Next(theme).Tune(Flute, 0.45, octaves: 1).Arpeggio(Lute, "02324232", 0.36).Bass("0.2.", 0.3).Pad(0.1);
        piece.Rhythm(drum, "9...6..4", 0.4).Rhythm(snare, "....7.44....7.4.", 0.07, pan: 0.3);
        piece.Next(middle).Tune(Flute, 0.48).Arpeggio(Harp, "02345432", 0.36).Bass("0", 0.4).Pad(0.14);
        piece.Next(theme).Tune(Horn, 0.42).Tune(Flute, 0.22, octaves: 1, pan: 0.45).Arpeggio(Lute, "02324232", 0.34);
        piece
            .Bass("0.2.", 0.32)
            .Pad(0.12)
            .Rhythm(drum, "9..47.45", 0.42)
            .Rhythm(snare, "....7.44....7.44", 0.08, pan: 0.3);
        return piece
            .Next(new("Dm"))
            .Arpeggio(Lute, "02346...........", 0.36)
            .Bass("0", 0.4)
            .Pad(0.1)
            .Rhythm(drum, "9", 0.4);
    }

    /// <summary>A nocturne in A minor for bells, harp and strings.</summary>
    static Arrangement Eventide()
    {
        var theme = new Passage(
            "Am F C G  Dm Am Em Am",
            """
            E5:1.5 D5:.5 C5:1 E5:1 | A5:2 G5:1 F5:1 | E5:1.5 D5:.5 C5:1 G4:1 | B4:1 C5:.5 D5:2.5 |
            F5:1.5 E5:.5 D5:1 F5:1 | E5:2 C5:1 A4:1 | B4:1.5 A4:.5 G4:1 B4:1 | A4:3 -:1          |
            """
        );
        // Ends on E major, whose third is the G#4 in the tune, to lead back to the theme's A
        // minor.
        var middle = new Passage(
            "F G C Am  Dm C F E",
            """
            A4:1 C5:1 F5:1.5 E5:.5 | D5:2 B4:1 D5:1 | E5:1 G5:1 G5:1.5 F5:.5     | E5:3 -:1       |
            D5:1 F5:1 A5:1.5 G5:.5 | G5:1 E5:1 C5:2 | C5:1 D5:.5 C5:.5 A4:1 C5:1 | B4:2 G#4:1 -:1 |
            """
        );
        var piece = new Arrangement(beatsPerMinute: 68, beatsPerBar: 4);
        piece.Next(new("Am Em")).Arpeggio(Harp, "0234.32.", 0.36).Pad(0.08);
        // Bell ignores the written length and rings for 0.6 * 6 = 3.6 seconds, about four beats at
        // this tempo, so short notes overlap.
        piece.Next(theme).Tune(Bell, 0.65).Arpeggio(Harp, "0232.32.", 0.32).Bass("0", 0.35).Pad(0.1);
        piece.Next(middle).Tune(Flute, 0.42).Arpeggio(Harp, "02343232", 0.32).Bass("0", 0.38).Pad(0.13);
        piece
            .Next(theme)
            .Tune(Bell, 0.5)
            .Tune(Horn, 0.22, octaves: -1, pan: 0.4)
            .Arpeggio(Harp, "0232.32.", 0.3)
            .Bass("0", 0.35)
            .Pad(0.1);
        return piece.Next(new("Am")).Arpeggio(Harp, "02346...........", 0.3).Bass("0", 0.35).Pad(0.08);
    }
}

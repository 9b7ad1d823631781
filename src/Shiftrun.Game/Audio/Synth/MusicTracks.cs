/*
 * Writes three looping tunes as note text and drum patterns, each on a new Song that is returned
 * to the caller. Chords, bass and arpeggios are laid down bar by bar from tables indexed by bar.
 * The melody is a chain: each Line call starts at the step the one before returned, so a line with
 * the wrong total shifts those after it. Written lines add up to sixteen steps a bar, and drum
 * patterns have sixteen characters.
 */
namespace Shiftrun.Game.Audio.Synth;

/// <summary>The game's three tunes, each a short loop: a calm lobby tune and two race tunes.</summary>
public static class MusicTracks
{
    /// <summary>Classroom lobby: easy-going, F major, 100 beats a minute, music box over marimba.</summary>
    public static Song Lobby()
    {
        var s = new Song("music_lobby", 100f, "F major", 4);
        // One entry per bar, matched by index with roots and arps: F, D minor, B flat, C. All the
        // notes in this tune belong to F major.
        string[] chords = ["F3+A3+C4", "D3+F3+A3", "Bb2+D3+F3", "C3+E3+G3"];
        string[] roots = ["F2", "D2", "Bb1", "C2"];
        string[] arps =
        [
            "F4:2 A4:2 C5:2 A4:2 F4:2 A4:2 C5:2 A4:2",
            "D4:2 F4:2 A4:2 F4:2 D4:2 F4:2 A4:2 F4:2",
            "Bb3:2 D4:2 F4:2 D4:2 Bb3:2 D4:2 F4:2 D4:2",
            "C4:2 E4:2 G4:2 E4:2 C4:2 E4:2 G4:2 -:2",
        ];
        for (int bar = 0; bar < 4; bar++)
        {
            int at = bar * Song.StepsPerBar;
            // Held for 15 of the 16 steps, which leaves a one-step gap before the next chord.
            s.Chord(Instrument.Pad, at, 15, chords[bar], 0.7f);
            s.Line(Instrument.Marimba, at, arps[bar], 0.55f);
            // Up answers with sharp names, so "Bb1" (34) comes back as "A#2" (46): the same key on
            // the keyboard, spelled differently.
            s.Line(Instrument.Bass, at, $"{roots[bar]}:3 -:3 {roots[bar]}:2 -:4 {Up(roots[bar])}:2 -:2", 0.8f);
        }
        int step = 0;
        // Each line is one bar of 16 steps, here 4+4+2+2+4. A rest has to be written out, as the
        // next line does, to keep the chain on the bar.
        step = s.Line(Instrument.Bell, step, "A5:4 C6:4 A5:2 G5:2 F5:4");
        step = s.Line(Instrument.Bell, step, "D5:4 F5:4 A5:6 -:2");
        step = s.Line(Instrument.Bell, step, "Bb5:4 A5:2 G5:2 F5:4 D5:4");
        s.Line(Instrument.Bell, step, "E5:4 G5:4 C6:4 -:4");
        s.Drums(Instrument.Kick, "x.........x.....", 0);
        s.Drums(Instrument.Clap, "....o.......o...");
        s.Drums(Instrument.Hat, "..o...o...o...oo");
        return s;
    }

    /// <summary>First race tune: driving four-on-the-floor in A minor at 128 beats a minute.</summary>
    public static Song RaceA()
    {
        var s = new Song("music_race_1", 128f, "A minor", 8);
        // The lowest chord note is not always the root: the third bar is C major voiced from G3,
        // and the bass puts C2 under it.
        string[] chords = ["A3+C4+E4", "F3+A3+C4", "G3+C4+E4", "G3+B3+D4"];
        string[] roots = ["A1", "F1", "C2", "G1"];
        for (int bar = 0; bar < 8; bar++)
        {
            int at = bar * Song.StepsPerBar;
            // The four chords go round twice in eight bars, while the lead below has a separate
            // line for each bar.
            s.Chord(Instrument.Pad, at, 16, chords[bar % 4], 0.6f);
            var r = roots[bar % 4];
            var o = Up(r);
            s.Line(Instrument.Bass, at, $"{r}:2 {o}:2 {r}:2 {o}:2 {r}:2 {o}:2 {r}:2 {o}:2", 0.85f);
        }
        int step = 0;
        step = s.Line(Instrument.Lead, step, "E5:2 A5:2 G5:2 E5:2 D5:2 E5:2 C5:4");
        step = s.Line(Instrument.Lead, step, "C5:2 D5:2 E5:2 F5:2 E5:4 C5:4");
        step = s.Line(Instrument.Lead, step, "G5:3 E5:3 C5:2 D5:2 E5:2 G5:4");
        step = s.Line(Instrument.Lead, step, "D5:4 B4:2 D5:2 G5:6 -:2");
        step = s.Line(Instrument.Lead, step, "E5:2 A5:2 B5:2 C6:2 B5:2 A5:2 E5:4");
        step = s.Line(Instrument.Lead, step, "F5:2 E5:2 C5:2 A4:2 C5:4 F5:4");
        step = s.Line(Instrument.Lead, step, "E5:2 G5:2 C6:4 B5:2 G5:2 E5:4");
        s.Line(Instrument.Lead, step, "D5:2 G5:2 B5:2 D6:2 B5:4 -:4");
        s.Drums(Instrument.Kick, "x...x...x...x...");
        s.Drums(Instrument.Clap, "....x.......x...");
        s.Drums(Instrument.Hat, "o.x.o.x.o.x.o.x.");
        // The open hat sounds only in bars 3 and 7, counted from 0, marking the end of each round
        // of chords.
        s.Drums(Instrument.OpenHat, "..............x.", 3, 3);
        s.Drums(Instrument.OpenHat, "..............x.", 7, 7);
        return s;
    }

    /// <summary>Second race tune: faster and brighter, E minor at 150 beats a minute, with running arpeggios.</summary>
    public static Song RaceB()
    {
        var s = new Song("music_race_2", 150f, "E minor", 8);
        // Eight entries, so no wrapping by four here: bar 6 has A minor where bar 2 has G.
        string[] chords = ["E3+G3+B3", "C3+E3+G3", "G3+B3+D4", "D3+F#3+A3", "E3+G3+B3", "C3+E3+G3", "A3+C4+E4", "D3+F#3+A3"];
        string[] roots = ["E2", "C2", "G1", "D2", "E2", "C2", "A1", "D2"];
        string[] arps =
        [
            "E5 G5 B5 E6 B5 G5 E5 G5 B5 E6 B5 G5 E5 G5 B5 G5",
            "C5 E5 G5 C6 G5 E5 C5 E5 G5 C6 G5 E5 C5 E5 G5 E5",
            "G4 B4 D5 G5 D5 B4 G4 B4 D5 G5 D5 B4 G4 B4 D5 B4",
            "D5 F#5 A5 D6 A5 F#5 D5 F#5 A5 D6 A5 F#5 D5 F#5 A5 F#5",
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            int at = bar * Song.StepsPerBar;
            s.Chord(Instrument.Pad, at, 16, chords[bar], 0.5f);
            var r = roots[bar];
            var o = Up(r);
            s.Line(Instrument.Bass, at, $"{r}:1 {r}:1 {o}:1 {r}:1 -:1 {r}:1 {o}:2 {r}:1 {r}:1 {o}:1 {r}:1 -:1 {o}:1 {r}:2", 0.85f);
            // The table has only four arpeggios, so this test also keeps the index in range. Bar 6
            // brings its own notes; bars 4, 5 and 7 have none and leave room for the lead.
            if (bar < 4 || bar == 6)
            {
                var arp = bar == 6 ? "A4 C5 E5 A5 E5 C5 A4 C5 E5 A5 E5 C5 A4 C5 E5 C5" : arps[bar];
                // Gives each name a length of one step, "E5 G5" becoming "E5:1 G5:1", so sixteen
                // names fill the bar.
                s.Line(Instrument.Pluck, at, string.Join(' ', Array.ConvertAll(arp.Split(' '), n => n + ":1")), 0.7f);
            }
        }
        // The lead waits until the fifth bar, after the four bars of arpeggios.
        int step = 4 * Song.StepsPerBar;
        step = s.Line(Instrument.Lead, step, "B5:4 A5:2 G5:2 F#5:4 E5:4");
        step = s.Line(Instrument.Lead, step, "G5:4 E5:2 G5:2 C6:4 B5:4");
        step = s.Line(Instrument.Lead, step, "A5:2 B5:2 C6:2 B5:2 A5:4 E5:4");
        s.Line(Instrument.Lead, step, "F#5:4 A5:4 D6:6 -:2");
        s.Drums(Instrument.Kick, "x.....x...x.....");
        s.Drums(Instrument.Snare, "....x.......x..o");
        s.Drums(Instrument.Hat, "xoxoxoxoxoxoxoxo");
        s.Drums(Instrument.OpenHat, "..............x.", 7, 7);
        return s;
    }

    /// <summary>The same note an octave up ("A1" to "A2").</summary>
    static string Up(string note) => Pitch.Name(Pitch.Midi(note) + 12);
}

/*
 * Synthesises two music loops as sample arrays. Menu and Gameplay hand Build a chord table, a
 * tempo and gains; Build layers held chords, bass and arpeggio into one buffer, a bar per chord,
 * then normalizes it.
 */
namespace Carville.Platform.Audio;

/// <summary>Two gentle loops: a relaxed one for the menus and a brighter, faster one for play.</summary>
static class MusicLoops
{
    // Chords as MIDI notes; four bars each.
    static readonly int[][] MenuChords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
    static readonly int[][] PlayChords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };

    public static float[] Menu() => Build(MenuChords, bpm: 96, arpGain: 0.22f, bassGain: 0.35f, padGain: 0.12f);
    public static float[] Gameplay() => Build(PlayChords, bpm: 120, arpGain: 0.26f, bassGain: 0.45f, padGain: 0.09f);

    static float[] Build(int[][] chords, float bpm, float arpGain, float bassGain, float padGain)
    {
        // At 96 bpm a beat is 0.625 s and a bar 2.5 s, so four chords last 10 s; 120 bpm gives 8
        // s.
        float beat = 60f / bpm, bar = beat * 4;
        var b = Synth.Buffer(bar * chords.Length);
        for (int c = 0; c < chords.Length; c++)
        {
            float t0 = c * bar;
            var chord = chords[c];
            foreach (int n in chord)
                Synth.Note(b, t0, bar, Synth.Midi(n), padGain, attack: 0.25f, decay: 0.6f, harmonic2: 0.1f, harmonic3: 0f);
            // Bass sounds two octaves below the chord's first note, on beats one and three.
            Synth.Note(b, t0, beat * 1.9f, Synth.Midi(chord[0] - 24), bassGain, attack: 0.01f, decay: 2.5f, harmonic2: 0.4f);
            Synth.Note(b, t0 + beat * 2, beat * 1.9f, Synth.Midi(chord[0] - 24), bassGain * 0.8f, attack: 0.01f, decay: 2.5f, harmonic2: 0.4f);
            for (int s = 0; s < 8; s++)
            {
                // Eight half-beat steps cycle the chord, the last four an octave up: 60, 64, 67
                // plays 60, 64, 67, 60, 76, 79, 72, 76.
                int note = chord[s % 3] + (s >= 4 ? 12 : 0);
                Synth.Note(b, t0 + s * beat * 0.5f, beat * 0.5f, Synth.Midi(note), arpGain, attack: 0.004f, decay: 7f, harmonic2: 0.2f, harmonic3: 0.05f);
            }
        }
        return Synth.Normalize(b, 0.35f);
    }
}

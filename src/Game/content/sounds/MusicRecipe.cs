namespace MergeArena.Game;

/// <summary>
/// The game's music, synthesised like its effects: a calm loop of eight bars in C major at 84 beats a
/// minute (C, A minor, F, G, twice over): a soft pad, a plucked bass and a music-box tune that answers
/// itself the second time round. Every voice ends inside the loop, so it joins its own start cleanly.
/// </summary>
public static class MusicRecipe
{
    public const string CLIP_NAME = "Music";

    /// <summary>Under the effects, so it never covers them.</summary>
    public const float VOLUME = 0.45f;

    private const float Beat = 60f / 84f;
    private const int BeatsPerBar = 4;

    // Root notes of the bars (MIDI numbers) and the chord on each: C, Am, F, G.
    private static readonly int[] Roots = { 48, 45, 41, 43 };
    private static readonly int[][] Chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };

    // The tune, per bar: (beat, MIDI note, beats held). The second pass ends on the tonic.
    private static readonly (float Beat, int Note, float Hold)[][] FirstPass =
    {
        new[] { (0f, 76, 1f), (1f, 79, 1f), (2f, 76, 0.5f), (2.5f, 74, 0.5f), (3f, 72, 1f) },
        new[] { (0f, 72, 1f), (1f, 76, 1f), (2f, 74, 2f) },
        new[] { (0f, 69, 1f), (1f, 72, 1f), (2f, 77, 0.5f), (2.5f, 76, 0.5f), (3f, 74, 1f) },
        new[] { (0f, 74, 1.5f), (1.5f, 71, 0.5f), (2f, 67, 2f) },
    };

    private static readonly (float Beat, int Note, float Hold)[][] SecondPass =
    {
        new[] { (0f, 72, 1f), (1f, 76, 1f), (2f, 79, 1f), (3f, 84, 1f) },
        new[] { (0f, 81, 1.5f), (1.5f, 79, 0.5f), (2f, 76, 2f) },
        new[] { (0f, 77, 1f), (1f, 76, 1f), (2f, 74, 1f), (3f, 72, 1f) },
        new[] { (0f, 74, 1f), (1f, 71, 1f), (2f, 72, 2f) },
    };

    public static float Length => 2 * Roots.Length * BeatsPerBar * Beat;

    public static AudioClip Clip()
    {
        var voices = new List<SoundVoice>();
        for (var pass = 0; pass < 2; pass++)
        {
            var tune = pass == 0 ? FirstPass : SecondPass;
            for (var bar = 0; bar < Roots.Length; bar++)
            {
                var start = (pass * Roots.Length + bar) * BeatsPerBar * Beat;
                foreach (var note in Chords[bar]) voices.Add(Pad(note, start));
                voices.Add(Bass(Roots[bar], start));
                voices.Add(Bass(Roots[bar] + 7, start + 2 * Beat));
                foreach (var (beat, note, hold) in tune[bar]) voices.Add(Pluck(note, start + beat * Beat, hold * Beat));
            }
        }

        var recipe = new SoundRecipe(voices.ToArray());
        return new AudioClip(CLIP_NAME, recipe.Length, recipe);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // A bar-long chord tone that swells in and fades before the next chord.
    private static SoundVoice Pad(int note, float start) =>
        new(Waveform.Triangle, Hz(note), Hz(note), start, BeatsPerBar * Beat, 0.06f, Attack: 0.6f, Release: 1.1f, VibratoHz: 4.5f, VibratoDepth: 0.004f);

    private static SoundVoice Bass(int note, float start) =>
        new(Waveform.Sine, Hz(note), Hz(note), start, 1.6f * Beat, 0.22f, Attack: 0.02f, Release: 0.6f);

    // A music-box note: a quick strike that rings out past the note's length, but never past the loop's end.
    private static SoundVoice Pluck(int note, float start, float length)
    {
        var ring = MathF.Min(length + 0.35f, Length - start);
        return new(Waveform.Sine, Hz(note), Hz(note), start, ring, 0.13f, Attack: 0.008f, Release: ring - 0.02f);
    }
}

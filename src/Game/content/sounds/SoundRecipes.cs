/*
 * Builds the list of effect clips in one pass: Clips calls its local Add once per effect, and Add
 * wraps that effect's voices in a SoundRecipe and then in an AudioClip. Tone and Chime make the
 * voices, with Tone for sweeps, noise and buzzes and Chime for steady sine notes. Start times and
 * durations are in seconds on the effect's own timeline, so voices overlap or follow one another
 * purely by those numbers. Nothing is kept between calls.
 */
namespace MergeArena.Game;

/// <summary>
/// The game's effect clips, synthesised: one for every effect the game asks for. Each clip is named
/// after its effect, as the audio manager expects. Short, bright and toy-like: chimes for money,
/// thumps for battle, sweeps for whooshes.
/// </summary>
public static class SoundRecipes
{
    public static List<AudioClip> Clips()
    {
        var clips = new List<AudioClip>();
        // The clip takes its name from the enum member's own text, so renaming a member renames
        // its clip. Its length comes from the recipe, so changing a voice needs no second edit.
        void Add(FxType type, params SoundVoice[] voices)
        {
            var recipe = new SoundRecipe(voices);
            clips.Add(new AudioClip(type.ToString(), recipe.Length, recipe));
        }

        // The sine starts at 780 Hz, where the triangle's sweep ends, and enters at 0.08 s while
        // the triangle lasts until 0.12 s, so the two join into one rise.
        Add(FxType.MERGESOUND, Tone(Waveform.Triangle, 520, 780, 0, 0.12f), Tone(Waveform.Sine, 780, 1170, 0.08f, 0.18f), Tone(Waveform.Noise, 3000, 3000, 0, 0.06f, 0.12f));
        Add(FxType.PURCHASESUCCESS, Tone(Waveform.Square, 660, 660, 0, 0.07f, 0.25f), Tone(Waveform.Square, 990, 990, 0.07f, 0.12f, 0.25f));
        Add(FxType.PURCHASEFAIL, Tone(Waveform.Square, 220, 180, 0, 0.12f, 0.3f), Tone(Waveform.Square, 180, 140, 0.13f, 0.16f, 0.3f));
        Add(FxType.BATTLESTART, Tone(Waveform.Saw, 196, 196, 0, 0.15f, 0.35f), Tone(Waveform.Saw, 262, 262, 0.15f, 0.15f, 0.35f), Tone(Waveform.Saw, 392, 392, 0.3f, 0.4f, 0.35f, vibrato: 6));
        Add(FxType.BATTLEEND, Tone(Waveform.Noise, 800, 200, 0, 0.25f, 0.35f), Tone(Waveform.Sine, 130, 65, 0, 0.35f, 0.6f));
        Add(FxType.DOUBLE_COINS, Chime(988, 0), Chime(1319, 0.08f), Chime(1568, 0.16f), Chime(1976, 0.24f));
        Add(FxType.BOOSTER_HEALTH, Tone(Waveform.Sine, 330, 660, 0, 0.4f, 0.45f, vibrato: 8), Tone(Waveform.Triangle, 660, 990, 0.2f, 0.35f, 0.3f));
        Add(FxType.BOOSTER_ATTACK, Tone(Waveform.Saw, 150, 450, 0, 0.3f, 0.4f), Tone(Waveform.Noise, 2000, 500, 0, 0.2f, 0.2f));
        Add(FxType.AD_SPAWN_PAWN, Tone(Waveform.Triangle, 440, 880, 0, 0.15f), Chime(1320, 0.12f));
        Add(FxType.FAIL, Tone(Waveform.Triangle, 392, 370, 0, 0.25f), Tone(Waveform.Triangle, 330, 311, 0.25f, 0.25f), Tone(Waveform.Triangle, 262, 196, 0.5f, 0.6f, vibrato: 5));
        // Chimes of 0.05 s start 0.07 s apart, which leaves 0.02 s of silence between them and
        // makes the notes tick instead of blending.
        Add(FxType.MONEY_COUNTER, Chime(1480, 0, 0.05f), Chime(1661, 0.07f, 0.05f), Chime(1480, 0.14f, 0.05f), Chime(1661, 0.21f, 0.05f), Chime(1976, 0.28f, 0.08f));
        Add(FxType.SHOP_TICK, Tone(Waveform.Square, 1800, 1800, 0, 0.025f, 0.2f));
        Add(FxType.SHOP_WIN, Chime(784, 0), Chime(988, 0.1f), Chime(1175, 0.2f), Chime(1568, 0.3f, 0.4f));
        Add(FxType.WHOOSH, Tone(Waveform.Noise, 400, 4000, 0, 0.35f, 0.35f));
        Add(FxType.CHEST_OPEN, Tone(Waveform.Noise, 600, 300, 0, 0.1f, 0.3f), Chime(1047, 0.08f), Chime(1319, 0.16f));
        Add(FxType.CHEST_OPEN_BIGPRIZE, Tone(Waveform.Noise, 600, 300, 0, 0.1f, 0.3f), Chime(1047, 0.08f), Chime(1319, 0.16f), Chime(1568, 0.24f), Chime(2093, 0.32f, 0.5f));
        Add(FxType.OPEN_CHEST_DIALOG, Tone(Waveform.Triangle, 392, 784, 0, 0.25f), Chime(1175, 0.2f));
        Add(FxType.COLLECT_COIN, Chime(1319, 0, 0.06f), Chime(1976, 0.06f, 0.15f));
        Add(FxType.BUILDER_COLLECT_COIN, Chime(1175, 0, 0.06f), Chime(1568, 0.06f, 0.06f), Chime(2349, 0.12f, 0.2f));
        Add(FxType.BOMB_EXPLOSION, Tone(Waveform.Noise, 1200, 100, 0, 0.5f, 0.6f), Tone(Waveform.Sine, 90, 40, 0, 0.5f, 0.6f));
        Add(FxType.FREEZE, Tone(Waveform.Sine, 2400, 1200, 0, 0.5f, 0.25f, vibrato: 14), Tone(Waveform.Noise, 6000, 6000, 0, 0.3f, 0.1f));
        Add(FxType.DRAGONATTACK0, Tone(Waveform.Noise, 1500, 300, 0, 0.12f, 0.4f), Tone(Waveform.Saw, 160, 90, 0, 0.12f, 0.3f));
        Add(FxType.DRAGONATTACK1, Tone(Waveform.Noise, 1200, 250, 0, 0.14f, 0.4f), Tone(Waveform.Saw, 140, 80, 0, 0.14f, 0.3f));
        Add(FxType.RANGEDATTACK0, Tone(Waveform.Noise, 3000, 1500, 0, 0.08f, 0.25f), Tone(Waveform.Triangle, 900, 500, 0, 0.08f, 0.2f));
        Add(FxType.RANGEDATTACK1, Tone(Waveform.Noise, 3500, 1800, 0, 0.08f, 0.25f), Tone(Waveform.Triangle, 1000, 550, 0, 0.08f, 0.2f));
        Add(FxType.GAME_LEVEL_WIN, Chime(523, 0, 0.12f), Chime(659, 0.12f, 0.12f), Chime(784, 0.24f, 0.12f), Chime(1047, 0.36f, 0.5f));
        Add(FxType.UNLOCK_DRAGON, Tone(Waveform.Saw, 220, 440, 0, 0.3f, 0.3f), Chime(880, 0.25f), Chime(1320, 0.35f, 0.4f));
        return clips;
    }

    /// <summary>
    /// The release is capped at half the duration so that it fits inside a short voice: 0.5 s gets
    /// the full 0.08 s, while SHOP_TICK's 0.025 s gets 0.0125 s. Without a vibrato rate the depth
    /// is zero too.
    /// </summary>
    private static SoundVoice Tone(Waveform wave, float fromHz, float toHz, float start, float duration, float gain = 0.5f, float vibrato = 0f) =>
        new(wave, fromHz, toHz, start, duration, gain, Attack: 0.005f, Release: Math.Min(0.08f, duration * 0.5f), VibratoHz: vibrato, VibratoDepth: vibrato > 0 ? 0.02f : 0f);

    /// <summary>
    /// The release scales with the note, 0.14 s for the default 0.2 s, so most of a chime is its
    /// fading tail.
    /// </summary>
    private static SoundVoice Chime(float hz, float start, float duration = 0.2f) =>
        new(Waveform.Sine, hz, hz, start, duration, 0.45f, Attack: 0.003f, Release: duration * 0.7f);
}

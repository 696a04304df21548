/*
 * Builds clips by mixing tones and noise into a Clip buffer at given start times. All maps each
 * sound name to a recipe, and SoundGenerator calls the recipes one by one; the longer ones live in
 * Fanfare and MainBgm. Pitches given through Note count semitones from A4, so 3 is C5 and 15 is
 * C6. Clip drops samples past its end, so a recipe's length must cover its last start plus that
 * sound's length.
 */
using static Hatchery.ContentGen.Sound.Clip;

namespace Hatchery.ContentGen.Sound;

/// <summary>One synthesised clip per `Define.SoundSourceName`: short effects and the looping main music.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// The values are functions because a Clip is changed by every call on it; each run of a recipe
    /// starts from a new, silent buffer. Noise seeds are fixed numbers, which keeps the output the
    /// same from run to run.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Clip>> All = new Dictionary<string, Func<Clip>>
    {
        ["BreakEggFinal"] = () => new Clip(1.0f)
            .Noise(0, 0.12f, 0.9f, 0.6f, 1).Noise(0.05f, 0.1f, 0.6f, 0.35f, 2)
            .Pluck(0.12f, Note(15), 0.5f, 0.3f).Pluck(0.2f, Note(19), 0.5f, 0.3f).Pluck(0.28f, Note(22), 0.5f, 0.35f)
            .Pluck(0.36f, Note(27), 0.55f, 0.6f, Wave.Sine),
        ["BreakEggMiddle"] = () => new Clip(0.18f).Noise(0, 0.06f, 1, 0.7f, 3).Noise(0.03f, 0.12f, 0.5f, 0.25f, 4),
        ["CageClose"] = () => new Clip(0.4f)
            .Tone(0, 0.35f, 220, 180, 0.6f, Wave.Square, 0.002f, 0.3f).Tone(0, 0.3f, 331, 300, 0.3f, Wave.Triangle, 0.002f, 0.25f)
            .Noise(0, 0.05f, 0.8f, 0.8f, 5),
        ["CageOpen"] = () => new Clip(0.45f)
            .Tone(0, 0.3f, 300, 340, 0.5f, Wave.Square, 0.002f, 0.25f).Tone(0.12f, 0.3f, 700, 1100, 0.25f, Wave.Sine, 0.02f, 0.2f)
            .Noise(0, 0.04f, 0.7f, 0.8f, 6),
        ["CareSleep"] = () => new Clip(1.5f)
            .Tone(0, 0.5f, Note(10), Note(10), 0.5f, Wave.Sine, 0.05f, 0.3f)
            .Tone(0.45f, 0.5f, Note(7), Note(7), 0.5f, Wave.Sine, 0.05f, 0.3f)
            .Tone(0.9f, 0.6f, Note(3), Note(3), 0.5f, Wave.Sine, 0.05f, 0.45f, 5, 0.01f),
        ["CollectionPageChange"] = () => new Clip(0.35f).Noise(0, 0.3f, 0.8f, 0.15f, 7, 0.08f, 0.2f).Noise(0.05f, 0.2f, 0.3f, 0.5f, 8, 0.05f, 0.12f),
        ["DropSlime"] = () => new Clip(0.4f).Tone(0, 0.35f, 520, 160, 0.8f, Wave.Sine, 0.004f, 0.2f, 18, 0.08f),
        ["HatchReward"] = () => Fanfare(1.1f, [3, 7, 10, 15], 0.12f),
        ["MainBgm"] = MainBgm,
        ["PickSlime"] = () => new Clip(0.22f).Tone(0, 0.2f, 260, 700, 0.8f, Wave.Sine, 0.004f, 0.1f),
        ["PopupClose"] = () => new Clip(0.16f).Tone(0, 0.14f, 880, 520, 0.6f, Wave.Triangle, 0.003f, 0.08f),
        ["PopupOpen"] = () => new Clip(0.16f).Tone(0, 0.14f, 520, 880, 0.6f, Wave.Triangle, 0.003f, 0.08f),
        ["TournamentHit"] = () => new Clip(0.3f).Tone(0, 0.2f, 180, 60, 0.9f, Wave.Sine, 0.002f, 0.12f).Noise(0, 0.1f, 0.7f, 0.5f, 9),
        ["TournamentLose"] = () => new Clip(1.2f)
            .Tone(0, 0.3f, Note(-2), Note(-2), 0.5f, Wave.Saw, 0.02f, 0.1f)
            .Tone(0.3f, 0.3f, Note(-3), Note(-3), 0.5f, Wave.Saw, 0.02f, 0.1f)
            .Tone(0.6f, 0.6f, Note(-4), Note(-6), 0.5f, Wave.Saw, 0.02f, 0.3f, 6, 0.02f),
        ["TournamentWater"] = () =>
        {
            var clip = new Clip(0.7f).Noise(0, 0.5f, 0.7f, 0.3f, 10, 0.01f, 0.35f);
            // Five short rising chirps, 0.1 s apart and each higher than the last, over the noise:
            // the first glides 400 to 900 Hz, the fifth 920 to 1540 Hz and ends at 0.58 s, inside
            // the 0.7 s clip.
            for (var i = 0; i < 5; i++)
            {
                clip.Tone(0.1f + i * 0.1f, 0.08f, 400 + i * 130, 900 + i * 160, 0.3f, Wave.Sine, 0.005f, 0.04f);
            }
            return clip;
        },
        ["TournamentWin"] = () => Fanfare(1.4f, [3, 7, 10, 15, 10, 15], 0.14f),
        ["TournamentYell"] = () =>
        {
            var clip = new Clip(1.1f).Noise(0, 1.0f, 0.6f, 0.25f, 11, 0.15f, 0.4f);
            for (var i = 0; i < 8; i++)
            {
                // Scatters the pitches without a random source: i * 97 % 5 gives 0, 2, 4, 1, 3, 0,
                // 2, 4, so the voices start at 300, 420, 540, 360, 480 Hz and so on. They start
                // 0.11 s apart but last 0.25 s, so they overlap like a crowd.
                var hz = 300 + (i * 97 % 5) * 60;
                clip.Tone(0.05f + i * 0.11f, 0.25f, hz, hz * 1.3f, 0.15f, Wave.Saw, 0.03f, 0.1f, 7, 0.03f);
            }
            return clip;
        },
        ["DoorKnock"] = () => new Clip(0.55f)
            .Tone(0, 0.1f, 160, 110, 0.9f, Wave.Sine, 0.001f, 0.08f).Noise(0, 0.04f, 0.6f, 0.4f, 12)
            .Tone(0.25f, 0.1f, 160, 110, 0.9f, Wave.Sine, 0.001f, 0.08f).Noise(0.25f, 0.04f, 0.6f, 0.4f, 13),
        ["DoorOpen"] = () => new Clip(0.9f)
            .Tone(0, 0.6f, 140, 200, 0.35f, Wave.Saw, 0.05f, 0.2f, 9, 0.05f)
            .Noise(0.3f, 0.6f, 0.5f, 0.2f, 14, 0.15f, 0.3f)
            .Tone(0.45f, 0.45f, Note(15), Note(22), 0.25f, Wave.Sine, 0.05f, 0.3f),
        ["DoorScaleUp"] = () => new Clip(0.7f).Noise(0, 0.65f, 0.6f, 0.2f, 15, 0.4f, 0.2f).Tone(0, 0.65f, 200, 900, 0.35f, Wave.Sine, 0.3f, 0.2f),
    };

    /// <summary>
    /// Plays the notes one step apart, each doubled an octave (12 semitones) lower, and holds the
    /// last. The total length must exceed the time before the last note by more than 0.02 s.
    /// </summary>
    private static Clip Fanfare(float seconds, int[] notes, float step)
    {
        var clip = new Clip(seconds);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Earlier notes last one and a half steps and ring into the next. The last fills the
            // rest of the clip but for 0.02 s: for HatchReward, 1.1 - 3 × 0.12 - 0.02 = 0.72 s.
            var length = last ? seconds - i * step - 0.02f : step * 1.5f;
            // Only the last note has vibrato; a rate of 0 turns it off in Tone, whatever the
            // depth.
            clip.Tone(i * step, length, Note(notes[i]), Note(notes[i]), 0.5f, Wave.Square, 0.005f, last ? length * 0.7f : 0.05f, last ? 6 : 0, 0.01f);
            clip.Tone(i * step, length, Note(notes[i] - 12), Note(notes[i] - 12), 0.3f, Wave.Triangle, 0.005f, 0.08f);
        }
        return clip;
    }

    // 150 bpm, eight bars of C – Am – F – G twice; loops seamlessly after 12.8 s.
    private static Clip MainBgm()
    {
        const float beat = 0.4f;
        const float eighth = beat / 2;
        var clip = new Clip(32 * beat);
        // Roots and chords share an index, in the order C, Am, F, G. Each root is 12 semitones
        // below the first tone of its chord, so change them in pairs.
        int[] roots = [-21, -24, -28, -26];
        int[][] chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
        // One row per bar with eight eighth notes each; the loops below rely on that size. A null
        // directly after a note lengthens it, and further nulls are silence.
        int?[][] melody =
        [
            [7, 10, 12, 10, 7, null, 3, 5], [7, null, 5, 3, 0, null, 3, null],
            [5, 7, 10, null, 12, 10, 7, null], [5, null, 7, 5, 2, null, null, null],
            [7, 10, 12, 15, 12, 10, 7, null], [12, null, 10, 7, 5, null, 3, null],
            [5, 7, 5, 3, 0, null, 3, 5], [7, null, 5, null, 3, null, null, null],
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * 4 * beat;
            var chord = bar % 4;
            for (var b = 0; b < 4; b++)
            {
                var t = t0 + b * beat;
                clip.Tone(t, beat * 0.9f, Note(roots[chord]), Note(roots[chord]), 0.35f, Wave.Triangle, 0.005f, 0.15f);
                // The low falling thump sounds on the first and third beat only.
                if (b % 2 == 0)
                {
                    clip.Tone(t, 0.12f, 120, 50, 0.35f, Wave.Sine, 0.001f, 0.08f);
                }
                // Each beat gets its own seed, 100 to 131, so the ticks differ slightly and do not
                // reuse the seeds of the effects above.
                clip.Noise(t + eighth, 0.05f, 0.12f, 0.9f, bar * 4 + b + 100, 0.001f, 0.04f);
                foreach (var tone in chords[chord])
                {
                    clip.Tone(t + eighth, eighth * 0.8f, Note(tone), Note(tone), 0.06f, Wave.Triangle, 0.01f, 0.06f);
                }
            }
            for (var n = 0; n < 8; n++)
            {
                if (melody[bar][n] is not { } note)
                {
                    continue;
                }
                // A note followed by null lasts two eighths, 0.368 s instead of 0.184 s. The
                // look-ahead stops at the bar's end, so nothing is held across a bar line and the
                // final note ends before the loop point.
                var held = n + 1 < 8 && melody[bar][n + 1] is null ? 2 : 1;
                clip.Tone(t0 + n * eighth, eighth * held * 0.92f, Note(note), Note(note), 0.3f, Wave.Square, 0.004f, 0.06f, 5, 0.004f);
                // A faint sine an octave above brightens the melody; it needs the same start and
                // length as the note it doubles.
                clip.Tone(t0 + n * eighth, eighth * held * 0.92f, Note(note + 12), Note(note + 12), 0.06f, Wave.Sine, 0.004f, 0.06f);
            }
        }
        return clip;
    }
}

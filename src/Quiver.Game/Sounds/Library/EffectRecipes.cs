/*
 * Maps every non-music sound id to a Sound made by stacking synthesised voices, with an echo over
 * the stack in some cases. Simple effects are written straight into the table; Roar, Vines and
 * Shatter build the ones that need shared processing or a computed series of voices, and the
 * creature and mechanics recipes are called from the same table. The whole table is filled once,
 * when the class is initialised, and the class keeps no other state. A new effect needs both a
 * constant in SoundIds and an entry here, since nothing ties the two together at compile time.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>
/// The sound effect recipes. Frequencies in Hz, times in seconds. Tonal effects use notes of D major, the key the
/// music shares: the hero is soft and round, the bow airy, crystals and spirits glassy, bosses low.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Equal-tempered pitches counted from A4 = 440 Hz, each semitone multiplying by the twelfth
    /// root of two: D5 lies five semitones up, so 440 × 2^(5/12) ≈ 587.33. An octave doubles the
    /// value, which is why D6 is 1174.66 and D7 is 2349.32. Being constants, they hold their values
    /// before the initialiser of All runs, wherever they are declared.
    /// </summary>
    private const double D5 = 587.33;
    private const double FSharp5 = 739.99;
    private const double A5 = 880.00;
    private const double D6 = 1174.66;
    /// <summary>
    /// E, like B below, belongs to D major but not to its D, F#, A chord. Pickup uses it as the
    /// lower note of a rising fourth, E6 to A6.
    /// </summary>
    private const double E6 = 1318.51;
    private const double FSharp6 = 1479.98;
    private const double A6 = 1760.00;
    /// <summary>
    /// Also a base for glass pitches that leave the scale: CrystalDoor multiplies it by 2.6 to
    /// reach about 5136 Hz, well above A7, the highest note named here.
    /// </summary>
    private const double B6 = 1975.53;
    private const double D7 = 2349.32;
    private const double FSharp7 = 2959.96;
    private const double A7 = 3520.00;

    /// <summary>
    /// Entries are set through the indexer, so a repeated id would silently replace the earlier
    /// recipe instead of throwing. The initialiser runs each recipe once, and an exception in any
    /// of them makes the whole class unusable with a TypeInitializationException, not just that one
    /// sound. Layers start together unless a start time is given: the four Checkpoint bells enter
    /// at 0, 0.09, 0.18 and 0.27 s and so are heard as a rising chord. Where a bell is used it is
    /// spread with "..", because it yields several voices rather than one.
    /// </summary>
    public static IReadOnlyDictionary<string, Sound> All { get; } = new Dictionary<string, Sound>
    {
        [SoundIds.Jump] = Sound.Layer(
            Voice.Sine(300).Sweep(640, 0.12).Envelope(attack: 0.004, decay: 0.2),
            Voice.Triangle(600).Sweep(1280, 0.12).Envelope(0.004, 0.12).Volume(0.15),
            Timbre.Air(seed: 1, fromHz: 3000, toHz: 6000, attack: 0.01, decay: 0.08).Volume(0.12)),

        [SoundIds.Landing] = Sound.Layer(
            Voice.Sine(150).Sweep(55, 0.1).Envelope(0.003, 0.18),
            Voice.Noise(2).LowPass(900, 200).Envelope(0.002, 0.12).Volume(0.4)),

        [SoundIds.Footstep] = Sound.Layer(
            Voice.Noise(3).LowPass(1200, 300).Envelope(0.002, 0.06).Volume(0.7),
            Voice.Sine(170).Sweep(90, 0.05).Envelope(0.002, 0.06).Volume(0.5)),

        // The string creaks tighter while the spirit arrow hums into being.
        [SoundIds.Draw] = Sound.Layer(
            Timbre.Air(seed: 4, fromHz: 900, toHz: 3500, attack: 0.35, decay: 0.15).Volume(0.6),
            Voice.Sine(D5).Sweep(A5, 0.45).Vibrato(5, 0.15).Envelope(0.3, 0.2).Volume(0.25)),

        [SoundIds.Release] = Sound.Layer(
            Timbre.Air(seed: 5, fromHz: 7000, toHz: 900, attack: 0.04, decay: 0.3),
            Voice.Triangle(220).Sweep(110, 0.1).LowPass(1500).Envelope(0.002, 0.12).Volume(0.5)),

        [SoundIds.FullCharge] = Sound.Layer(
            [
                .. Timbre.Bell(A6, decay: 0.7, gain: 0.7),
                .. Timbre.Bell(D7, decay: 0.6, gain: 0.6, at: 0.06),
                Voice.Noise(6).HighPass(6000).Envelope(0.001, 0.12).Volume(0.1),
            ])
            .Echo(0.09, 0.3),

        [SoundIds.ArrowHit] = Sound.Layer(
            Voice.Noise(7).LowPass(3000, 600).Envelope(0.001, 0.05),
            Voice.Sine(320).Sweep(140, 0.06).Envelope(0.001, 0.09).Volume(0.8),
            Voice.Triangle(900).Sweep(500, 0.03).Envelope(0.001, 0.03).Volume(0.3)),

        [SoundIds.GlassBreak] = Shatter(seed: 10, shards: [A7, FSharp7, D7 * 1.5, B6 * 2, E6 * 2.5, D7, A6 * 2.2, FSharp7 * 1.3]),

        [SoundIds.GlassBreak2] = Shatter(seed: 20, shards: [FSharp7, D7, A6 * 1.8, B6 * 1.6, E6 * 2, A6 * 1.4]),

        [SoundIds.Pickup] = Sound.Layer(
            [
                .. Timbre.Bell(E6, decay: 0.3, gain: 0.7),
                .. Timbre.Bell(A6, decay: 0.5, at: 0.07),
            ])
            .Echo(0.08, 0.25, repeats: 2),

        [SoundIds.Damage] = Sound.Layer(
            Voice.Square(392, duty: 0.3).Sweep(196, 0.25).LowPass(1800, 500).Vibrato(14, 0.6).Envelope(0.005, 0.3).Volume(0.45),
            Voice.Sine(200).Sweep(90, 0.2).Envelope(0.003, 0.25),
            Voice.Noise(8).LowPass(2500, 400).Envelope(0.002, 0.1).Volume(0.4)),

        [SoundIds.Dash] = Sound.Layer(
            Timbre.Air(seed: 9, fromHz: 1200, toHz: 6000, attack: 0.05, decay: 0.2),
            Voice.Sine(180).Sweep(360, 0.2).Envelope(0.02, 0.2).Volume(0.3)),

        [SoundIds.Bonk] = Sound.Layer(
            Voice.Sine(700).Sweep(350, 0.08).Envelope(0.001, 0.15),
            Voice.Triangle(1400).Sweep(700, 0.05).Envelope(0.001, 0.05).Volume(0.3),
            Voice.Noise(11).LowPass(2000).Envelope(0.001, 0.02).Volume(0.3)),

        [SoundIds.Spring] = Sound.Layer(
            Voice.Triangle(180).Sweep(520, 0.15).Vibrato(16, 1.2).LowPass(2500).Envelope(0.003, 0.5),
            Voice.Sine(360).Sweep(1040, 0.15).Vibrato(16, 1.2).Envelope(0.003, 0.3).Volume(0.25)),

        [SoundIds.Checkpoint] = Sound.Layer(
            [
                .. Timbre.Bell(D5, decay: 0.8, gain: 0.8),
                .. Timbre.Bell(FSharp5, decay: 0.8, gain: 0.8, at: 0.09),
                .. Timbre.Bell(A5, decay: 0.8, gain: 0.8, at: 0.18),
                .. Timbre.Bell(D6, decay: 0.9, at: 0.27),
            ])
            .Echo(0.12, 0.25, repeats: 2),

        [SoundIds.Stars] = Sound.Layer(
            [
                .. Timbre.Bell(A6, decay: 0.35, gain: 0.7),
                .. Timbre.Bell(D7, decay: 0.35, gain: 0.7, at: 0.06),
                .. Timbre.Bell(FSharp7, decay: 0.35, gain: 0.7, at: 0.12),
                .. Timbre.Bell(A7, decay: 0.5, at: 0.18),
                Voice.Noise(12).HighPass(8000).Envelope(0.05, 0.3).Volume(0.08),
            ])
            .Echo(0.08, 0.35),

        [SoundIds.Button] = Sound.Layer(
            Voice.Sine(1100).Sweep(800, 0.03).Envelope(0.001, 0.06),
            Voice.Noise(13).HighPass(3000).Envelope(0.0005, 0.01).Volume(0.2)),

        [SoundIds.Roar] = Roar(),

        [SoundIds.Teleport] = Sound.Layer(
            Voice.Sine(440).Sweep(1760, 0.4).Vibrato(22, 0.3).Envelope(0.02, 0.45),
            Voice.Triangle(880).Sweep(3520, 0.4).Envelope(0.02, 0.35).Volume(0.3),
            Voice.Noise(15).HighPass(1000, 8000).Envelope(0.1, 0.3).Volume(0.15))
            .Echo(0.07, 0.35),

        [SoundIds.Explosion] = Sound.Layer(
            Voice.Noise(16).LowPass(2500, 120).Envelope(0.003, 1.0),
            Voice.Sine(90).Sweep(32, 0.5).Envelope(0.003, 0.8),
            Voice.Noise(17).HighPass(1500).Envelope(0.001, 0.15).Volume(0.4)),

        // A dry snap, then the spirit fizzles out.
        [SoundIds.BrokenArrow] = Sound.Layer(
            Voice.Noise(18).HighPass(1800).Envelope(0.0005, 0.03),
            Voice.Triangle(800).Sweep(420, 0.05).Envelope(0.001, 0.06).Volume(0.6),
            Voice.Noise(19).HighPass(2500).Envelope(0.0005, 0.025).At(0.045).Volume(0.6),
            Voice.Sine(A6).Sweep(600, 0.3).Envelope(0.01, 0.3).Volume(0.25)),

        [SoundIds.Vines] = Vines(),

        // A foot in shallow water: a wet slap and a few bubbles rising.
        [SoundIds.Splash] = Sound.Layer(
            Voice.Noise(40).LowPass(2200, 500).Envelope(0.002, 0.12).Volume(0.7),
            Voice.Sine(420).Sweep(900, 0.06).Envelope(0.002, 0.05).At(0.03).Volume(0.25),
            Voice.Sine(620).Sweep(1300, 0.05).Envelope(0.002, 0.04).At(0.07).Volume(0.2)),

        [SoundIds.Splash2] = Sound.Layer(
            Voice.Noise(41).LowPass(1800, 450).Envelope(0.002, 0.14).Volume(0.7),
            Voice.Sine(360).Sweep(820, 0.07).Envelope(0.002, 0.06).At(0.02).Volume(0.25),
            Voice.Sine(540).Sweep(1100, 0.05).Envelope(0.002, 0.04).At(0.09).Volume(0.18)),

        // A small breath of effort as the figure leaves the ground.
        [SoundIds.JumpVoice] = Sound.Layer(
            Voice.Triangle(420).Sweep(560, 0.08).Vibrato(6, 0.2).LowPass(1600).Envelope(0.01, 0.1).Volume(0.35),
            Timbre.Air(seed: 42, fromHz: 800, toHz: 2400, attack: 0.01, decay: 0.08).Volume(0.25)),

        // Planks giving way: a crack, a woody thud and splinters rattling after.
        [SoundIds.DoorBreak] = Sound.Layer(
            Voice.Noise(43).HighPass(1500).Envelope(0.0005, 0.05),
            Voice.Sine(110).Sweep(50, 0.2).Envelope(0.002, 0.3),
            Voice.Triangle(240).Sweep(120, 0.15).LowPass(900).Envelope(0.002, 0.2).Volume(0.6),
            Voice.Noise(44).LowPass(2500, 300).Envelope(0.003, 0.35).At(0.05).Volume(0.5)),

        // Iron sliding out of stone.
        [SoundIds.Spikes] = Sound.Layer(
            Voice.Noise(45).HighPass(3000, 9000).Envelope(0.01, 0.12).Volume(0.5),
            Voice.Saw(180).Sweep(260, 0.1).LowPass(1400).Envelope(0.005, 0.12).Volume(0.4)),

        // A target's points: a rising pair of bells; the target pitches it by the score.
        [SoundIds.Points] = Sound.Layer(
            [
                .. Timbre.Bell(A6, decay: 0.35, gain: 0.7),
                .. Timbre.Bell(D7, decay: 0.6, at: 0.08),
            ])
            .Echo(0.1, 0.25, repeats: 2),

        // The golden apple cut through: a bright swish and a juicy golden chime.
        [SoundIds.AppleSlash] = Sound.Layer(
            [
                Timbre.Air(seed: 50, fromHz: 8000, toHz: 2000, attack: 0.005, decay: 0.12),
                .. Timbre.Bell(FSharp6, decay: 0.4, gain: 0.6, at: 0.02),
                .. Timbre.Bell(B6, decay: 0.5, gain: 0.5, at: 0.06),
            ]),

        [SoundIds.AppleLand] = Sound.Layer(
            Voice.Sine(220).Sweep(120, 0.06).Envelope(0.002, 0.1),
            Voice.Noise(51).LowPass(1400, 400).Envelope(0.002, 0.06).Volume(0.4)),

        // A whole wall of glass giving way: a longer shower of shards.
        [SoundIds.CrystalDoor] = Shatter(seed: 52, shards: [D7, A6 * 1.7, FSharp7, B6 * 1.9, E6 * 2.3, A7, D7 * 1.2, FSharp7 * 1.1, A6 * 2.4, B6 * 2.6]),
        [SoundIds.ShieldClang] = CreatureRecipes.ShieldClang(),
        [SoundIds.BombFuse] = CreatureRecipes.BombFuse(),
        [SoundIds.CreatureBreak] = CreatureRecipes.CreatureBreak(),
        [SoundIds.HeadWake] = CreatureRecipes.HeadWake(),
        [SoundIds.GhostWhoosh] = CreatureRecipes.GhostWhoosh(),
        [SoundIds.FireWhoosh] = CreatureRecipes.FireWhoosh(),
        [SoundIds.PillarComplete] = CreatureRecipes.PillarComplete(),
        [SoundIds.RockFall] = MechanicsRecipes.RockFall(),
        [SoundIds.RockLand] = MechanicsRecipes.RockLand(),
        [SoundIds.Blop] = MechanicsRecipes.Blop(),
        [SoundIds.BushRustle] = MechanicsRecipes.BushRustle(),
        [SoundIds.BushBurst] = MechanicsRecipes.BushBurst(),
        [SoundIds.LeverClick] = MechanicsRecipes.LeverClick(),
        [SoundIds.LeverClunk] = MechanicsRecipes.LeverClunk(),
        [SoundIds.RockSliding] = MechanicsRecipes.RockSliding(),
        [SoundIds.WaterBabble] = MechanicsRecipes.WaterBabble(),
    };

    // Two detuned growling saws and a breath, over a sub-bass thud.
    private static Sound Roar()
    {
        // Gives both saws and the breath the same darkening filter and loudness curve, so they
        // swell and die as one throat. The stages add up to 0.12 + 0.3 + 0.5 + 0.4 = 1.32 s,
        // slightly longer than the 1.2 s pitch sweeps, so the glide finishes while the release is
        // still fading.
        static Voice Growl(Voice voice) =>
            voice.LowPass(900, 250).Envelope(0.12, 0.3, sustain: 0.7, hold: 0.5, release: 0.4);

        // The saws start 1.5 Hz apart (82 and 83.5) and end 1 Hz apart (62 and 63), which makes
        // them beat slowly against each other; equal pitches would lose that roughness. The 45 Hz
        // sine bypasses Growl and keeps its own curve of about 1.05 s, so it is gone before the
        // growl ends.
        return Sound.Layer(
            Growl(Voice.Saw(82).Sweep(62, 1.2).Vibrato(7, 0.6)),
            Growl(Voice.Saw(83.5).Sweep(63, 1.2).Vibrato(6, 0.5)),
            Growl(Voice.Noise(14)).Volume(0.5),
            Voice.Sine(45).Envelope(0.05, 1.0).Volume(0.6));
    }

    // Leaves rustling at uneven moments over a slow woody creak.
    private static Sound Vines()
    {
        // Start times in seconds, one rustle for each. The gaps vary between 0.03 and 0.09 s, as
        // even spacing would sound like a rhythm. Adding a time adds a voice and takes one more
        // noise seed, counting up from 30.
        double[] rustleTimes = [0, 0.05, 0.13, 0.17, 0.26, 0.33, 0.36, 0.45, 0.53];
        // The index varies each grain: decay cycles through four values and volume through three,
        // so a pairing returns only after twelve grains and the nine here all differ. Grain 5, for
        // example, uses seed 35, starts at 0.33 s, decays over 0.04 + 0.015 × 1 = 0.055 s and has
        // volume 0.4 + 0.1 × 2 = 0.6.
        IEnumerable<Voice> rustles = rustleTimes.Select((at, grain) => Voice.Noise(30 + grain)
            .HighPass(1200).LowPass(3500).LowPass(5000)
            .Envelope(0.01, 0.04 + 0.015 * (grain % 4))
            .At(at)
            .Volume(0.4 + 0.1 * (grain % 3)));
        // Spreading the query is what runs it, once. The creak spans about 0.6 s, so it lies under
        // all the rustles, the last of which starts at 0.53 s.
        return Sound.Layer(
        [
            .. rustles,
            Voice.Saw(95).Sweep(140, 0.6).LowPass(500).Vibrato(9, 0.5).Envelope(0.1, 0.5).Volume(0.5),
        ]);
    }

    // A crack of noise, then shards tinkling down at falling loudness.
    private static Sound Shatter(int seed, double[] shards)
    {
        // Base step between shards, before odd ones are pushed later. With the ten shards of
        // CrystalDoor the last starts at 0.045 × 9 × 1.3 ≈ 0.53 s, so the length of the list sets
        // the length of the shower.
        const double ShardSpacingSeconds = 0.045;
        // Longer than any gap between starts, so the bells overlap into a shimmer instead of
        // sounding one by one.
        const double ShardDecaySeconds = 0.25;
        // A list, because the number of voices depends on the shards passed in. The two bursts
        // start at once, a bright short one and a quieter one with a longer tail. Each call uses
        // two seeds, seed and seed + 1, such as 52 and 53 for CrystalDoor.
        var voices = new List<Voice>
        {
            Voice.Noise(seed).HighPass(5000, 8000).Envelope(0.001, 0.08),
            Voice.Noise(seed + 1).HighPass(2500).Envelope(0.001, 0.25).Volume(0.5),
        };
        // Position in the array, not pitch, decides when a shard sounds and how loud it is, so
        // reordering the array changes the effect.
        for (int shard = 0; shard < shards.Length; shard++)
        {
            // Odd shards come 30% later than their even step, which breaks up the regular beat:
            // the first five start at 0, 0.0585, 0.09, 0.1755 and 0.18 s. From the sixth on, an
            // odd shard even falls behind its successor: shard 5 starts at 0.2925 s, shard 6 at
            // 0.27 s.
            double at = ShardSpacingSeconds * shard * (1 + 0.3 * (shard % 2));
            // Gain drops by 0.05 a shard, from 0.6 to 0.15 at the tenth, the longest list in use.
            // It would reach zero at index 12 and turn negative after that, so a list should hold
            // at most twelve shards.
            voices.AddRange(Timbre.Bell(shards[shard], ShardDecaySeconds, gain: 0.6 - 0.05 * shard, at: at));
        }

        // With an empty array only the two noise bursts would remain.
        return Sound.Layer(voices);
    }
}

using System.Diagnostics;
using Quarvo.Platform;

namespace Quarvo.Services.Synth;

/// <summary>
/// Every sound of the game as a clip, made by the recipes and the sequencer on first use and then
/// kept for the whole run (clips never change, so all hosts of the process share them). Each
/// sound has its own fixed seed: the renders are the same on every run and draw nothing from the
/// game's random source.
/// </summary>
public static class SoundBank
{
    // Seeds of the effects: this plus the table index, so reordering recipes cannot change them.
    private const ulong EffectSeedBase = 0x51A7_0000;

    /// <summary>The effect clips, indexed by <see cref="SoundType"/>.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } =
        Enum.GetValues<SoundType>().OrderBy(t => (int)t).Select(t => Effect(EffectTable.For(t), EffectSeedBase + (ulong)t)).ToArray();

    /// <summary>The pawn's footfall.</summary>
    public static AudioClip Footstep { get; } = Effect(EffectTable.Footstep, EffectSeedBase + 1000);

    /// <summary>The menu's playlist, in order.</summary>
    public static IReadOnlyList<AudioClip> MenuSongs { get; } = SongBook.Menu.Select(Song).ToArray();

    /// <summary>The match's playlist, in order.</summary>
    public static IReadOnlyList<AudioClip> GameplaySongs { get; } = SongBook.Match.Select(Song).ToArray();

    /// <summary>Every clip: the effects in table order, the footfall, then the songs.</summary>
    public static IEnumerable<AudioClip> All => Effects.Append(Footstep).Concat(MenuSongs).Concat(GameplaySongs);

    /// <summary>Renders every clip not yet made, several at once; returns the wall-clock seconds it took.</summary>
    public static double RenderAll()
    {
        var watch = Stopwatch.StartNew();
        // The songs are the long renders: start them first so the effects fill in around them.
        var order = MenuSongs.Concat(GameplaySongs).Concat(Effects).Append(Footstep).ToArray();
        Parallel.ForEach(order, clip => _ = clip.Samples);
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>Makes the effects and the footfall, several at once; returns the wall-clock seconds it took.</summary>
    public static double RenderEffects()
    {
        var watch = Stopwatch.StartNew();
        Parallel.ForEach(Effects.Append(Footstep), clip => _ = clip.Samples);
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Makes every clip not yet made on a worker thread of low priority: the menu's first song
    /// first, as it is wanted at once, then the match's first (the menu's Play is one click away),
    /// then the rest. A clip asked for meanwhile waits for its render. The task gives the
    /// wall-clock seconds it all took, or the render's error.
    /// </summary>
    public static Task<double> RenderInBackground()
    {
        var done = new TaskCompletionSource<double>();
        var order = new[] { MenuSongs[0], GameplaySongs[0] }.Concat(All).ToArray();
        var worker = new Thread(() =>
        {
            try
            {
                var watch = Stopwatch.StartNew();
                foreach (var clip in order) _ = clip.Samples;
                done.SetResult(watch.Elapsed.TotalSeconds);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound maker" };
        worker.Start();
        return done.Task;
    }

    private static AudioClip Effect(EffectRecipe recipe, ulong seed) => new(recipe.Name, Pcm.SampleRate, 1, () =>
    {
        var samples = new float[Pcm.Frames(recipe.Seconds)];
        recipe.Draw(samples, new SynthRandom(seed));
        Pcm.Finish(samples, 1, recipe.Peak, 0.002, Math.Min(0.04, recipe.Seconds * 0.25));
        return Pcm.ToPcm16(samples);
    });

    private static AudioClip Song(SongPlan plan) => new(plan.Name, Pcm.SampleRate, 2, () => Sequencer.Render(plan));
}

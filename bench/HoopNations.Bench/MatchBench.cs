// A headless level-7 match (five against five, autoplay on the human side,
// seed 1): how many simulated seconds run per wall-clock second, what
// building the scene costs, managed bytes allocated per frame, the same
// frames as a window runs them (posing and layout on), and where the frame
// time goes, read off by switching parts of the scene off in turn (crowd,
// name tags, the replay's recording, interface) and by running the training court (three players, no
// opponents) and an empty court.
//
// How the figures stay comparable on a shared machine: every variant is a
// fresh seeded session, so its runs repeat one another frame for frame, and
// all the variants of a round play side by side, a slice of frames each in
// turn, so a neighbour's load or a change of clock speed falls on all of them
// alike. The match runs twice in each round; how far its two copies differ
// is the noise of the figures. Load from elsewhere only ever slows a round
// down, so a figure is the variant's fastest round, and the spread beside it
// is its slowest round against that. Frames that
// load a scene (the half-time reload, the training court's reload after each
// basket) are left out of the frame time and the bytes: they are the scene
// build's cost, measured on its own line. Rounds played unmeasured first let
// the compiled code settle at its final tier.
using System.Diagnostics;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;

namespace HoopNations.Bench;

public static class MatchBench
{
    const int Rounds = 5;
    const int WarmupRounds = 2;
    const int SliceFrames = 600;
    const float FrameSeconds = 1f / 60f;
    // Scenes without a final horn run this long: ten minutes of play.
    const long OpenFrames = 36000;
    // A match whose horn never goes stops here.
    const long MaxMatchFrames = 100_000;
    // The drawn frames cost about fifty times the headless ones: a minute of play after the kick-off.
    const int DrawnSkip = 600, DrawnFrames = 3600, DrawnRuns = 3;

    static readonly (string Key, int Value)[] Level7 = { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) };

    /// <summary>One measured set-up: a scene, its settings, what is switched off after each load, and how long it runs.</summary>
    sealed record Variant(string Scene, (string Key, int Value)[] Settings, Action<Scene> Change, bool UntilFinalHorn, long Frames = OpenFrames);

    public static void Run(TextWriter output)
    {
        var build = MeasureBuild();
        output.WriteLine($"scene build (Basket_Match, 60 players, crowd): first {build.First:F1} ms, again {build.Again:F1} ms");

        var match = new Variant("Basket_Match", Level7, NoChange, UntilFinalHorn: true, Frames: MaxMatchFrames);
        var variants = new[]
        {
            match,
            match,
            match with { Change = s => s.Find("Crowd")?.SwitchOn(false) },
            match with { Change = s => { foreach (var o in s.Objects) if (o.Name == "NameTag") o.SwitchOn(false); } },
            // The clock and the pass and shoot buttons go with it: no horn, so a fixed length.
            match with { Change = s => s.Find("HUD")?.SwitchOn(false), UntilFinalHorn = false, Frames = OpenFrames },
            new Variant("Training", Array.Empty<(string, int)>(), NoChange, UntilFinalHorn: false),
            new Variant("Basket_Match", new[] { ("Type", 0) }, NoChange, UntilFinalHorn: false),
            match with { Change = WithoutReplayRecording },
        };
        for (int i = 0; i < WarmupRounds; i++) PlayRound(variants);
        var rounds = new Figures[Rounds][];
        for (int r = 0; r < Rounds; r++) rounds[r] = PlayRound(variants);
        var f = new Summary[variants.Length];
        for (int v = 0; v < variants.Length; v++) f[v] = Summary.Of(rounds.Select(round => round[v]).ToArray());
        var pairNoise = rounds.Select(round => Math.Abs(round[1].MicrosPerFrame / round[0].MicrosPerFrame - 1) * 100).Max();

        var full = f[0];
        output.WriteLine($"match, level 7: {full.Micros:F1} us per frame, {FrameSeconds * 1e6 / full.Micros:F0} times real time (goal 3000), {full.Bytes:F1} bytes allocated per frame; {full.Frames} frames to the final horn, {full.Spread}");
        var play = rounds[0][0];
        output.WriteLine($"  frames of play that allocated: {play.AllocatingPlayFrames} of {play.PlayFrames} (the bytes above are the horns' views and the first second of each half)");
        output.WriteLine($"  the same match side by side in each round: {f[1].Micros:F1} us, at most {pairNoise:F1} % apart in a round: the noise of these figures");
        output.WriteLine($"  end to end as --frames 7200 runs it (build included): {EndToEnd():F0} times real time");
        var drawn = MeasureDrawn();
        output.WriteLine($"  as drawn in a 1280x720 window (every bone and spectator posed, the posed meshes in view refreshed, interface laid out), frames {DrawnSkip} to {DrawnSkip + DrawnFrames}: {drawn.Micros:F1} us per frame, {FrameSeconds * 1e6 / drawn.Micros:F0} times real time, {drawn.Bytes:F2} bytes per frame, {drawn.Spread}");
        void Without(string what, Summary s) =>
            output.WriteLine($"  without {what}: {s.Micros:F1} us ({Math.Round(full.Micros - s.Micros, 1):+0.0;-0.0;0.0} us is theirs), {s.Bytes:F1} bytes per frame, {s.Spread}");
        Without("the crowd", f[2]);
        Without("the name tags", f[3]);
        Without("the replay's recording (nothing kept to show the last basket again)", f[7]);
        Without($"the interface (its clock and buttons too: {OpenFrames} frames with the clock standing, no passes, no shots)", f[4]);
        output.WriteLine($"  training court (3 players, no opponents, crowd; its reload after each basket left out): {f[5].Micros:F1} us, {FrameSeconds * 1e6 / f[5].Micros:F0} times real time, {f[5].Spread}");
        output.WriteLine($"  match court with nobody fielded (court, ball, referee, crowd, interface): {f[6].Micros:F1} us, {f[6].Spread}");
    }

    static void NoChange(Scene scene) { }

    static void WithoutReplayRecording(Scene scene)
    {
        if (scene.FindFirst<ReplayRecorder>() is { } recorder) recorder.Enabled = false;
    }

    readonly record struct Figures(double MicrosPerFrame, double BytesPerFrame, long Frames, long PlayFrames, long AllocatingPlayFrames);

    readonly record struct Summary(double Micros, double Bytes, long Frames, string Spread)
    {
        public static Summary Of(Figures[] rounds)
        {
            var micros = rounds.Select(r => r.MicrosPerFrame).Order().ToArray();
            long frames = rounds[0].Frames;
            string spread = rounds.All(r => r.Frames == frames)
                ? $"rounds within {(micros[^1] / micros[0] - 1) * 100:F1} %"
                : "rounds played different frames (a fault: seeded runs should repeat)";
            return new Summary(micros[0], rounds[0].BytesPerFrame, frames, spread);
        }
    }

    static GameSession Session((string Key, int Value)[] settings)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in settings) store.Write(k, v);
        return new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
    }

    /// <summary>Every variant in a fresh session, all advanced a slice at a time in turn until each is done.</summary>
    static Figures[] PlayRound(Variant[] variants)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var plays = variants.Select(v => new Play(v, asDrawn: false, skip: 0)).ToArray();
        bool any = true;
        while (any)
        {
            any = false;
            foreach (var p in plays) any |= p.Advance(SliceFrames);
        }
        return plays.Select(p => p.Result).ToArray();
    }

    static Summary MeasureDrawn()
    {
        var match = new Variant("Basket_Match", Level7, NoChange, UntilFinalHorn: false, Frames: DrawnFrames);
        // A first run compiles the posing and layout paths the headless rounds never reach.
        new Play(match with { Frames = 600 }, asDrawn: true, skip: DrawnSkip).Advance(int.MaxValue);
        var runs = new Figures[DrawnRuns];
        for (int r = 0; r < DrawnRuns; r++)
        {
            GC.Collect();
            var p = new Play(match, asDrawn: true, skip: DrawnSkip);
            p.Advance(int.MaxValue);
            runs[r] = p.Result;
        }
        return Summary.Of(runs);
    }

    /// <summary>One variant played in its own session, timed frame by frame.</summary>
    sealed class Play
    {
        readonly Variant variant;
        readonly bool asDrawn;
        readonly int skip;
        readonly GameSession session;
        readonly HeadlessHost host;
        readonly IReadOnlyList<Engine.Rendering.MeshRenderer> renderers;
        Scene? changed;
        InGameState? referee;
        long frame, ticks, bytes, counted;
        // Frames of play: a period running, the scene more than a second old (its first frames set up once).
        long sceneFrames, playFrames, allocatingPlayFrames;
        bool done;

        public Play(Variant variant, bool asDrawn, int skip)
        {
            this.variant = variant;
            this.asDrawn = asDrawn;
            this.skip = skip;
            session = Session(variant.Settings);
            session.IsDrawn = asDrawn;
            host = new HeadlessHost(session, FrameSeconds);
            session.Scenes.Load(variant.Scene);
            AutoplayDriver.Attach(session, 1);
            renderers = session.Registry.LiveRenderers;
        }

        public Figures Result => new(ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, counted), bytes / (double)Math.Max(1, counted), counted, playFrames, allocatingPlayFrames);

        /// <summary>Plays up to that many frames; false once the variant is done.</summary>
        public bool Advance(int frames)
        {
            for (int i = 0; i < frames && !done; i++) Step();
            return !done;
        }

        void Step()
        {
            var before = session.Scenes.Current;
            bool playing = referee is { PeriodOver: false } && ++sceneFrames > 60;
            long b = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (asDrawn)
            {
                // What a window does besides drawing: the interface's layout, the posed meshes in view refreshed.
                _ = session.UI.BuildDrawList();
                if (SceneRenderer.DrawingCamera(session) is { } camera)
                {
                    var t = camera.Transform;
                    var view = ViewProjection.For(t.Position, t.Rotation, camera.FieldOfView, camera.Near, camera.Far, 1280f / 720f);
                    var frustum = new ViewFrustum(view.View * view.Projection);
                    for (int i = 0; i < renderers.Count; i++)
                        if (SceneRenderer.PosesInView(renderers[i], frustum)) renderers[i].Posed!.Refresh();
                }
            }
            long end = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - b;
            frame++;
            if (session.QuitRequested) done = true;
            var scene = session.Scenes.Current;
            if (!ReferenceEquals(before, scene) || scene != changed)
            {
                // A new scene: the frame built it, and what was switched off comes back with it.
                if (scene != changed) { variant.Change(scene); changed = scene; referee = scene.FindFirst<InGameState>(); sceneFrames = 0; }
                return;
            }
            if (frame <= skip) return;
            ticks += end - start;
            bytes += allocated;
            counted++;
            if (playing && referee is { PeriodOver: false })
            {
                playFrames++;
                if (allocated > 0) allocatingPlayFrames++;
            }
            // The final horn: the period is over and no half-time reload follows.
            if (variant.UntilFinalHorn && referee is { PeriodOver: true, ScoresStored: false }) done = true;
            if (counted >= variant.Frames) done = true;
        }
    }

    static (double First, double Again) MeasureBuild()
    {
        var session = Session(Level7);
        var host = new HeadlessHost(session, FrameSeconds);
        double Once()
        {
            long start = Stopwatch.GetTimestamp();
            session.Scenes.Load("Basket_Match");
            host.RunFrames(1);
            return (Stopwatch.GetTimestamp() - start) * 1e3 / Stopwatch.Frequency;
        }
        double first = Once();
        var again = new double[5];
        for (int i = 0; i < again.Length; i++) again[i] = Once();
        Array.Sort(again);
        return (first, again[2]);
    }

    static double EndToEnd()
    {
        var session = Session(Level7);
        var host = new HeadlessHost(session, FrameSeconds);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(7200);
        double wall = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        return 7200 * FrameSeconds / wall;
    }
}

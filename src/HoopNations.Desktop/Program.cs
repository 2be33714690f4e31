// The program: parses the command line, opens the data folder, and runs the
// game in a window or headless. Bad input gets one line on standard error and
// its own exit code (see ExitCodes); standard output carries nothing but the
// --summary object.
using System.Diagnostics;
using System.Reflection;
using HoopNations.Desktop;
using HoopNations.Desktop.CommandLine;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Services;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Desktop.Services;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Options;

// Runs the startup checks in turn (subcommand, flags, scene name, screenshot target, display, data
// folder) and returns an exit code at the first that fails. Only then does it open the log and
// settings, build one GameSession and hand it to the headless loop or to DesktopHost. Afterwards
// it saves the settings, settles the exit code and writes the optional summary, in that order.
// Failures before the log exists are reported on standard error alone; later exceptions reach the
// log as well.
const string ProgramName = "HoopNations";
ParentConsole.Attach();
// Another copy may hold the settings lock; wait this long for it at exit rather than lose a change.
var exitSaveLockWait = TimeSpan.FromSeconds(5);

// The subcommand counts only as the first argument. It has its own parser and returns here, so it
// needs no display, data folder or log.
if (args.Length > 0 && args[0] == SimulateCommand.Name)
{
    var simulate = SimulateCommand.Parse(args[1..], out string? simulateError);
    if (simulate is null)
    {
        Console.Error.WriteLine($"{ProgramName}: {simulateError} (run simulate --help for its flags)");
        return ExitCodes.BadInput;
    }
    if (simulate.Help) { Console.Out.WriteLine(SimulateCommand.Usage); return ExitCodes.Ok; }
    return SimulateCommand.Run(simulate, Console.Out, Console.Error);
}

// First, so that a signal at any moment of the start ends the run as one during play does
// (the simulate command above is ended by a signal the default way).
using var signals = new StopSignals();
var options = CommandLineParser.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine($"{ProgramName}: {error} (run with --help for the flags)");
    return ExitCodes.BadInput;
}
if (options.Help)
{
    Console.Out.WriteLine(CommandLineParser.Usage);
    return ExitCodes.Ok;
}
if (options.Version)
{
    Console.Out.WriteLine($"Hoop Nations {DesktopPlatform.VersionText()}");
    return ExitCodes.Ok;
}

var scenes = GameScenes.Create();
string firstScene = options.Scene ?? GameScenes.FirstScene;
if (scenes.IndexOf(firstScene) < 0)
{
    Console.Error.WriteLine($"{ProgramName}: unknown scene '{firstScene}' (scenes: {string.Join(", ", scenes.Names)})");
    return ExitCodes.BadInput;
}

if (options.ScreenshotPath is string shot && ScreenshotTarget.Problem(shot) is string shotProblem)
{
    Console.Error.WriteLine($"{ProgramName}: --screenshot {shot}: {shotProblem}");
    return ExitCodes.BadInput;
}
// A window run needs raylib's native library; a copy of the program without it gets one line.
if (!options.Headless && NativeLibraryCheck.Problem() is string noLibrary)
{
    Console.Error.WriteLine($"{ProgramName}: {noLibrary}");
    return ExitCodes.Failed;
}
// Before the log opens, so a missing or unreachable display is one line, and before
// the native window library, which crashes when it cannot open the display.
IDisposable? displayHeld = null;
if (!options.Headless && DesktopWindow.MissingDisplay(out displayHeld) is string noDisplay)
{
    Console.Error.WriteLine($"{ProgramName}: {noDisplay}");
    return ExitCodes.NoDisplay;
}
// Held for the run: an X server that loses its last client resets, and would drop the window connecting then.
using var heldDisplay = displayHeld;

// Only the default choice can be flagged as an old place; a folder named on the command line
// passes false, which keeps the notice below out of the log.
var dataChoice = options.DataDirectory is null ? DataFolder.Default() : new DataFolderChoice(options.DataDirectory, false);
string dataDir = Path.GetFullPath(dataChoice.Path);
// These exception types are treated as an unusable path or missing permission and so as bad input.
// Anything else escapes, since the catch at the end does not cover this step.
try { PrivateFiles.CreateDirectory(dataDir); }
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"{ProgramName}: cannot use the data folder '{dataDir}': {e.Message}");
    return ExitCodes.BadInput;
}

using var log = new EngineLog(Path.Combine(dataDir, "hoop-nations.log"), Console.Error);
try
{
    TightenDataFolder(dataDir, log);
    var settings = SettingsStore.Open(dataDir, log);
    foreach (var (key, value) in options.Settings) settings.Write(key, value);
    OptionsRepair.Apply(settings, log);

    using var session = new GameSession(scenes, settings, log, options.Seed);
    session.App.VersionText = typeof(GameScenes).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
    session.Audio.Muted = options.Mute;
    session.Analytics = new LocalAnalytics(dataDir, log);
    session.Advertising = new LocalAdvertising(session, AdFillChoice.Choose(options.Ads, settings, log));
    log.Info($"Hoop Nations {session.App.VersionText}, data folder {dataDir}, seed {options.Seed}");
    if (dataChoice.IsOldPlace) log.Info($"Using the data folder of an earlier version ({dataDir}); this system's own place would be {DataFolder.OwnPlace(SystemFolders.Current())}.");
    // A window run builds the first scene while the window opens; its first frame waits for it.
    if (options.Headless) session.Scenes.Load(firstScene);
    else session.Scenes.LoadInBackground(firstScene);
    if (options.Autoplay) AutoplayPolicies.Attach(session, options.Seed, options.AutoplayPolicy, options.AutoplaySide);

    var wall = Stopwatch.StartNew();
    long frames;
    int exitCode = ExitCodes.Ok;
    if (options.Headless)
    {
        var host = new HeadlessHost(session, options.FixedFrameSeconds);
        long limit = options.Frames ?? long.MaxValue;
        while (host.Frames < limit && !session.QuitRequested && !signals.Token.IsCancellationRequested) host.Step();
        frames = host.Frames;
    }
    else
    {
        // A run with a frame limit counts frames, not seconds: it keeps the full rate when idle.
        var host = new DesktopHost(session, new DesktopOptions(options.Fullscreen, options.Mute, options.ScreenshotPath, options.Frames, dataDir, signals.Token, IdleThrottle: options.Frames is null));
        exitCode = host.Run();
        frames = host.Frames;
    }
    wall.Stop();
    bool saved = session.Settings.SaveBeforeExit(exitSaveLockWait);
    if (signals.ExitCode is int signalled)
    {
        log.Info($"Stopped by {(signalled == ExitCodes.Interrupted ? "SIGINT" : "SIGTERM")}; {(saved ? "settings saved" : "settings not saved")}.");
        if (exitCode == ExitCodes.Ok) exitCode = signalled;
    }
    if (!saved && exitCode == ExitCodes.Ok) exitCode = ExitCodes.Failed;

    if (options.Summary)
    {
        using var stdout = Console.OpenStandardOutput();
        RunSummary.Write(stdout, session, frames, wall.Elapsed.TotalSeconds);
    }
    return exitCode;
}
catch (Exception e)
{
    log.Error($"Unexpected failure: {e}");
    Console.Error.WriteLine($"{ProgramName}: unexpected failure: {e.Message} (details in {Path.Combine(dataDir, "hoop-nations.log")})");
    return ExitCodes.Failed;
}

// A folder that was there before (made by hand, or by an earlier version) gets the mode of one the game makes.
static void TightenDataFolder(string dataDir, EngineLog log)
{
    try
    {
        if (PrivateFiles.Tighten(dataDir)) log.Info($"The data folder {dataDir} was readable by others; it is now the user's only.");
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        log.Warning($"The data folder {dataDir} is readable by others and cannot be made private: {e.Message}");
    }
}

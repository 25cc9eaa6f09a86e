/*
 * Describes the program's commands and options with System.CommandLine and ties each command to
 * the code that runs it. Build only puts the tree together; an action runs when the caller parses
 * and invokes the returned root. Each action reads its values through the same Option objects that
 * were registered, which is why they are locals captured by the lambdas. The data folder, seed and
 * language are recursive options on the root, so the subcommands can read them as well.
 */
using System.CommandLine;
using Stripes.Core.Localization;
using Stripes.Core.UI;

namespace Stripes;

/// <summary>The command line: play in a window by default; options shared by every command.</summary>
internal static class CommandLine
{
    public static RootCommand Build()
    {
        // Recursive lets the option stand after a subcommand too; dump, stress and a simulated
        // career read it through this same object.
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, settings, logs and screenshots in this folder instead of the user's data folder", Recursive = true };
        // Stays null when not given: the window run passes that null on, while simulate and tour
        // fall back to 1.
        var seed = new Option<int?>("--seed") { Description = "Make every random draw repeatable", Recursive = true };
        var scene = new Option<string>("--scene") { Description = "Open this scene first (for development and screenshots)", DefaultValueFactory = _ => SceneNames.MainMenu };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the canvas after --frames frames, then exit" };
        var frames = new Option<int>("--frames") { Description = "Frames to render before the screenshot", DefaultValueFactory = _ => 30 };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter toggles)" };
        var autostart = new Option<bool>("--autostart") { Description = "Start the match at once, without the pre-match screen (for screenshots)" };
        var speed = new Option<float>("--speed") { Description = "Run the game this many times faster than real time, 0.25 to 16 (for tests and demos)", DefaultValueFactory = _ => 1f };
        // Runs while the arguments are parsed, and an error there keeps the game from starting.
        // Both limits are allowed: 0.25 and 16 pass, 0.2 is refused.
        speed.Validators.Add(r =>
        {
            if (r.GetValue(speed) is < 0.25f or > 16f)
            {
                r.AddError("--speed must be between 0.25 and 16");
            }
        });
        var probe = new Option<string?>("--ui-probe") { Description = "Keep writing the scene and its clickable buttons (in window pixels) to this JSON file, for tests that drive the window" };
        var language = new Option<string?>("--lang") { Description = "Language for this run: en or ru (the game remembers the one chosen in it)", Recursive = true };
        // Other codes are refused while parsing, so ParseLanguage gives null only when the option
        // is absent.
        language.AcceptOnlyFromAmong("en", "ru");

        var root = new RootCommand("Stripes — an ice-hockey referee's career. Without a command, opens the game window.")
        {
            dataDir, seed, language, scene, screenshot, frames, fullscreen, autostart, speed, probe,
        };
        // Runs when no subcommand is named. The values are copied into LaunchOptions here, so
        // DesktopRun does not depend on the parser.
        root.SetAction(result => new DesktopRun(new LaunchOptions
        {
            DataDirectory = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene) ?? SceneNames.MainMenu,
            ScreenshotPath = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            Fullscreen = result.GetValue(fullscreen),
            AutoStart = result.GetValue(autostart),
            Speed = result.GetValue(speed),
            UiProbePath = result.GetValue(probe),
            Language = ParseLanguage(result.GetValue(language)),
        }).Run());
        // ZeroOrOne makes the path optional; left out, it reaches SaveDump as null together with
        // the data folder.
        var dumpPath = new Argument<string?>("PATH") { Description = "The save file (default: the current one)", Arity = ArgumentArity.ZeroOrOne };
        var dump = new Command("dump", "Print a save file as readable JSON") { dumpPath };
        dump.SetAction(result => SaveDump.Run(result.GetValue(dumpPath), result.GetValue(dataDir), Console.Out, Console.Error));
        var saves = new Option<int>("--saves") { Description = "Stop after this many saves", DefaultValueFactory = _ => 100_000 };
        var stress = new Command("stress", "Save a changing game again and again, for a test that kills the process at random moments") { saves };
        // Hidden only leaves the command out of the help; it can still be called by name.
        stress.Hidden = true;
        stress.SetAction(result => SaveStress.Run(result.GetValue(dataDir), result.GetValue(saves), Console.Out, Console.Error));
        // The save command has no action of its own and only groups dump and stress.
        root.Subcommands.Add(new Command("save", "Look into saved games") { dump, stress });

        // Read only when --career is absent, as is --json; a career is limited by --max-matches
        // instead.
        var matches = new Option<int>("--matches") { Description = "How many matches to play", DefaultValueFactory = _ => 10 };
        var json = new Option<bool>("--json") { Description = "One JSON object per match, then the summary" };
        // The library turns the text into the enum value and reports a name it does not know as a
        // parse error. Both kinds of simulation use this option.
        var referee = new Option<RefereeKind>("--referee") { Description = "Who makes the calls: perfect, random or lenient (lets everything go)", DefaultValueFactory = _ => RefereeKind.Perfect };
        var career = new Option<bool>("--career") { Description = "Play a whole career from a new referee to the end of the world cup" };
        var region = new Option<Region>("--region") { Description = "The new referee's region (with --career)", DefaultValueFactory = _ => Region.Canada };
        var maxMatches = new Option<int>("--max-matches") { Description = "Stop a career after this many matches", DefaultValueFactory = _ => 200 };
        var mail = new Option<MailAnswer>("--mail") { Description = "How the career's referee answers emails: random, accept, reject or ignore", DefaultValueFactory = _ => MailAnswer.Random };
        var promotion = new Option<PromotionChoice>("--promotion") { Description = "Whether the career's referee takes a promotion offered in a running season (take) or finishes the season first (decline)", DefaultValueFactory = _ => PromotionChoice.Take };
        var simulate = new Command("simulate", "Play matches headless and print what happened") { matches, json, referee, career, region, maxMatches, mail, promotion };
        // One command covers two modes. With --career the region, match limit, mail, promotion and
        // data folder count; without it the number of matches and --json do. Options of the other
        // mode are accepted but not read. The seed falls back to 1, so runs without --seed all
        // start from the same one.
        simulate.SetAction(result => result.GetValue(career)
            ? Simulate.RunCareer(result.GetValue(seed) ?? 1, result.GetValue(region), result.GetValue(referee), result.GetValue(maxMatches), result.GetValue(mail), result.GetValue(promotion), result.GetValue(dataDir), Console.Out, Console.Error)
            : Simulate.Run(result.GetValue(matches), result.GetValue(seed) ?? 1, result.GetValue(json), result.GetValue(referee), Console.Out, Console.Error));
        root.Subcommands.Add(simulate);

        // Tour, sounds and icon each have their own --out; the names do not clash because each
        // option belongs to one command. Being required, it has a value by the time the action
        // runs, which the null-forgiving operator there relies on.
        var tourOut = new Option<string>("--out") { Description = "The folder for the pictures", Required = true };
        // Null when not given, which passes no limit on to the tour.
        var views = new Option<int?>("--views") { Description = "Stop after this many pictures (for a quick check)" };
        var tour = new Command("tour", "Open a career prepared in a temporary folder in the window, visit every screen and write a PNG of each") { tourOut, views };
        // Language and seed come from the recursive options of the root, so they can be written
        // before or after the word tour.
        tour.SetAction(result => new Stripes.Tour.TourRun(new Stripes.Tour.TourOptions
        {
            OutDirectory = result.GetValue(tourOut)!,
            Language = ParseLanguage(result.GetValue(language)),
            Seed = result.GetValue(seed) ?? 1,
            MaxViews = result.GetValue(views),
        }).Run());
        root.Subcommands.Add(tour);

        var soundsOut = new Option<string>("--out") { Description = "The folder for the WAV files", Required = true };
        var sounds = new Command("sounds", "Make every sound of the game, write each as a WAV file and print how loud it is") { soundsOut };
        sounds.SetAction(result => Sounds.Run(result.GetValue(soundsOut)!, Console.Out, Console.Error));
        root.Subcommands.Add(sounds);

        var iconOut = new Option<string>("--out") { Description = "The file: a PNG, or a macOS icon set if it ends in .icns", Required = true };
        var iconSize = new Option<int>("--size") { Description = "The PNG's width and height in pixels, 16 to 1024", DefaultValueFactory = _ => 256 };
        // Both ends are allowed: 16 and 1024 pass, 15 and 1025 stop the command with this message.
        iconSize.Validators.Add(r =>
        {
            if (r.GetValue(iconSize) is < 16 or > 1024)
            {
                r.AddError("--size must be between 16 and 1024");
            }
        });
        var icon = new Command("icon", "Write the game's icon into a file, for the packages (needs a display)") { iconOut, iconSize };
        // Only an error writer is passed, as the result goes into the file.
        icon.SetAction(result => IconExport.Run(result.GetValue(iconOut)!, result.GetValue(iconSize), Console.Error));
        root.Subcommands.Add(icon);
        return root;
    }

    /// <summary>
    /// Null means that no language was asked for on the command line, which keeps that case apart
    /// from an explicit English.
    /// </summary>
    private static LanguageKind? ParseLanguage(string? code) => code switch
    {
        "ru" => LanguageKind.Russian,
        "en" => LanguageKind.English,
        _ => null,
    };
}

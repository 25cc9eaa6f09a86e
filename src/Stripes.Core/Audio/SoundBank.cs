using Stripes.Engine.Audio;

namespace Stripes.Core.Audio;

/// <summary>
/// Every sound of the game, made in code. Each clip or list of variations is synthesized the first time it is
/// asked for, so the menu pays only for its click and a match only for the sounds it plays.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> Shared = new(Synthesize);

    private readonly Lazy<AudioClip> buttonClick;
    private readonly Lazy<AudioClip> switchButtonClick;
    private readonly Lazy<AudioClip> itemSelection;
    private readonly Lazy<AudioClip> whistle;
    private readonly Lazy<AudioClip> gameSave;
    private readonly Lazy<AudioClip> offside;
    private readonly Lazy<AudioClip> injury;
    private readonly Lazy<IReadOnlyList<AudioClip>> passes;
    private readonly Lazy<IReadOnlyList<AudioClip>> shoots;
    private readonly Lazy<IReadOnlyList<AudioClip>> misses;
    private readonly Lazy<IReadOnlyList<AudioClip>> fouls;
    private readonly Lazy<IReadOnlyList<AudioClip>> streetGoals;
    private readonly Lazy<IReadOnlyList<AudioClip>> arenaGoals;
    private readonly Lazy<IReadOnlyList<AudioClip>> streets;
    private readonly Lazy<IReadOnlyList<AudioClip>> stadiums;
    private readonly Dictionary<string, SoundKind> kinds = [];

    private SoundBank(bool silent)
    {
        buttonClick = Single(nameof(ButtonClick), SoundKind.Interface, InterfaceSounds.ButtonClick, silent);
        switchButtonClick = Single(nameof(SwitchButtonClick), SoundKind.Interface, InterfaceSounds.SwitchButtonClick, silent);
        itemSelection = Single(nameof(ItemSelection), SoundKind.Interface, InterfaceSounds.ItemSelection, silent);
        whistle = Single(nameof(Whistle), SoundKind.Whistle, WhistleSounds.Whistle, silent);
        gameSave = Single(nameof(GameSave), SoundKind.Interface, InterfaceSounds.GameSave, silent);
        offside = Single(nameof(Offside), SoundKind.Whistle, WhistleSounds.Offside, silent);
        injury = Single(nameof(Injury), SoundKind.Play, InjurySound.Injury, silent);
        passes = List(nameof(Passes), SoundKind.Play, PuckSounds.PassVariations, PuckSounds.Pass, silent);
        shoots = List(nameof(Shoots), SoundKind.Play, PuckSounds.ShotVariations, PuckSounds.Shot, silent);
        misses = List(nameof(Misses), SoundKind.Play, PuckSounds.MissVariations, PuckSounds.Miss, silent);
        fouls = List(nameof(Fouls), SoundKind.Whistle, WhistleSounds.FoulVariations, WhistleSounds.Foul, silent);
        streetGoals = List(nameof(StreetGoals), SoundKind.Play, GoalSounds.StreetVariations, GoalSounds.Street, silent);
        arenaGoals = List(nameof(ArenaGoals), SoundKind.Play, GoalSounds.ArenaVariations, GoalSounds.Arena, silent);
        streets = Beds(nameof(Streets), AmbienceSounds.StreetVariations, AmbienceSounds.Street, silent);
        stadiums = Beds(nameof(Stadiums), AmbienceSounds.StadiumVariations, AmbienceSounds.Stadium, silent);
    }

    /// <summary>The game's sounds, shared by the whole process.</summary>
    public static SoundBank Synthesized => Shared.Value;

    /// <summary>
    /// Makes every clip but the ambience beds now. The game calls it on a worker thread at start, so the
    /// first shot does not stall; a clip asked for meanwhile simply waits for its own build. A bed is half a
    /// minute long and a match plays one of them, so each is made when a match first plays it.
    /// </summary>
    public void WarmUp()
    {
        _ = (ButtonClick, SwitchButtonClick, ItemSelection, Whistle, GameSave, Offside, Injury);
        _ = (Passes, Shoots, Misses, Fouls, StreetGoals, ArenaGoals, Streets, Stadiums);
    }

    public AudioClip ButtonClick => buttonClick.Value;

    public AudioClip SwitchButtonClick => switchButtonClick.Value;

    public AudioClip ItemSelection => itemSelection.Value;

    public AudioClip Whistle => whistle.Value;

    public AudioClip GameSave => gameSave.Value;

    public AudioClip Offside => offside.Value;

    /// <summary>A cry of pain with a pause after it, made to be looped.</summary>
    public AudioClip Injury => injury.Value;

    public IReadOnlyList<AudioClip> Passes => passes.Value;

    public IReadOnlyList<AudioClip> Shoots => shoots.Value;

    public IReadOnlyList<AudioClip> Misses => misses.Value;

    public IReadOnlyList<AudioClip> Fouls => fouls.Value;

    public IReadOnlyList<AudioClip> StreetGoals => streetGoals.Value;

    public IReadOnlyList<AudioClip> ArenaGoals => arenaGoals.Value;

    /// <summary>Street rink ambience; each loops seamlessly and is made when first played.</summary>
    public IReadOnlyList<AudioClip> Streets => streets.Value;

    /// <summary>Arena crowd ambience; each loops seamlessly and is made when first played.</summary>
    public IReadOnlyList<AudioClip> Stadiums => stadiums.Value;

    /// <summary>The same clips by name, each without a sample, for a machine without a sound card.</summary>
    public static SoundBank Silent() => new(silent: true);

    /// <summary>A bank of its own rather than the shared one; everything in it is made again on first use.</summary>
    public static SoundBank Synthesize() => new(silent: false);

    /// <summary>Every clip of the bank, in a fixed order; asking for them makes them.</summary>
    public IEnumerable<AudioClip> All =>
    [
        ButtonClick, SwitchButtonClick, ItemSelection, Whistle, GameSave, Offside, Injury,
        .. Passes, .. Shoots, .. Misses, .. Fouls, .. StreetGoals, .. ArenaGoals, .. Streets, .. Stadiums,
    ];

    /// <summary>The kind of a clip of this bank, which set its loudness.</summary>
    public SoundKind KindOf(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var slash = clip.Name.IndexOf('/', StringComparison.Ordinal);
        return kinds.TryGetValue(slash < 0 ? clip.Name : clip.Name[..slash], out var kind)
            ? kind
            : throw new ArgumentException($"{clip.Name} is not a clip of the sound bank", nameof(clip));
    }

    private static float[] Level(float[] samples, SoundKind kind) => ClipSynth.Level(samples, LoudnessTarget.Of(kind), LoudnessTarget.Ceiling);

    private Lazy<IReadOnlyList<AudioClip>> Beds(string name, int count, Func<int, float[]> make, bool silent)
    {
        kinds.Add(name, SoundKind.Ambience);
        return new(() => Array.AsReadOnly(Enumerable.Range(1, count)
            .Select(n => silent
                ? new AudioClip($"{name}/{n}", [])
                : new AudioClip($"{name}/{n}", () => ClipSynth.Level(make(n), LoudnessTarget.Ambience, LoudnessTarget.Ceiling, AmbienceSounds.SampleRate), AmbienceSounds.SampleRate))
            .ToArray()));
    }

    private Lazy<AudioClip> Single(string name, SoundKind kind, Func<float[]> make, bool silent)
    {
        kinds.Add(name, kind);
        return new(() => new AudioClip(name, silent ? [] : Level(make(), kind)));
    }

    private Lazy<IReadOnlyList<AudioClip>> List(string name, SoundKind kind, int count, Func<int, float[]> make, bool silent)
    {
        kinds.Add(name, kind);
        return new(() =>
        {
            var clips = new AudioClip[count];
            if (silent)
            {
                // Nothing to synthesize: naming them is quicker than handing them to other threads.
                for (var i = 0; i < count; i++)
                {
                    clips[i] = new AudioClip($"{name}/{i + 1}", []);
                }
            }
            else
            {
                // The variations share nothing but their recipe, so they are made side by side.
                Parallel.For(0, count, i => clips[i] = new AudioClip($"{name}/{i + 1}", Level(make(i + 1), kind)));
            }

            return Array.AsReadOnly(clips);
        });
    }
}

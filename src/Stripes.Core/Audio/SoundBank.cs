using Engine.Audio;

namespace Core.Audio;

public sealed class SoundBank
{
    private SoundBank()
    {
    }

    public static SoundBank Synthesized { get; } = Silent();

    public AudioClip ButtonClick { get; private init; } = null!;
    public AudioClip SwitchButtonClick { get; private init; } = null!;
    public AudioClip ItemSelection { get; private init; } = null!;
    public AudioClip Whistle { get; private init; } = null!;
    public AudioClip GameSave { get; private init; } = null!;
    public AudioClip Offside { get; private init; } = null!;
    public AudioClip Injury { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Passes { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Shoots { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Misses { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Fouls { get; private init; } = null!;
    public IReadOnlyList<AudioClip> StreetGoals { get; private init; } = null!;
    public IReadOnlyList<AudioClip> ArenaGoals { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Streets { get; private init; } = null!;
    public IReadOnlyList<AudioClip> Stadiums { get; private init; } = null!;

    public static SoundBank Silent()
    {
        static AudioClip C(string n) => new(n, []);
        static AudioClip[] L(string n) => [C(n + "/1"), C(n + "/2")];
        return new SoundBank
        {
            ButtonClick = C("ButtonClick"),
            SwitchButtonClick = C("SwitchButtonClick"),
            ItemSelection = C("ItemSelection"),
            Whistle = C("Whistle"),
            GameSave = C("GameSave"),
            Offside = C("Offside"),
            Injury = C("Injury"),
            Passes = L("Passes"),
            Shoots = L("Shoots"),
            Misses = L("Misses"),
            Fouls = L("Fouls"),
            StreetGoals = L("StreetGoals"),
            ArenaGoals = L("ArenaGoals"),
            Streets = L("Streets"),
            Stadiums = L("Stadiums"),
        };
    }
}

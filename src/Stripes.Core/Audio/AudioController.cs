using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Audio;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;

namespace Stripes.Core.Audio;

/// <summary>
/// Plays the game's sounds while the player has sound switched on. Looped clips keep playing as long as
/// the condition they were started with answers yes; the scene's loops end with the scene. The puck's
/// sounds are played a little higher or lower and softer each time, and the ambience bed gives way to a goal.
/// </summary>
/// <param name="variation">
/// Where those small differences come from: a source of the sound's own, never the match's, so that sound
/// on or off, a seeded match plays the same.
/// </param>
public sealed class AudioController(SoundBank clips, IRandomSource? variation = null) : Component, IMatchAudio
{
    /// <summary>How far a knock's pitch may wander either way: five percent.</summary>
    public const float PitchSpread = 0.05f;

    /// <summary>How much softer than its clip a knock may play, in decibels.</summary>
    public const float GainSpread = 2f;

    /// <summary>The bed's volume while a goal sounds: about 8 dB down.</summary>
    public const float DuckVolume = 0.4f;

    /// <summary>How long the bed stays down after a goal: the horn and the roar's fall.</summary>
    public const float DuckSeconds = 4f;

    private readonly IRandomSource variation = variation ?? new SystemRandomSource();
    private readonly Dictionary<AudioClip, Loop> sourcePredicates = [];
    private readonly List<AudioClip> stopped = [];
    private IAudioDevice device = null!;
    private GameDataController games = null!;
    private AudioClip? bed;
    private float duckLeft;

    public SoundBank Clips { get; } = clips;

    /// <summary>The clips looping now, with the conditions they keep playing on.</summary>
    public IReadOnlyCollection<AudioClip> Loops => sourcePredicates.Keys;

    private bool SoundOn => games.Data.Settings.Sound;

    /// <summary>Puts the scene's audio controller on its root; on a host without a sound card the clips are never synthesized.</summary>
    public static AudioController AddTo(Scene scene)
    {
        var bank = scene.Host.Audio.IsAvailable ? SoundBank.Synthesized : SoundBank.Silent();
        return scene.Root.AddChild(new Node(nameof(AudioController))).AddComponent(new AudioController(bank));
    }

    /// <summary>The audio controller of the scene that holds the node.</summary>
    public static AudioController Of(Node node) => SceneParts.Find<AudioController>(node);

    public void PlayButtonClick() => DoPlay(Clips.ButtonClick);

    public void PlaySwitchButtonClick() => DoPlay(Clips.SwitchButtonClick);

    public void PlayItemSelected() => DoPlay(Clips.ItemSelection);

    public void PlayWhistle() => DoPlay(Clips.Whistle);

    public void PlayGameSave() => DoPlay(Clips.GameSave);

    public void PlayPass(int take) => PlayVaried(TakeOf(Clips.Passes, take));

    public void PlayShot(int take) => PlayVaried(TakeOf(Clips.Shoots, take));

    public void PlayMissShot(int take) => PlayVaried(TakeOf(Clips.Misses, take));

    public void PlayStreetGoal(int take) => PlayGoal(TakeOf(Clips.StreetGoals, take));

    public void PlayArenaGoal(int take) => PlayGoal(TakeOf(Clips.ArenaGoals, take));

    public void PlayFoul(int take) => DoPlay(TakeOf(Clips.Fouls, take));

    public void PlayOffside() => DoPlay(Clips.Offside);

    public void PlayInjury(bool checkSingle, Func<bool> predicate) => DoPlayLoop(Clips.Injury, checkSingle, predicate);

    public void PlayStadiumAmbience(int take, bool checkSingle, Func<bool> predicate) => PlayAmbience(Clips.Stadiums, take, checkSingle, predicate);

    public void PlayStreetAmbience(int take, bool checkSingle, Func<bool> predicate) => PlayAmbience(Clips.Streets, take, checkSingle, predicate);

    /// <summary>Plays the clip from its start when sound is on; answers whether it played.</summary>
    public bool DoPlay(AudioClip clip) => DoPlay(clip, loop: false) != 0;

    public void DoPlayLoop(AudioClip clip, bool checkSingle, Func<bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        if (checkSingle && IsPlaying(clip))
        {
            return;
        }

        // Playing a loop again starts it over rather than layering a second copy on top.
        if (sourcePredicates.Remove(clip, out var old))
        {
            device.Stop(old.Voice);
        }

        var voice = DoPlay(clip, loop: true);
        if (voice != 0)
        {
            sourcePredicates[clip] = new Loop(voice, predicate);
        }
    }

    public bool IsPlaying(AudioClip clip) =>
        sourcePredicates.TryGetValue(clip, out var loop) && device.IsPlaying(loop.Voice);

    protected override void Awake()
    {
        device = Host.Audio;
        games = Host.Services.Get<GameDataController>();
    }

    protected override void Start() => ClickSounds.Attach(SceneParts.RootOf(Node));

    protected override void Update(float deltaTime)
    {
        if (duckLeft > 0)
        {
            duckLeft -= deltaTime;
            if (duckLeft <= 0)
            {
                SetBedVolume(1f);
            }
        }

        if (sourcePredicates.Count == 0)
        {
            return;
        }

        // The loop's own condition is asked first: it holds nearly every frame, and then the device is left alone.
        var soundOn = SoundOn;
        foreach (var (clip, loop) in sourcePredicates)
        {
            if ((!soundOn || !loop.Predicate()) && device.IsPlaying(loop.Voice))
            {
                device.Stop(loop.Voice);
                stopped.Add(clip);
            }
        }

        if (stopped.Count == 0)
        {
            return;
        }

        foreach (var clip in stopped)
        {
            sourcePredicates.Remove(clip);
        }

        stopped.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var loop in sourcePredicates.Values)
        {
            device.Stop(loop.Voice);
        }

        sourcePredicates.Clear();
    }

    private void PlayAmbience(IReadOnlyList<AudioClip> list, int take, bool checkSingle, Func<bool> predicate)
    {
        // One ambience at a time: another clip of the same list counts as already playing.
        if (checkSingle && list.Any(IsPlaying))
        {
            return;
        }

        var clip = TakeOf(list, take);
        DoPlayLoop(clip, checkSingle, predicate);
        bed = clip;
        if (duckLeft > 0)
        {
            SetBedVolume(DuckVolume);
        }
    }

    /// <summary>The take asked for; one out of range (a sound bank with fewer takes) wraps round into it.</summary>
    private static AudioClip TakeOf(IReadOnlyList<AudioClip> takes, int take) => takes[(int)((uint)take % (uint)takes.Count)];

    private void PlayVaried(AudioClip clip)
    {
        if (!SoundOn)
        {
            return;
        }

        var pitch = variation.NextFloat(1 - PitchSpread, 1 + PitchSpread);
        var volume = MathF.Pow(10, -variation.NextFloat(0, GainSpread) / 20);
        device.Play(clip, volume, loop: false, pitch);
    }

    private void PlayGoal(AudioClip clip)
    {
        if (DoPlay(clip))
        {
            duckLeft = DuckSeconds;
            SetBedVolume(DuckVolume);
        }
    }

    private void SetBedVolume(float volume)
    {
        if (bed is not null && sourcePredicates.TryGetValue(bed, out var loop))
        {
            device.SetVolume(loop.Voice, volume);
        }
    }

    private int DoPlay(AudioClip clip, bool loop) => SoundOn ? device.Play(clip, 1f, loop) : 0;

    private readonly record struct Loop(int Voice, Func<bool> Predicate);
}

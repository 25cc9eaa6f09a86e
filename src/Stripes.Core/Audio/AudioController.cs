using Core.SaveFile;
using Core.UI;
using Core.Util;
using Engine.Audio;
using Engine.Nodes;
using Engine.Scenes;

namespace Core.Audio;

/// <summary>
/// Plays the game's sounds while the player has sound switched on. Looped clips keep playing as long as
/// the condition they were started with answers yes; the scene's loops end with the scene.
/// </summary>
public sealed class AudioController(SoundBank clips) : Component, IGameSounds
{
    private readonly Dictionary<AudioClip, Loop> sourcePredicates = [];
    private readonly List<AudioClip> stopped = [];
    private IAudioDevice device = null!;
    private GameDataController games = null!;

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

    public void PlayPass() => DoPlay(Utils.TakeRandom(Clips.Passes));

    public void PlayShot() => DoPlay(Utils.TakeRandom(Clips.Shoots));

    public void PlayMissShot() => DoPlay(Utils.TakeRandom(Clips.Misses));

    public void PlayStreetGoal() => DoPlay(Utils.TakeRandom(Clips.StreetGoals));

    public void PlayArenaGoal() => DoPlay(Utils.TakeRandom(Clips.ArenaGoals));

    public void PlayFoul() => DoPlay(Utils.TakeRandom(Clips.Fouls));

    public void PlayOffside() => DoPlay(Clips.Offside);

    public void PlayInjury(bool checkSingle, Func<bool> predicate) => DoPlayLoop(Clips.Injury, checkSingle, predicate);

    public void PlayStadiumAmbience(bool checkSingle, Func<bool> predicate) => PlayAmbience(Clips.Stadiums, checkSingle, predicate);

    public void PlayStreetAmbience(bool checkSingle, Func<bool> predicate) => PlayAmbience(Clips.Streets, checkSingle, predicate);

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

    private void PlayAmbience(IReadOnlyList<AudioClip> list, bool checkSingle, Func<bool> predicate)
    {
        // One ambience at a time: another clip of the same list counts as already playing.
        if (checkSingle && list.Any(IsPlaying))
        {
            return;
        }

        DoPlayLoop(Utils.TakeRandom(list), checkSingle, predicate);
    }

    private int DoPlay(AudioClip clip, bool loop) => SoundOn ? device.Play(clip, 1f, loop) : 0;

    private readonly record struct Loop(int Voice, Func<bool> Predicate);
}

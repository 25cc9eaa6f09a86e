using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Engine.Logging;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// The rules of one match, made in the order they need each other: the episodes' collaborators, the
/// offside and injury windows, where the fouls come from, the penalty box, the substitutions and the flow
/// over them all. The rules that blow the whistle are made before the flow they tell, so they tell it
/// through <see cref="Whistle"/>. The screen and the headless run compose a match alike from here.
/// </summary>
public sealed class MatchModel
{
    /// <param name="routines">Where the flow's sequences run; the host's runner on the screen, so that they keep their turn among the events' routines.</param>
    /// <param name="owner">What the sequences end with; none when the runner goes with the match.</param>
    /// <param name="isHeld">Whether play and the referee's clocks wait (a tip being read); never by default.</param>
    /// <param name="playerScreenOpen">Whether a screen of the player's is up that resumes play itself when it closes.</param>
    public MatchModel(
        MatchSession session,
        GameEventProcessor events,
        RoutineRunner routines,
        IRoutineOwner? owner,
        IGameSounds sounds,
        LocalizationManager localization,
        PlayerNameController names,
        Region region,
        AchievementsData achievements,
        Log log,
        Func<bool>? isHeld = null,
        Func<bool>? playerScreenOpen = null)
    {
        Session = session;
        Events = events;
        Sounds = sounds;
        Referee = new RefereeContext(session.GameStatus, session.IceRink, session.GameTime, session.Teams, events, sounds, Whistle, session.Random);
        Offside = new OffsideWindow(session.GameStatus, events, sounds, session.GameTime, Whistle) { IsHeld = isHeld };
        Injuries = new InjuryProvider(session.GameTime, events, session.Random);
        Injury = new InjuryWindow(session.GameStatus, session.GameTime, events, session.Teams, Injuries, sounds, Whistle);

        // Draws from the match's source as it is made: after the session's own draws, before the first frame's.
        Fouls = new FoulEventProvider(Referee, Offside, localization);
        PowerPlay = new PowerPlayController(session.GameTime, session.IceRink, session.Teams, achievements);
        Substitutions = new SubstitutionController(session, names, region, log);
        Flow = new MatchFlow(session, events, routines, owner, PowerPlay, Substitutions, Fouls, Injuries, Offside, sounds, achievements)
        {
            IsHeld = isHeld ?? MatchFlow.NeverHeld,
            PlayerScreenOpen = playerScreenOpen ?? (() => false),
        };
        Whistle.Flow = Flow;
    }

    public MatchSession Session { get; }

    public GameEventProcessor Events { get; }

    public IGameSounds Sounds { get; }

    /// <summary>Tells the flow of goals, saved penalty shots, fouls and the referee's offside and injury calls.</summary>
    public FlowWhistle Whistle { get; } = new();

    public RefereeContext Referee { get; }

    public OffsideWindow Offside { get; }

    public InjuryProvider Injuries { get; }

    public InjuryWindow Injury { get; }

    public FoulEventProvider Fouls { get; }

    public PowerPlayController PowerPlay { get; }

    public SubstitutionController Substitutions { get; }

    public MatchFlow Flow { get; }

    /// <summary>
    /// The rules' turn in a step of the match, in the order the screen gives them: the flow, the offside
    /// window, then the injury window with the healing of the hurt.
    /// </summary>
    public void Step(float deltaTime)
    {
        Flow.Step(deltaTime);
        Offside.Frame(deltaTime);
        Injury.Frame();
    }

    /// <summary>Hands what the rules whistle to the flow, which is made after them.</summary>
    public sealed class FlowWhistle : IShotOutcomeListener, IFoulListener, IRefereeCalls
    {
        public MatchFlow Flow { get; set; } = null!;

        public void OnFoul(FoulEventBase foulEvent) => Flow.OnFoul(foulEvent);

        public void OnGoalScore(Team team, ShotEvent shot) => Flow.OnGoalScore(team, shot);

        public void OnPenaltyShotSave(Player shooter) => Flow.OnPenaltyShotSave(shooter);

        public void ProcessOffside(Player playerInOffside, bool ignored) => Flow.ProcessOffside(playerInOffside, ignored);

        public void ProcessInjury(Player player, bool ignored) => Flow.ProcessInjury(player, ignored);
    }
}

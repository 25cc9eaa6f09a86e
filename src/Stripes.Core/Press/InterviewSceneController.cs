/*
 * Runs the press room that InterviewScene builds. Awake fetches the services and subscribes to the
 * buttons; Start then reads the stored interview and either goes home or lets Fill choose the
 * texts and the two follower changes for its topic. A click passes the change of that side to
 * Answer, which books it in the statistics and swaps the question panel for the result. The
 * changes live in fields between question and click, so DoGenerate must run before an answer can
 * count.
 */
using System.Globalization;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Press;

/// <summary>
/// The interview after a match: the reporter's question and two answers, each worth a change of followers
/// drawn when the question is asked; the result shows the change. Without an interview the way leads home.
/// </summary>
public sealed class InterviewSceneController : Component
{
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private PlayerNameController names = null!;
    /// <summary>
    /// Both changes are zero until DoGenerate stores them; a click only picks one and draws nothing
    /// new.
    /// </summary>
    private int leftSubscribers;
    private int rightSubscribers;
    /// <summary>
    /// The change of the chosen answer as it was drawn, not what the floor at zero left of it: with
    /// 100 followers and a change of -250 the statistics go to 0, while the result still shows
    /// -250.
    /// </summary>
    private int subscribersDelta;

    public Node InterviewPanel { get; set; } = null!;

    public Node InterviewResultPanel { get; set; } = null!;

    public Node SubscribersDeltaPanel { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public Label Reporter { get; set; } = null!;

    public Button LeftButton { get; set; } = null!;

    public Button RightButton { get; set; } = null!;

    public Label SubscribersDeltaText { get; set; } = null!;

    public Label NoChangeText { get; set; } = null!;

    public Image PlayerIcon { get; set; } = null!;

    public Button HomeButton { get; set; } = null!;

    public int SubscribersDelta => subscribersDelta;

    /// <summary>The followers each answer would bring or cost.</summary>
    public (int Left, int Right) AnswerSubscribers => (leftSubscribers, rightSubscribers);

    public void OnLeftButtonClick() => Answer(leftSubscribers);

    public void OnRightButtonClick() => Answer(rightSubscribers);

    /// <summary>Fills the question, the reporter and the answers; the two changes are fixed now, before the answer.</summary>
    public void DoGenerate(string textKey, string leftButtonTextKey, string rightButtonTextKey, int leftButtonSubscribers, int rightButtonSubscribers, object? textArg = null)
    {
        // The argument is null for topics whose question names nobody; only RefereeConflict passes
        // one.
        Text.Text = localization.GetText(textKey, textArg);
        // The reporter has no stored identity: a name is drawn on each call and put into the
        // letters of the player's language.
        Reporter.Text = localization.GetText("REPORTER_TEXT", localization.PersonName(names.GetRandomPlayerName()));
        LeftButton.Text = localization.GetText(leftButtonTextKey);
        RightButton.Text = localization.GetText(rightButtonTextKey);
        leftSubscribers = leftButtonSubscribers;
        rightSubscribers = rightButtonSubscribers;
    }

    /// <summary>Adds the change; the followers never drop below zero.</summary>
    public void UpdateSubscribers(int delta)
    {
        subscribersDelta = delta;
        var statistics = games.Data.Statistics;
        statistics.SocialNetworkSubscribers = (int)Math.Max(0, (long)statistics.SocialNetworkSubscribers + delta);
    }

    /// <summary>
    /// Call it after UpdateSubscribers, because the panel is filled from subscribersDelta.
    /// </summary>
    public void ShowInterviewResultPanel()
    {
        InterviewPanel.Visible = false;
        UpdateSubscribersDeltaPanel();
        InterviewResultPanel.Visible = true;
        // The answer buttons have just been hidden with their panel, so the focus moves to the
        // button that is left to press.
        Host.Focus.Focus(HomeButton);
    }

    /// <summary>"+12,345" in green or "-1,234" in red; no panel for no change.</summary>
    public void UpdateSubscribersDeltaPanel()
    {
        SubscribersDeltaPanel.Visible = subscribersDelta != 0;
        NoChangeText.Visible = subscribersDelta == 0;
        // The label inside the hidden panel needs no text, so a zero change stops here.
        if (subscribersDelta == 0)
        {
            return;
        }

        // Only the plus is added by hand, as a negative number brings its own minus: 12345 becomes
        // "+12,345" and -1234 becomes "-1,234".
        var number = string.Format(CultureInfo.InvariantCulture, "{0}{1}", subscribersDelta > 0 ? "+" : string.Empty, localization.Number(subscribersDelta));
        SubscribersDeltaText.Text = localization.GetText("SUBSCRIBERS_DELTA_TEXT", Utils.ToColor(number, subscribersDelta > 0 ? "green" : "red"));
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
        names = Host.Services.Get<PlayerNameController>();
        // The buttons must already be assigned here, which is why InterviewScene.Build sets them
        // while it lays out the screen.
        LeftButton.Clicked += OnLeftButtonClick;
        RightButton.Clicked += OnRightButtonClick;
        HomeButton.Clicked += GoHome;
    }

    protected override void Start()
    {
        var data = games.Data;
        // No interview is a normal case, as GenerateInterview leaves null when the match earned no
        // topic; both panels then stay hidden.
        if (data.Interview is not { } interview)
        {
            GoHome();
            return;
        }

        Fill(interview.Kind, data);
        // Portraits count from 1, so a type index of 0 or less shows the first one.
        PlayerIcon.Sprite = Host.Sprites.Find(Stripes.Core.Art.RefereePortraitSprites.Cutout(Math.Max(1, data.Player.TypeIndex)));
        InterviewPanel.Visible = true;
        InterviewResultPanel.Visible = false;
    }

    public static string PlayerIconPath(int typeIndex) => $"Sprites/Avatars/{Math.Max(1, typeIndex)}";

    /// <summary>
    /// Maps each topic to its text keys and to the changes of the left and right answer. Arguments
    /// are evaluated from left to right, so the left change is worked out first. Many ranges reach
    /// across zero, so the same answer may win followers one time and lose them another.
    /// </summary>
    private void Fill(InterviewKind kind, GameData data)
    {
        var statistics = data.Statistics;
        // Passes the two bounds on to the statistics, which turn them into a number of followers;
        // -0.05 and 0.1 allow a loss as well as a gain.
        int Share(float min, float max) => statistics.GetSubscribersDelta(min, max);
        switch (kind)
        {
            case InterviewKind.Debut:
                // The debut takes whole numbers instead of a share, so its changes do not depend
                // on the statistics.
                var debutLeft = GameRandom.Range(100, 1_000);
                DoGenerate("DEBUT_INTERVIEW_TEXT", "DEBUT_INTERVIEW_ACTION_1", "DEBUT_INTERVIEW_ACTION_2", debutLeft, GameRandom.Range(10, 100));
                break;
            case InterviewKind.PerfectGame:
                DoGenerate("PERFECT_GAME_INTERVIEW_TEXT", "PERFECT_GAME_ACTION_1", "PERFECT_GAME_ACTION_2", Share(0, 0.25f), Share(-0.05f, 0.1f));
                break;
            case InterviewKind.BadGame:
                DoGenerate("BAD_GAME_INTERVIEW_TEXT", "BAD_GAME_ACTION_1", "BAD_GAME_ACTION_2", Share(-0.25f, 0.05f), Share(-0.15f, 0.01f));
                break;
            case InterviewKind.DeleteCoach:
                DoGenerate("DELETE_COACH_TEXT", "DELETE_COACH_ACTION_1", "DELETE_COACH_ACTION_2", Share(-0.1f, 0.2f), Share(-0.05f, 0.1f));
                break;
            case InterviewKind.Lottery:
                DoGenerate("LOTTERY_TEXT", "LOTTERY_ACTION_1", "LOTTERY_ACTION_2", Share(-0.1f, 0.1f), Share(-0.05f, 0.25f));
                break;
            case InterviewKind.MatchFixingGames:
                DoGenerate("MATCH_FIXING_GAME_TEXT", "MATCH_FIXING_GAME_ACTION_1", "MATCH_FIXING_GAME_ACTION_2", Share(0, 0.3f), Share(-0.25f, 0.02f));
                break;
            case InterviewKind.NextSeasonExpectation:
                DoGenerate("SEASON_EXPECTATION_TEXT", "SEASON_EXPECTATION_ACTION_1", "SEASON_EXPECTATION_ACTION_2", Share(-0.02f, 0.15f), Share(-0.01f, 0.1f));
                break;
            case InterviewKind.IgnoredInjury:
                DoGenerate("IGNORED_INJURY_TEXT", "IGNORED_INJURY_ACTION1", "IGNORED_INJURY_ACTION2", Share(-0.05f, 0.01f), Share(-0.02f, 0.01f));
                break;
            case InterviewKind.FightOpinion:
                DoGenerate("FIGHT_OPINION_TEXT", "FIGHT_OPINION_ACTION1", "FIGHT_OPINION_ACTION2", Share(-0.05f, 0.015f), Share(-0.01f, 0.01f));
                break;
            case InterviewKind.RefereeConflict:
                // Looks up the first conflict mail, the same one GetCandidates checked when it
                // offered the topic. If the mail is gone by now, an empty name is used and the
                // question is still asked.
                var referee = data.Emails.OfType<RefereeConflictEmailData>().FirstOrDefault()?.RefereeName ?? string.Empty;
                DoGenerate("REFEREE_CONFLICT_TEXT", "REFEREE_CONFLICT_ACTION1", "REFEREE_CONFLICT_ACTION2", Share(0, 0.05f), Share(0, 0.03f), localization.PersonName(referee));
                break;
            case InterviewKind.AcceptedWrongGoal:
                DoGenerate("ACCEPT_WRONG_GOAL_TEXT", "ACCEPT_WRONG_GOAL_ACTION_1", "ACCEPT_WRONG_GOAL_ACTION_2", Share(-0.05f, 0.01f), Share(-0.03f, 0));
                break;
            case InterviewKind.DeclinedClearGoal:
                DoGenerate("DECLINE_CLEAR_GOAL_TEXT", "DECLINE_CLEAR_GOAL_ACTION_1", "DECLINE_CLEAR_GOAL_ACTION_2", Share(-0.05f, 0.01f), Share(-0.03f, 0));
                break;
            // A new InterviewKind needs its own case above; without one, Start fails here before
            // the question panel is shown.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an interview topic");
        }
    }

    private void Answer(int delta)
    {
        // The change is booked first, since the result panel reads the value this call stores.
        UpdateSubscribers(delta);
        ShowInterviewResultPanel();
    }

    /// <summary>Home, or the first screen there is on the way.</summary>
    private void GoHome()
    {
        // The order is the preference: the game screen if the host has it, otherwise the main
        // menu. The return keeps a second load from following the first.
        foreach (var scene in (ReadOnlySpan<string>)[SceneNames.Game, SceneNames.MainMenu])
        {
            if (Host.Scenes.Contains(scene))
            {
                SceneLoader.Of(Node).Load(scene);
                return;
            }
        }
    }
}

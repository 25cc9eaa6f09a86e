/*
 * Drives the foul call panel of a MatchDayRig with clicks and frame steps and checks what it shows
 * and records. Tests usually begin with Open, which asks for a call on an episode, shows the panel
 * and steps one frame. From there they click through the call page and, unless the call is to
 * ignore or to give a penalty shot, through the face-off page. GetPlayerDecisionOverview then
 * returns the record of the finished call. ButtonStates and Shown reduce the four call buttons to
 * tuples that can be compared in one assert. The two theories on marker colours call
 * FoulEventButton alone and need no panel.
 */
using Stripes.Core.Localization;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Text;

namespace Stripes.Core.Tests.Referee;

/// <summary>The foul call screen on the match screen: which buttons and panels it offers on the way to a call, and the record it leaves.</summary>
public class CallScreenTests
{
    private readonly MatchDayRig rig;

    public CallScreenTests()
    {
        // The using scope ends with the constructor, so this seed covers the building of the rig
        // and not the draws a test makes later.
        using var _ = GameRandom.Use(new SystemRandomSource(41));
        rig = new MatchDayRig();
    }

    private FoulOverlayPanel Panel => rig.Panel;

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(120)]
    public void ACardNeverBreaksTheTeamInsideItsBrackets(float spare)
    {
        var fight = rig.Fight();
        // The name has to be long enough to wrap even with the largest spare width; otherwise the
        // line count check below fails, as there would be no break to test.
        fight.Defender.SetName("Konstantin Vaitsekhovich");
        Open(fight);
        var label = Panel.Player1ActionList.PlayerNameLabel;
        var measurer = new ApproximateTextMeasurer();
        var bracket = label.PlainText[label.PlainText.IndexOf('(', StringComparison.Ordinal)..];
        // The width is that of the bracket itself plus the spare. With 0 the bracket just fills a
        // line; with 40 or 120 there is room left over, and that must not tempt the wrapping to
        // split the bracket.
        var width = measurer.Measure(bracket, label.FontSize, label.Style).X + spare;

        var layout = RichTextLayout.Build(label.Runs, label.FontSize, width, wrap: true, measurer);

        // The bracket may be laid out as several runs, so the run with the opening mark and the
        // run with the closing mark are found separately and must share a line.
        var opening = layout.Runs.First(run => run.Text.Contains('(', StringComparison.Ordinal));
        var closing = layout.Runs.Last(run => run.Text.Contains(')', StringComparison.Ordinal));
        Assert.True(layout.LineCount > 1, "the width is narrow enough to wrap");
        Assert.Equal(opening.Line, closing.Line);
        Assert.StartsWith("(", opening.Text, StringComparison.Ordinal);
        // A no-break space gives the wrapping no place to break, so a plain space put in its stead
        // could let the team name split.
        Assert.Contains("\u00A0", bracket, StringComparison.Ordinal);
    }

    [Fact]
    public void AFightShowsBothFightersAndFiveMinutesForOneOfThemIsACall()
    {
        var fight = rig.Fight();
        Open(fight);

        Assert.Equal("The gloves are off", Panel.FoulText.Text);
        Assert.True(Panel.Player1ActionList.Card.IsVisibleInTree);
        Assert.True(Panel.Player2ActionList.Card.IsVisibleInTree);
        Assert.Equal(fight.Defender, Panel.Player1ActionList.Player);
        Assert.Equal(fight.Forward, Panel.Player2ActionList.Player);
        Assert.StartsWith(fight.Defender.Name + " (", Panel.Player1ActionList.PlayerNameLabel.PlainText, StringComparison.Ordinal);
        // The tuple reads ignore, interrupt, penalty shot, finish. A foul by players starts with
        // ignore and penalty shot on offer, and finish stays hidden until a call has been made.
        Assert.Equal(Shown(true, false, true, false), ButtonStates());

        rig.Host.Click(Panel.Player1ActionList.PenaltyFor5Minutes);

        // One penalty is enough for a call: finish replaces ignore and penalty shot. The other
        // fighter keeps his two buttons, so he can still be penalised before the call is finished.
        Assert.Equal(Shown(false, false, false, true), ButtonStates());
        Assert.True(Panel.Player2ActionList.PenaltyFor2Minutes.IsVisibleInTree);
        Assert.True(Panel.Player2ActionList.PenaltyFor5Minutes.IsVisibleInTree);
    }

    [Fact]
    public void APenaltyShotHidesThePanelsAndFinishesWithoutAFaceOffSpot()
    {
        Open(rig.Fight());

        rig.Host.Click(Panel.PenaltyShotGameButton);
        Assert.False(Panel.Player1ActionList.Card.IsVisibleInTree);
        Assert.False(Panel.Player2ActionList.Card.IsVisibleInTree);
        Assert.Equal(Shown(false, false, false, true), ButtonStates());
        // After a penalty shot, finish closes the panel at once instead of turning to the face-off
        // page, which is why the record below has None as its spot.
        rig.Host.Click(Panel.FinishEpisodeButton);

        Assert.False(Panel.IsActive());
        Assert.False(Panel.FaceOffPage.Visible);
        var record = Panel.GetPlayerDecisionOverview()!;
        Assert.Equal(GameResumeKind.PenaltyShot, record.ResumeKind);
        Assert.Equal(FaceOffPlacementKind.None, record.FaceOffPlacementKind);
        Assert.False(record.IsIgnored);
    }

    [Theory]
    [InlineData(FoulKind.Offside)]
    [InlineData(FoulKind.Injury)]
    public void OffsideAndInjuryOfferIgnoreAndStopPlayUntilPlayIsStopped(FoulKind kind)
    {
        var player = rig.Home.Players[3];
        Open(kind == FoulKind.Offside ? rig.Controller.Flow.Fouls.GenerateOffsideEvent(player) : rig.Controller.Flow.Fouls.GenerateInjuryEvent(player));

        Assert.False(Panel.Player1ActionList.Card.IsVisibleInTree);
        Assert.False(Panel.Player2ActionList.Card.IsVisibleInTree);
        Assert.Equal(Shown(true, true, false, false), ButtonStates());
        // Five more frames pass without a click, to show that the offer holds and was not just the
        // state of the first frame.
        rig.Host.Step(5);
        Assert.Equal(Shown(true, true, false, false), ButtonStates());

        rig.Host.Click(Panel.InterruptGameButton);
        Assert.Equal(Shown(false, false, false, true), ButtonStates());

        // Finish only turns the page here. Stopped play resumes with a face-off, so the panel
        // stays active until a spot is chosen and confirmed.
        rig.Host.Click(Panel.FinishEpisodeButton);
        Assert.True(Panel.IsActive());
        Assert.False(Panel.FoulPage.Visible);
        Assert.True(Panel.FaceOffPage.Visible);
    }

    [Fact]
    public void OnlyTheLastSelectedFaceOffSpotStaysSelectedAndOneIsNeededToGoOn()
    {
        Open(rig.Tripping());
        rig.Host.Click(Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(Panel.FinishEpisodeButton);

        // None stands for no spot chosen and so gets no button. The other kinds must appear in the
        // order of their enum values, because the buttons are compared as a sequence.
        Assert.Equal(Enum.GetValues<FaceOffPlacementKind>().Where(k => k != FaceOffPlacementKind.None), Panel.FaceOffButtons.Select(b => b.Kind));
        Assert.False(Panel.FaceOffContinueButton.Interactable);
        // Press goes straight to the button rather than through a click of the host, and even so
        // the panel must not close while no spot is selected.
        Panel.FaceOffContinueButton.Press();
        Assert.True(Panel.IsActive());

        var first = Panel.FaceOffButtons[0];
        var second = Panel.FaceOffButtons[5];
        rig.Host.Click(first);
        rig.Host.Click(second);

        // Selecting the second spot has to clear the first one, in its state as well as in its
        // highlight mark. The kind of the remaining spot is what ends up in the record.
        Assert.Equal([second], Panel.FaceOffButtons.Where(b => b.IsSelected));
        Assert.False(first.HighlightMark.Visible);
        Assert.True(second.HighlightMark.Visible);
        Assert.True(Panel.FaceOffContinueButton.Interactable);
        rig.Host.Click(Panel.FaceOffContinueButton);
        Assert.False(Panel.IsActive());
        Assert.Equal(second.Kind, Panel.GetPlayerDecisionOverview()!.FaceOffPlacementKind);
    }

    [Fact]
    public void EveryEpisodeStartsAfreshOnTheCallPage()
    {
        Open(rig.Fight());
        // Two half-made calls leave as much behind as possible: a penalty shot chosen but not
        // finished, then a penalty and a spot chosen but not confirmed. The last episode must show
        // no trace of either.
        rig.Host.Click(Panel.PenaltyShotGameButton);
        // The panel is still shown from the fight, so Ask alone puts the new episode on it, in
        // place of one that was never finished.
        rig.Ask(rig.Tripping());
        rig.Host.Click(Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(Panel.FinishEpisodeButton);
        rig.Host.Click(Panel.FaceOffButtons[2]);

        Open(rig.Tripping());

        Assert.True(Panel.FoulPage.Visible);
        Assert.False(Panel.FaceOffPage.Visible);
        Assert.True(Panel.Player1ActionList.Card.IsVisibleInTree);
        Assert.False(Panel.Player2ActionList.Card.IsVisibleInTree);
        Assert.True(Panel.Player1ActionList.PenaltyFor2Minutes.IsVisibleInTree);
        // The penalty shot from the first episode would still show up here if the resume kind were
        // not set back to FaceOff.
        Assert.Equal(GameResumeKind.FaceOff, Panel.GetResumeKind());
        Assert.Equal(FaceOffPlacementKind.None, Panel.GetFaceOffPlacementKind());
        Assert.Equal(Shown(true, false, true, false), ButtonStates());
    }

    [Fact]
    public void EachFaceOffSpotSitsOnItsCornerOfTheRinkMap()
    {
        Open(rig.Tripping());
        rig.Host.Click(Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(Panel.FinishEpisodeButton);
        // The click has just turned the page, so the layout is brought up to date before any
        // rectangle is read from it.
        rig.Host.UpdateLayout();
        var map = Panel.FaceOffPage.Find<Stripes.Engine.Widgets.Image>("RinkMap")!.WorldRect;

        foreach (var button in Panel.FaceOffButtons)
        {
            var name = button.Kind.ToString();
            // The offset is measured from the centre of the map: a negative X is left and a
            // negative Y is up. MiddleBottomLeft, for example, must have X below 0 and Y not below
            // 0.
            var at = button.WorldRect.Center - map.Center;
            // The comparison with 0 binds tighter than the equality, so this checks both
            // directions: a name with Left lies left of the centre, and a name without it does
            // not.
            Assert.True(name.Contains("Left", StringComparison.Ordinal) == at.X < 0, $"{name} is at {at}");
            Assert.True(name.Contains("Top", StringComparison.Ordinal) == at.Y < 0, $"{name} is at {at}");
            Assert.True(map.Contains(button.WorldRect.Center), $"{name} is off the map");
        }

        // The furthest middle spot is compared with the nearest end spot, so one assert proves
        // that the whole middle group lies closer to the centre line.
        var middle = Panel.FaceOffButtons.Where(b => b.Kind.ToString().StartsWith("Middle", StringComparison.Ordinal)).Max(b => MathF.Abs(b.WorldRect.Center.X - map.Center.X));
        var ends = Panel.FaceOffButtons.Where(b => !b.Kind.ToString().StartsWith("Middle", StringComparison.Ordinal)).Min(b => MathF.Abs(b.WorldRect.Center.X - map.Center.X));
        Assert.True(middle < ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerGetsOnePenaltyAtMostUntilHisPanelIsReset(bool twoMinutes)
    {
        var foul = rig.Tripping();
        Open(foul);
        var list = Panel.Player1ActionList;

        rig.Host.Click(twoMinutes ? list.PenaltyFor2Minutes : list.PenaltyFor5Minutes);
        // Extra frames make sure that the hidden buttons do not come back by themselves. Either
        // penalty hides both buttons, so a second one cannot be added to it.
        rig.Host.Step(3);

        Assert.False(list.PenaltyFor2Minutes.IsVisibleInTree);
        Assert.False(list.PenaltyFor5Minutes.IsVisibleInTree);
        Assert.Equal(twoMinutes ? Penalty.TwoMinutes : Penalty.FiveMinutes, list.Penalty);

        // Asking for a call on a new episode is enough to reset the list, without hiding the panel
        // or showing it again.
        rig.Ask(rig.Tripping());
        Assert.True(list.PenaltyFor2Minutes.IsVisibleInTree);
        Assert.True(list.PenaltyFor5Minutes.IsVisibleInTree);
        Assert.False(list.IsAnyActionPerformed());
    }

    [Theory]
    [InlineData(false, LanguageKind.English)]
    [InlineData(true, LanguageKind.English)]
    [InlineData(true, LanguageKind.Russian)]
    public void ThePlayerCardIsTitledWithHisNameAndShowsNumberPositionTeamFoulsAndTheSuperstarMark(bool superstar, LanguageKind language)
    {
        var localization = rig.Host.Services.Get<LocalizationManager>();
        // The language is set before the panel opens, so the labels are filled in the language
        // under test.
        localization.ChangeLanguage(language);
        var foul = rig.Tripping();
        foul.Player.IsSuperStar = superstar;
        foul.Player.SetName("Gord Fitzgerald");
        // The fouls label counts the records that name this player, ignored ones included. This
        // record is added twice and names him, while the other names only the forward, so three
        // records must give a count of 2.
        var earlier = new FoulDecisionOverview { FoulKind = FoulKind.Holding, IsIgnored = true };
        earlier.PlayerDecisions[foul.Player] = new PlayerDecision();
        var other = new FoulDecisionOverview { FoulKind = FoulKind.Elbow };
        other.PlayerDecisions[foul.Forward] = new PlayerDecision(Penalty.TwoMinutes);
        rig.Status.FoulDecisions.AddRange([earlier, other, earlier]);
        Open(foul);

        rig.Host.Click(Panel.Player1ActionList.InfoButton);

        var dialog = Panel.InfoDialog;
        var frame = (OverlayFrame)dialog.OverlayContent;
        Assert.True(dialog.IsOpen);
        Assert.Same(frame.Title, dialog.PlayerName);
        Assert.Equal(localization.PersonName("Gord Fitzgerald"), frame.Title.Text);
        // This holds both ways: the Russian title has no Latin letter left in it, and the English
        // one has at least one.
        Assert.Equal(language == LanguageKind.Russian, !frame.Title.Text.Any(char.IsAsciiLetter));
        // The label on the card reads as the name followed by a bracket, so the part before " ("
        // must match the title of the dialog.
        Assert.Equal(Panel.Player1ActionList.PlayerNameLabel.PlainText.Split(" (")[0], frame.Title.Text);
        Assert.Equal($"#{foul.Player.Number} · {localization.GetText("DEFENDER_ROLE")}", dialog.DetailsLabel.Text);
        Assert.Equal(localization.GetText(foul.Player.Team.Key), dialog.TeamLabel.PlainText);
        Assert.True(dialog.FoulsLabel.Visible);
        Assert.Equal(localization.GetText("PLAYER_FOULS_LABEL", 2), dialog.FoulsLabel.PlainText);
        // The expected text above comes from the same localization, so this line pins the English
        // wording itself and makes sure that Russian differs from it.
        Assert.Equal(language == LanguageKind.English, dialog.FoulsLabel.PlainText == "Fouls this match: 2");
        Assert.Equal(superstar, dialog.SuperStarLabel.Visible);
        CardSpace.AssertNothingOverflows(frame, rig.Host.TextMeasurer);
        Assert.True(CardSpace.LargestEmptyBand(frame.Body, rig.Host.TextMeasurer) <= CardSpace.MaxEmptyBand);
        rig.Host.Click(dialog.OkButton);
        Assert.False(dialog.IsOpen);
        Assert.True(Panel.IsActive());
    }

    [Theory]
    [InlineData(FoulKind.Offside, LanguageKind.English)]
    [InlineData(FoulKind.Injury, LanguageKind.English)]
    [InlineData(FoulKind.Offside, LanguageKind.Russian)]
    [InlineData(FoulKind.Injury, LanguageKind.Russian)]
    public void AnOffsideOrInjuryCardIsAsTallAsItsTextPictureAndButtonsAndItsFaceOffPageHasTheWholeCard(FoulKind kind, LanguageKind language)
    {
        rig.Host.Services.Get<LocalizationManager>().ChangeLanguage(language);
        var player = rig.Home.Players[3];
        Open(kind == FoulKind.Offside ? rig.Controller.Flow.Fouls.GenerateOffsideEvent(player) : rig.Controller.Flow.Fouls.GenerateInjuryEvent(player));
        var frame = (OverlayFrame)Panel.Overlay;
        var measurer = rig.Host.TextMeasurer;

        // Without player cards the frame shrinks in height only; its width stays that of the whole
        // card.
        Assert.True(frame.Card.Size.Y < FoulOverlayPanel.CardSize.Y);
        Assert.Equal(FoulOverlayPanel.CardSize.X, frame.Card.Size.X);
        CardSpace.AssertNothingOverflows(frame, measurer);
        Assert.True(CardSpace.LargestEmptyBand(Panel.FoulPage, measurer) <= CardSpace.MaxEmptyBand, $"an empty band of {CardSpace.LargestEmptyBand(Panel.FoulPage, measurer)}");

        rig.Host.Click(Panel.InterruptGameButton);
        rig.Host.Click(Panel.FinishEpisodeButton);
        // The page turn changes the size of the card, and a frame is stepped before that size is
        // read.
        rig.Host.Step();

        Assert.True(Panel.FaceOffPage.Visible);
        Assert.Equal(FoulOverlayPanel.CardSize, frame.Card.Size);
        CardSpace.AssertNothingOverflows(frame, measurer);
    }

    [Fact]
    public void AFoulAfterAnOffsideHasTheWholeCardForItsPlayers()
    {
        // The offside comes first because it shrinks the card. The fight that follows must get the
        // full height back, or its two player cards would not fit.
        Open(rig.Controller.Flow.Fouls.GenerateOffsideEvent(rig.Home.Players[3]));
        Panel.Hide();
        Open(rig.Fight());

        var frame = (OverlayFrame)Panel.Overlay;
        Assert.Equal(FoulOverlayPanel.CardSize, frame.Card.Size);
        CardSpace.AssertNothingOverflows(frame, rig.Host.TextMeasurer);
    }

    [Fact]
    public void TheRecordOfACallNamesBothFightersWithTheirPenaltiesAndTheSpot()
    {
        // The minute is set before the episode is made and called, and it must come back as 27 in
        // the record.
        rig.Clock.Minutes = 27;
        var fight = rig.Fight();
        Open(fight);
        rig.Host.Click(Panel.Player1ActionList.PenaltyFor5Minutes);
        rig.Host.Click(Panel.FinishEpisodeButton);
        rig.Host.Click(Panel.FaceOffButtons.Single(b => b.Kind == FaceOffPlacementKind.MiddleTopRight));
        rig.Host.Click(Panel.FaceOffContinueButton);

        var record = Panel.GetPlayerDecisionOverview()!;
        Assert.Equal((FoulKind.Fight, FoulAreaZone.NeutralZone, 27), (record.FoulKind, record.FoulArea, record.Minute));
        // The keys are sorted because a dictionary promises no order. The comparer puts away
        // players first, so the expected order rests on the rig's fight having an away defender
        // and a home forward.
        Assert.Equal([fight.Defender, fight.Forward], record.PlayerDecisions.Keys.Order(new ByTeamAndRole()));
        Assert.True(record.PlayerDecisions[fight.Defender].IsDeletedFor5Minutes);
        Assert.False(record.PlayerDecisions[fight.Defender].IsDeletedFor2Minutes);
        // A fighter who gets no penalty still has an entry in the record, with neither penalty
        // set.
        Assert.False(record.PlayerDecisions[fight.Forward].IsDeletedFor2Minutes || record.PlayerDecisions[fight.Forward].IsDeletedFor5Minutes);
        Assert.Empty(record.CoachDecisions);
        Assert.False(record.IsIgnored);
        Assert.Equal(GameResumeKind.FaceOff, record.ResumeKind);
        Assert.Equal(FaceOffPlacementKind.MiddleTopRight, record.FaceOffPlacementKind);
        Assert.True(record.DecisionKind.IsCorrect);
    }

    [Fact]
    public void AnIgnoredFoulIsRecordedWithItsPlayerUnpunishedAndTheGradeForLettingItGo()
    {
        var foul = rig.Tripping();
        // The flag is fixed so that the grade expected below is the one for a foul on an ordinary
        // player, whatever the rig has set.
        foul.Forward.IsSuperStar = false;
        Open(foul);

        rig.Host.Click(Panel.IgnoreEpisodeButton);

        Assert.False(Panel.IsActive());
        var record = Panel.GetPlayerDecisionOverview()!;
        Assert.True(record.IsIgnored);
        // Only the offender is recorded. The fouled forward gets no entry, unlike in a fight,
        // where both players are named.
        var decision = Assert.Single(record.PlayerDecisions);
        Assert.Equal(foul.Player, decision.Key);
        Assert.False(decision.Value.IsDeletedFor2Minutes || decision.Value.IsDeletedFor5Minutes);
        Assert.Equal(FaceOffPlacementKind.None, record.FaceOffPlacementKind);
        // Letting this foul go counts as slightly wrong rather than correct, and the hint key
        // tells which explanation goes with the grade.
        Assert.Equal((false, true, "IGNORED_FOUL"), (record.DecisionKind.IsCorrect, record.DecisionKind.IsSlightlyWrong, record.DecisionKind.HintKey));
    }

    [Fact]
    public void AnOffsideCallRecordsNoPlayersAndIsGradedByItsSpot()
    {
        var player = rig.Home.Players[4];
        var offside = rig.Controller.Flow.Fouls.GenerateOffsideEvent(player);
        // The episode itself says where play should resume, so the test follows the rule for the
        // spot instead of repeating it.
        var right = offside.GetCorrectResumeCell();
        var info = rig.Session.IceRink.Info;
        Open(offside);

        rig.Host.Click(Panel.InterruptGameButton);
        rig.Host.Click(Panel.FinishEpisodeButton);
        // The matching button is found by comparing coordinates, X and Y both, so it does not
        // matter whether the rink hands out the same cell object.
        rig.Host.Click(Panel.FaceOffButtons.First(b => info.GetFaceOffCell(b.Kind)!.X == right.X && info.GetFaceOffCell(b.Kind)!.Y == right.Y));
        rig.Host.Click(Panel.FaceOffContinueButton);

        var record = Panel.GetPlayerDecisionOverview()!;
        Assert.Empty(record.PlayerDecisions);
        Assert.Equal((FoulKind.Offside, false), (record.FoulKind, record.IsIgnored));
        Assert.True(record.DecisionKind.IsCorrect);
    }

    [Fact]
    public void AnEpisodeTheScreenDoesNotKnowIsLoggedAndLeavesNoRecord()
    {
        // A known foul is called first so that a record exists. The unknown episode must then
        // leave either that record or none at all, but not a new one.
        Open(rig.Tripping());
        rig.Host.Click(Panel.IgnoreEpisodeButton);
        var previous = Panel.GetPlayerDecisionOverview();

        Open(new UnknownEpisode(rig.Referee));
        rig.Host.Click(Panel.InterruptGameButton);
        rig.Host.Click(Panel.FinishEpisodeButton);
        rig.Host.Click(Panel.FaceOffButtons[0]);
        rig.Host.Click(Panel.FaceOffContinueButton);

        Assert.False(Panel.IsActive());
        // The message carries the name of the class and not the text of the episode, so renaming
        // UnknownEpisode breaks this check.
        Assert.Contains("Unknown foul event: UnknownEpisode", rig.Log.Errors);
        var overview = Panel.GetPlayerDecisionOverview();
        Assert.True(overview is null || overview == previous);
    }

    [Theory]
    [InlineData(FoulKind.HighStick, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Elbow, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Holding, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Tripping, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Slashing, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Hooking, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.Kneeing, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.CrossCheck, "Yellow", "Yellow", "Yellow", "Red")]
    [InlineData(FoulKind.BodyCheck, "Green", "Green", "Yellow", "Yellow")]
    [InlineData(FoulKind.Fight, "Red", "Red", "Red", "Red")]
    [InlineData(FoulKind.Interfere, "Yellow", "Yellow", "Yellow", "Yellow")]
    [InlineData(FoulKind.CheckFromBehind, "Orange", "Orange", "Red", "Red")]
    public void TheMarkerWarnsInTheColourOfTheFoulAndZone(FoulKind kind, string neutral, string offensive, string defensive, string breakAway)
    {
        // Colours and zones are paired by position, so the columns of the rows above must keep
        // this order. For CheckFromBehind, the third value, Red, belongs to DefensiveZone.
        string[] colors = [neutral, offensive, defensive, breakAway];
        FoulAreaZone[] zones = [FoulAreaZone.NeutralZone, FoulAreaZone.OffensiveZone, FoulAreaZone.DefensiveZone, FoulAreaZone.BreakAway];
        Assert.Equal(colors, zones.Select(zone => FoulEventButton.GetWarningColor(kind, zone)));
    }

    [Theory]
    [InlineData(FoulKind.Offside, FoulAreaZone.OffensiveZone, "foulKind")]
    [InlineData(FoulKind.Injury, FoulAreaZone.NeutralZone, "foulKind")]
    [InlineData(FoulKind.Coach, FoulAreaZone.NeutralZone, "foulKind")]
    [InlineData((FoulKind)99, FoulAreaZone.NeutralZone, "foulKind")]
    [InlineData(FoulKind.Tripping, (FoulAreaZone)4, "areaZone")]
    [InlineData(FoulKind.Fight, (FoulAreaZone)(-1), "areaZone")]
    public void EpisodesWithoutAMarkerAreRefused(FoulKind kind, FoulAreaZone zone, string parameter)
    {
        // The first four rows have a refused kind with a valid zone and the last two a valid kind
        // with a refused zone, so the parameter name shows which of the two checks threw.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => FoulEventButton.GetWarningColor(kind, zone));
        Assert.Equal(parameter, error.ParamName);
    }

    /// <summary>
    /// Asks for the call first and shows the panel second, so that it opens with the episode
    /// already on it. The step then lets a frame pass before a test reads or clicks anything.
    /// </summary>
    private void Open(FoulEventBase episode)
    {
        rig.Ask(episode);
        Panel.Show();
        rig.Host.Step();
    }

    /// <summary>
    /// Steps one frame before reading, so the effect of a click just made is included. Each call
    /// therefore also moves the rig on by a frame.
    /// </summary>
    private (bool Ignore, bool Interrupt, bool PenaltyShot, bool Finish) ButtonStates()
    {
        rig.Host.Step();
        return (Panel.IgnoreEpisodeButton.IsVisibleInTree, Panel.InterruptGameButton.IsVisibleInTree, Panel.PenaltyShotGameButton.IsVisibleInTree, Panel.FinishEpisodeButton.IsVisibleInTree);
    }

    /// <summary>
    /// Names the expected flags in the order that ButtonStates returns them. The names of tuple
    /// elements play no part in equality, so the two compare by position.
    /// </summary>
    private static (bool, bool, bool, bool) Shown(bool ignore, bool interrupt, bool penaltyShot, bool finish) => (ignore, interrupt, penaltyShot, finish);

    /// <summary>Away players before home players, each team in its line-up order.</summary>
    private sealed class ByTeamAndRole : IComparer<Player>
    {
        /// <summary>
        /// Tuples compare element by element and false sorts before true, so away players come
        /// first and the index in the line-up decides within a team. Both players must be non-null,
        /// and one missing from his team's array would get -1 and lead his team.
        /// </summary>
        public int Compare(Player? x, Player? y) =>
            (x!.Team.IsHomeTeam, Array.IndexOf(x.Team.Players, x)).CompareTo((y!.Team.IsHomeTeam, Array.IndexOf(y.Team.Players, y)));
    }

    /// <summary>An episode of a kind the call screen was never taught.</summary>
    private sealed class UnknownEpisode(RefereeContext context) : FoulEventBase(FoulKind.Coach, "The coach argues", FoulAreaZone.NeutralZone, context)
    {
        /// <summary>
        /// The overrides give the base class plain answers, both cells being the middle of the
        /// rink, so what sets this episode apart for the screen is its type.
        /// </summary>
        public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.MiddleCell;

        public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.MiddleCell;

        public override RefereeDecisionKind Ignore() => RefereeDecisionKind.Correct();
    }
}

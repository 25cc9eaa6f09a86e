/*
 * Drives the inbox panel of the home scene in a headless host, from stored mail to what the player
 * reads and answers. The constructor installs the game and a small text table, a test puts mail
 * into the shared game data, and Open then loads the scene and shows the panel. From there the
 * tests press previews and answer buttons and compare both the widgets and the saved emails. xUnit
 * builds a new instance per test, so mail from one test does not reach another.
 */
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Home;

public class InboxScreenTests
{
    private readonly HeadlessHost host = new();
    private readonly GameData data;

    /// <summary>
    /// Install must run first, because the game data and the localization manager are both fetched
    /// from the services it sets up. The player name set here is what the mailbox address
    /// "lenaberg@" is built from: lower case, without the space.
    /// </summary>
    public InboxScreenTests()
    {
        TestGame.Install(host);
        data = host.Services.Get<GameDataController>().Data;
        data.Player.Name = "Lena Berg";
        host.Services.Get<LocalizationManager>().LoadTable("<data><text key=\"LONG_TITLE\"><en>A title that runs on for forty-five characters</en></text><text key=\"LETTER\"><en>Hi ref!\n\n  We <b>saw</b> your last match.\nWell done.</en></text></data>");
    }

    /// <summary>
    /// Loads the home scene, runs two frames and takes the first node that carries the panel. Tests
    /// that need mail add it before this call, so it is already stored when the panel is shown.
    /// </summary>
    private EmailsOverlayPanel Open()
    {
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var panel = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<EmailsOverlayPanel>()).First(p => p is not null)!;
        panel.Show();
        return panel;
    }

    [Fact]
    public void TheInboxListsTheMailNewestFirstAndOpeningAnEmailMarksItRead()
    {
        // This mail is already read, so the long-titled one alone has to light the tile's badge,
        // and opening that one has to clear it.
        data.AddEmail(new DevsEmailData { IsViewed = true });
        data.AddEmail(new LongTitleEmail());
        var inbox = Open();
        var tile = host.Scenes.Current!.Root.Find<Stripes.Core.UI.Widgets.FlatTile>("EmailsButton")!;
        host.Step();
        Assert.True(tile.Badge.Visible);
        Assert.Equal("lenaberg@" + EmailsOverlayPanel.DefaultMailDomain, inbox.MyEmailBoxTitle.Text);

        // Previews run newest first while the stored list runs oldest first: Previews[0] is the
        // mail added last, which is data.Emails[^1] below.
        var newest = inbox.Previews[0];
        Assert.IsType<LongTitleEmail>(newest.EmailData);
        // The preview keeps the first 30 characters and adds three dots; the opened email shows
        // the full title.
        Assert.Equal("A title that runs on for forty...", newest.Title.Text);
        Assert.True(newest.IsViewed.Visible);

        newest.Press();
        host.Step();

        Assert.True(inbox.EmailView.Visible);
        Assert.False(inbox.CloseButton.Visible);
        Assert.Equal("A title that runs on for forty-five characters", inbox.EmailView.Title.Text);
        Assert.True(data.Emails[^1].IsViewed);
        Assert.False(tile.Badge.Visible);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void AFullInboxShowsAScrollBarAndWholeRowsOnly(int letters, bool scrolls)
    {
        for (var i = 0; i < letters; i++)
        {
            data.AddEmail(new DevsEmailData());
        }

        var inbox = Open();
        host.Step();

        Assert.Equal(scrolls, inbox.EmailsList.ScrollBarNode.Visible);
        // List height divided by row height must be a whole number, or a row would be cut at the
        // edge.
        var rows = inbox.EmailsList.WorldRect.Height / EmailPreviewObject.RowHeight;
        Assert.Equal(MathF.Round(rows), rows);
    }

    [Fact]
    public void ThePreviewShowsTheLetterOnOneLineWithSingleSpaces()
    {
        data.AddEmail(new LongTitleEmail { ContentKey = "LETTER" });

        var preview = Open().Previews[0];

        Assert.Equal("Hi ref! We saw your last match. Well done.", preview.Content.Text);
    }

    [Fact]
    public void AnAnsweredEmailOffersNoAnswersAgain()
    {
        data.AddEmail(new SignAutographEmailData());
        var inbox = Open();
        inbox.ShowEmail(data.Emails[0]);
        Assert.True(inbox.EmailView.AcceptButton.Visible && inbox.EmailView.RejectButton.Visible);

        inbox.EmailView.AcceptButton.Press();

        Assert.Equal(EmailActionKind.Accept, data.Emails[0].SelectedAction);
        Assert.False(inbox.EmailView.AcceptButton.Visible || inbox.EmailView.RejectButton.Visible);
        // Going back and opening the same mail again shows that the answer is remembered with the
        // email, not just by buttons hidden on the first press.
        inbox.EmailView.BackButton.Press();
        inbox.ShowEmail(data.Emails[0]);
        Assert.False(inbox.EmailView.AcceptButton.Visible || inbox.EmailView.RejectButton.Visible);
    }

    [Fact]
    public void AnOfferTheLastMatchWentPastUnansweredShowsAsExpiredWithoutAnswers()
    {
        // Processed with no selected action is the state that counts as expired.
        data.AddEmail(new SignAutographEmailData { IsProcessed = true });
        var inbox = Open();

        inbox.Previews[0].Press();
        host.Step();

        var view = inbox.EmailView;
        Assert.True(view.Visible);
        Assert.False(view.AcceptButton.Visible || view.RejectButton.Visible);
        Assert.True(view.AnswerNote.Visible);
        Assert.Equal("This offer has expired.", view.AnswerNote.Text);

        // Calls the handler directly, past the hidden button: an expired offer must still record
        // no answer.
        view.Accept();

        Assert.Equal(EmailActionKind.None, data.Emails[0].SelectedAction);
        Assert.Equal("This offer has expired.", view.AnswerNote.Text);
    }

    [Fact]
    public void AnEmptyInboxSaysSo()
    {
        var inbox = Open();

        Assert.True(inbox.NoEmailsTitle.Visible);
        Assert.False(inbox.EmailsList.Visible);
    }

    private sealed class LongTitleEmail : EmailData
    {
        public override string GetSender() => "DEV_SENDER";

        public override string GetTitleKey() => "LONG_TITLE";

        /// <summary>
        /// Can be set at creation, so one class serves both the title test and the "LETTER" content
        /// test.
        /// </summary>
        public string ContentKey { get; init; } = "DEVS_EMAIL_CONTENT";

        public override string GetContentKey() => ContentKey;
    }
}

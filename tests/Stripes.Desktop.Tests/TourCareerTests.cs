/*
 * Plays the tour's prepared career into a temporary folder with TourCareer, reads the resulting
 * save file back and compares the player name in its bribe and conflict mails with the referee's
 * name.
 */
using Stripes.Core.SaveFile;
using Stripes.Engine.Logging;
using Stripes.Tour;

namespace Stripes.Desktop.Tests;

/// <summary>The career the tour prepares belongs to the referee the tour shows, mail and all.</summary>
public sealed class TourCareerTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-tour-career-").FullName;

    [Fact]
    public void TheMailOfThePreparedCareerIsWrittenToTheShownReferee()
    {
        TourCareer.Play(directory, 1, new Log());

        var data = SaveFileFormat.Read(File.ReadAllBytes(Path.Combine(directory, GameDataController.SaveFileName)));
        Assert.Equal(TourCareer.RefereeName, data.Player.Name);
        var addressed = data.Emails.OfType<BribeEmailData>().Select(e => e.PlayerName)
            .Concat(data.Emails.OfType<RefereeConflictEmailData>().Select(e => e.PlayerName))
            .ToList();
        // Assert.All passes on an empty list, so without this check a career that produced no such
        // mail would prove nothing.
        Assert.NotEmpty(addressed);
        Assert.All(addressed, name => Assert.Equal(TourCareer.RefereeName, name));
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}

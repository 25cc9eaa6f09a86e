using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Raylib;

namespace Stripes.Tour;

/// <summary>
/// Walks the tour's steps between the frames of the real window: it lets frames run while a step waits,
/// asks the backend for a picture once a screen has settled and checks the file after the frame that drew it.
/// While a screen settles it notes the game's own time per frame, so the log tells which view costs most.
/// </summary>
internal sealed class TourDriver(GameHost host, RaylibBackend backend, TourAlbum album, IEnumerable<TourStep> tour, Log log)
{
    private readonly IEnumerator<TourStep> steps = tour.GetEnumerator();
    private TourStep? current;
    private double startedAt;
    private string? pendingPicture;
    private readonly List<double> frameMilliseconds = [];
    private (string View, double Median) busiest = (string.Empty, 0);

    public bool Failed { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Runs after every frame; false once the tour is over.</summary>
    public bool AfterFrame()
    {
        if (pendingPicture is { } written)
        {
            pendingPicture = null;
            current = null;
            backend.FinishScreenshots();
            if (!File.Exists(written))
            {
                return Fail($"the picture {written} was not written");
            }

            if (album.IsFull)
            {
                return Finish();
            }
        }

        while (true)
        {
            if (current is null && !Advance())
            {
                return !Finished && !Failed;
            }

            var waited = host.Time - startedAt;
            switch (current)
            {
                case TourStep.Pause pause when waited < pause.Seconds:
                    return true;
                case TourStep.Until until when !until.Condition():
                    return waited <= until.TimeoutSeconds || Fail($"{until.What} did not happen within {until.TimeoutSeconds} s");
                case TourStep.Picture picture:
                    if (waited < picture.SettleSeconds)
                    {
                        // The first frames of a screen build and fade it in; the steady ones are the second half.
                        if (waited >= picture.SettleSeconds / 2)
                        {
                            frameMilliseconds.Add((host.LastUpdateTime + host.LastDrawTime).TotalMilliseconds);
                        }

                        return true;
                    }

                    pendingPicture = album.Add(picture.Name);
                    NoteFrameTimes(Path.GetFileNameWithoutExtension(pendingPicture));
                    backend.RequestScreenshot(pendingPicture);
                    return true;
            }

            current = null;
        }
    }

    /// <summary>The next step; the tour's own moves between steps run here.</summary>
    private bool Advance()
    {
        try
        {
            if (!steps.MoveNext())
            {
                return Finish();
            }
        }
        catch (TourException e)
        {
            return Fail(e.Message);
        }

        current = steps.Current;
        startedAt = host.Time;
        return true;
    }

    private void NoteFrameTimes(string view)
    {
        if (frameMilliseconds.Count > 0)
        {
            frameMilliseconds.Sort();
            var median = frameMilliseconds[frameMilliseconds.Count / 2];
            log.Info(
                "Frame CPU on {0}: median {1:F2} ms, max {2:F2} ms over {3} frames; resident memory {4:F0} MB",
                view,
                median,
                frameMilliseconds[^1],
                frameMilliseconds.Count,
                ResidentMegabytes(peak: false));
            if (median > busiest.Median)
            {
                busiest = (view, median);
            }
        }

        frameMilliseconds.Clear();
    }

    private bool Finish()
    {
        Finished = true;
        log.Info(
            "Tour finished: {0} pictures; the busiest view is {1} ({2:F2} ms a frame); peak memory {3:F0} MB",
            album.Files.Count,
            busiest.View,
            busiest.Median,
            ResidentMegabytes(peak: true));
        return false;
    }

    private static double ResidentMegabytes(bool peak)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (peak ? process.PeakWorkingSet64 : process.WorkingSet64) / (1024.0 * 1024.0);
    }

    private bool Fail(string reason)
    {
        Failed = true;
        log.Error("Tour stopped after {0} pictures: {1}", album.Files.Count, reason);
        return false;
    }
}

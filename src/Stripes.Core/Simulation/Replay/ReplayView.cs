using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.Replay;

/// <summary>
/// The rink's figures as a replay shows them: a shirt disc for every player and a puck, drawn as on the live
/// rink, placed from recorded moments. It lies over the live figures, which it leaves untouched, and has
/// figures only while a replay plays: the rink holds one figure a player otherwise.
/// </summary>
public sealed class ReplayView : Node
{
    private readonly IReadOnlyList<Player> recordedPlayers;
    private readonly LocalizationManager localization;
    private PlayerFigure[] players = [];
    private PuckFigure? puck;

    public ReplayView(IReadOnlyList<Player> recordedPlayers, LocalizationManager localization)
        : base("ReplayView")
    {
        this.recordedPlayers = recordedPlayers;
        this.localization = localization;
        Visible = false;
    }

    public IReadOnlyList<PlayerFigure> Players => players;

    /// <summary>Puts up a figure for every recorded player and the puck.</summary>
    public void Open()
    {
        Close();
        players = new PlayerFigure[recordedPlayers.Count];
        for (var i = 0; i < players.Length; i++)
        {
            var player = recordedPlayers[i];
            players[i] = AddChild(new PlayerFigure(player) { RecordedPossession = false, ReplayName = localization.PersonName(player.ShortName) });
        }

        puck = AddChild(new PuckFigure());
        Visible = true;
    }

    public void Close()
    {
        foreach (var figure in players)
        {
            figure.Destroy();
        }

        players = [];
        puck?.Destroy();
        puck = null;
        Visible = false;
    }

    /// <summary>Marks the players of the episode; the others are not.</summary>
    public void Mark(IReadOnlyCollection<Player> marked)
    {
        foreach (var figure in players)
        {
            figure.IsMarked = marked.Contains(figure.Player);
        }
    }

    /// <summary>Shows the moment <paramref name="t"/> of the way (0 to 1) from one sample to the next; what shows and who has the puck come from the first.</summary>
    public void Show(ReadOnlySpan<ReplayFigure> from, ReadOnlySpan<ReplayFigure> to, float t)
    {
        for (var i = 0; i < players.Length; i++)
        {
            Place(players[i], from[i], to[i], t);
            players[i].RecordedPossession = from[i].HasPuck;
        }

        if (puck is not null)
        {
            Place(puck, from[players.Length], to[players.Length], t);
        }
    }

    private static void Place(Node figure, ReplayFigure from, ReplayFigure to, float t)
    {
        figure.Position = Vector2.Lerp(from.Position, to.Position, t);
        figure.Visible = from.Visible;
    }
}

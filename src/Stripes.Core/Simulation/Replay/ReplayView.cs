using System.Numerics;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>
/// The rink's figures as a replay shows them: a shirt disc for every player and a puck, drawn as on the live
/// rink, placed from recorded moments. It lies over the live figures, which it leaves untouched.
/// </summary>
public sealed class ReplayView : Node
{
    private readonly PlayerFigure[] players;
    private readonly PuckFigure puck;

    public ReplayView(IReadOnlyList<Player> recordedPlayers)
        : base("ReplayView")
    {
        Visible = false;
        players = new PlayerFigure[recordedPlayers.Count];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = AddChild(new PlayerFigure(recordedPlayers[i]) { RecordedPossession = false });
        }

        puck = AddChild(new PuckFigure());
    }

    public IReadOnlyList<PlayerFigure> Players => players;

    public PuckFigure Puck => puck;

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

        Place(puck, from[players.Length], to[players.Length], t);
    }

    private static void Place(Node figure, ReplayFigure from, ReplayFigure to, float t)
    {
        figure.Position = Vector2.Lerp(from.Position, to.Position, t);
        figure.Visible = from.Visible;
    }
}

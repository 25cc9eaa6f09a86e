using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The live rink's figures: a shirt disc for every player and the puck, put where the match has them before
/// each drawn frame. The puck at a stick is drawn with its player's figure, as part of it.
/// </summary>
public sealed class RinkFigures : Component
{
    private readonly Player[] players;
    private readonly PlayerFigure[] figures;
    private readonly Puck puck;
    private readonly Node layer;
    private Action? sync;
    private GameHost? host;

    /// <summary>Adds the figures of both teams and the puck to <paramref name="layer"/>, the node centred on the rink.</summary>
    public RinkFigures(TeamsController teams, Node layer)
    {
        this.layer = layer;
        players = [.. teams.HomeTeam.Players, .. teams.AwayTeam.Players];
        puck = teams.Puck;
        figures = [.. players.Select(player => layer.AddChild(new PlayerFigure(player)))];

        Puck = layer.AddChild(new PuckFigure());
        Sync();
    }

    public PuckFigure Puck { get; }

    public PlayerFigure Of(Player player) => figures[Array.IndexOf(players, player)];

    /// <summary>Every figure where its player or the puck is now, shown while on the ice.</summary>
    public void Sync()
    {
        // Arrays in step, not a lookup: this runs before every drawn frame.
        for (var i = 0; i < players.Length; i++)
        {
            figures[i].Position = players[i].Position;
            figures[i].Visible = players[i].IsOnIce;
        }

        Node puckLayer = puck.Holder is { } holder ? Of(holder) : layer;
        if (Puck.Parent != puckLayer)
        {
            Puck.Reparent(puckLayer);
        }

        Puck.Position = puck.Position;
    }

    protected override void Awake()
    {
        sync = Sync;
        host = Host;
        host.BeforeDraw += sync;
    }

    protected override void OnDestroy()
    {
        if (host is not null && sync is not null)
        {
            host.BeforeDraw -= sync;
        }
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Simulation.Teams;

/// <summary>
/// One skater or goalkeeper: role, cell, place on the rink, team, possession, injury, stardom, and the look
/// of its figure (shirt, number, name, opacities).
/// </summary>
public sealed class Player : IHasMover, IHasPosition
{
    /// <summary>The shirt disc's width on the rink; the puck sits at a stick's reach from its centre.</summary>
    public const float FigureSize = 30;

    public const float FocusPlayerOpacity = 1.0f;
    public const float NonFocusPlayerOpacity = 0.8f;
    public const byte FocusNameOpacity = 255;
    public const byte NonFocusNameOpacity = 180;

    private Team team;
    private IceRinkCell? cell;
    private bool hasPossession;
    private bool isTransitionPossession;
    private bool holdsPuck;
    private bool isDeleted;
    private bool isOnTheBench;

    // Sent off or on the bench: kept with the two flags.
    private bool offIce;

    // Off the ice with the puck or a cell still his: the next frame takes them from him. Counted by his team
    // with the holders of the puck, as every frame asks both.
    private bool leavingIce;

    public Player(PlayerRole role, Team team)
    {
        Role = role;
        this.team = team;
        Mover = new ObjectMover(this);
    }

    /// <summary>Set with the screen; a pulled goalkeeper plays as a forward until the next stop.</summary>
    public PlayerRole Role { get; set; }

    public Team Team
    {
        get => team;
        set
        {
            // The team counts its holders, leavers and players sent off, and finds its carrier again: they go with the player.
            if (holdsPuck)
            {
                team.PuckHolders--;
                value.PuckHolders++;
            }

            if (leavingIce)
            {
                team.LeavingIce--;
                value.LeavingIce++;
            }

            if (isDeleted)
            {
                team.SentOff--;
                value.SentOff++;
            }

            team.OnPossessionChanged();
            team = value;
            value.OnPossessionChanged();
        }
    }

    public IceRinkCell? Cell
    {
        get => cell;
        set
        {
            cell = value;
            UpdateLeavingIce();
        }
    }

    /// <summary>The player's current strategy, made by the team strategy.</summary>
    public PlayerStrategy? Strategy { get; set; }

    /// <summary>The avatar picture's path.</summary>
    public string? Type { get; set; }

    public bool IsSuperStar { get; set; }

    public InjuryKind Injury { get; set; }

    public bool IsInjured => Injury != InjuryKind.None;

    public int StepsWithPuck { get; set; }

    public int IdleTime { get; set; }

    /// <summary>Cells used since the player last gained or lost the puck.</summary>
    public HashSet<IceRinkCell> UsedCells { get; } = [];

    public ObjectMover Mover { get; }

    /// <summary>Where the player is, relative to the rink's centre. Kept by the mover, which works out a glide's place when it is asked for.</summary>
    public Vector2 Position
    {
        get => Mover.Position;
        set => Mover.Position = value;
    }

    /// <summary>On the ice: neither sent off nor left on the bench for a penalty shot.</summary>
    public bool IsOnIce => !offIce;

    public int Number { get; private set; }

    public string Name { get; private set; } = string.Empty;

    /// <summary>The name shown beside the shirt: the surname, as saved.</summary>
    public string ShortName
    {
        get
        {
            var name = Name.Trim();
            var space = name.LastIndexOf(' ');
            return space < 0 ? name : name[(space + 1)..];
        }
    }

    public string ShirtSprite { get; private set; } = "Sprites/Player Icons/Black";

    public Color NumberColor { get; private set; } = Color.White;

    public float ShirtOpacity { get; private set; } = NonFocusPlayerOpacity;

    public byte NameOpacity { get; private set; } = NonFocusNameOpacity;

    public bool HasPossession
    {
        get => hasPossession;
        set
        {
            if (value && IsDeleted)
            {
                throw new InvalidOperationException("Deleted player cannot control the ball");
            }

            hasPossession = value;
            HoldsPuck = value || isTransitionPossession;
            UpdateLeavingIce();
            team.OnPossessionChanged();
            StepsWithPuck = 0;
            IdleTime = 0;
            UsedCells.Clear();
            ChangeTShirtOpacity(value ? FocusPlayerOpacity : NonFocusPlayerOpacity);
            ChangeNameOpacity(value ? FocusNameOpacity : NonFocusNameOpacity);
        }
    }

    /// <summary>The puck is on its way to or from this player.</summary>
    public bool IsTransitionPossession
    {
        get => isTransitionPossession;
        set
        {
            if (value && IsDeleted)
            {
                throw new InvalidOperationException("Deleted player cannot control the ball");
            }

            isTransitionPossession = value;
            HoldsPuck = hasPossession || value;
            team.OnPossessionChanged();
        }
    }

    /// <summary>Has the puck or has it on the way: kept with the two flags, and counted by the team.</summary>
    internal bool HoldsPuck
    {
        get => holdsPuck;
        private set
        {
            if (value != holdsPuck)
            {
                holdsPuck = value;
                team.PuckHolders += value ? 1 : -1;
            }
        }
    }

    /// <summary>Sent off to the penalty box.</summary>
    public bool IsDeleted
    {
        get => isDeleted;
        set
        {
            if (value != isDeleted)
            {
                team.SentOff += value ? 1 : -1;
            }

            isDeleted = value;
            offIce = value || isOnTheBench;
            UpdateLeavingIce();
        }
    }

    /// <summary>Left out of play for a penalty shot.</summary>
    public bool IsOnTheBench
    {
        get => isOnTheBench;
        set
        {
            isOnTheBench = value;
            offIce = isDeleted || value;
            UpdateLeavingIce();
        }
    }

    public void SetNumber(int number) => Number = number;

    public void SetName(string playerName) => Name = playerName;

    public void UpdateTShirtColor(TeamColor color) => ShirtSprite = (uint)color < (uint)ShirtSprites.Length ? ShirtSprites[(int)color] : "Sprites/Player Icons/" + ColorName(color);

    /// <summary>White numbers on black and blue shirts, black on the others.</summary>
    public void UpdateNumberTextColor(TeamColor color) => NumberColor = color switch
    {
        TeamColor.Black or TeamColor.Blue => Color.White,
        TeamColor.White or TeamColor.Green or TeamColor.Yellow or TeamColor.Red => Color.Black,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Not a team colour"),
    };

    public void ChangeTShirtOpacity(float opacity) => ShirtOpacity = Math.Clamp(opacity, 0f, 1f);

    public void ChangeNameOpacity(byte opacity) => NameOpacity = opacity;

    /// <summary>Places the player on the rink (relative to the rink's centre).</summary>
    public void PlaceAt(Vector2 position) => Position = position;

    /// <summary>Where the puck sits beside the player for each direction of movement, relative to the figure.</summary>
    public Vector2 GetBallPlace(MoveKind moveKind)
    {
        var reach = FigureSize * 0.55f;
        return moveKind switch
        {
            MoveKind.None => new Vector2(reach * 0.6f, reach * 0.6f),
            MoveKind.Left => new Vector2(-reach, reach * 0.35f),
            MoveKind.Right => new Vector2(reach, reach * 0.35f),
            MoveKind.Top => new Vector2(reach * 0.35f, -reach),
            MoveKind.Down => new Vector2(-reach * 0.35f, reach),
            _ => throw new ArgumentOutOfRangeException(nameof(moveKind), moveKind, "Not a direction"),
        };
    }

    /// <summary>Every frame: a player who is sent off or on the bench loses the puck and leaves its cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick()
    {
        // Once the puck and the cell are gone there is nothing left to do, frame after frame.
        if (leavingIce)
        {
            LeaveIce();
        }
    }

    private void LeaveIce()
    {
        if (hasPossession)
        {
            HasPossession = false;
        }

        SimulationUtil.UnConnectPlayerFromCell(this);
    }

    private void UpdateLeavingIce()
    {
        var leaving = offIce && (hasPossession || cell is not null);
        if (leaving != leavingIce)
        {
            leavingIce = leaving;
            team.LeavingIce += leaving ? 1 : -1;
        }
    }

    public override string ToString() => $"{Name} #{Number} ({Role})";

    // The shirts' pictures by colour, made once for every player of every match.
    private static readonly string[] ShirtSprites = Array.ConvertAll(Enum.GetValues<TeamColor>(), color => "Sprites/Player Icons/" + ColorName(color));

    internal static string ColorName(TeamColor color) => color switch
    {
        TeamColor.Black => "Black",
        TeamColor.White => "White",
        TeamColor.Green => "Green",
        TeamColor.Yellow => "Yellow",
        TeamColor.Red => "Red",
        TeamColor.Blue => "Blue",
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Not a team colour"),
    };
}

using System.Numerics;

namespace Stripes.Core.UI.Home;

/// <summary>
/// A line of the bracket from one game to the game its winner goes on to, ending on the row that team takes
/// there (0 the first, 1 the second); a stub with no target while the next stage is not drawn. It is
/// <see cref="Advanced"/> once the next stage is drawn.
/// </summary>
public readonly record struct BracketConnector((BracketStage Stage, int Index) From, (BracketStage Stage, int Index)? To, int ToRow, bool Advanced, IReadOnlyList<Vector2> Points);

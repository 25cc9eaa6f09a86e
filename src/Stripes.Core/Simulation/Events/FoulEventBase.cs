namespace Core.Simulation;

/// <summary>The base of every foul episode's event; the episodes themselves come with the refereeing rules.</summary>
public abstract class FoulEventBase(GameStatus gameStatus) : GameEvent(gameStatus);

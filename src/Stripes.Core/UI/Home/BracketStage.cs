namespace Stripes.Core.UI.Home;

/// <summary>The knock-out stages of the world cup as the bracket shows them, left to right.</summary>
public enum BracketStage
{
    Qualification,
    QuarterFinal,
    SemiFinal,
    Final,
    Bronze,
}

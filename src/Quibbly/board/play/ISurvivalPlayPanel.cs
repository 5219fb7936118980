namespace Quibbly.Board.Play;

/// <summary>The in-play interface of survival play; a board whose in-play interface is one plays a survival stage.</summary>
public interface ISurvivalPlayPanel
{
    /// <summary>Books a solved stage: the level stops, the bonus goes onto the clock and the clock into the record.</summary>
    void clearLevel();

    /// <summary>How long the run has lasted on the clock of play, every stage of it: what the run is measured by beside its stages.</summary>
    float SecondsSurvived { get; }
}

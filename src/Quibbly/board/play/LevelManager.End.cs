using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>The end of a level: solved, stuck or lost, and the stars of a win.</summary>
public sealed partial class LevelManager
{
    /// <summary>The group ids of every holder, bottom first.</summary>
    public List<List<int>> Columns() => board.Columns();

    /// <summary>After every move: a solved board wins; a board without a useful move opens the no-move panel.</summary>
    public void CheckAndGameOver()
    {
        if (board.IsSolved())
        {
            OverTheGame(false);
            return;
        }
        if (MyCheckOver()) NomoveGame();
    }

    /// <summary>True when no useful move is left.</summary>
    public bool MyCheckOver() => board.HasNoUsefulMove();

    /// <summary>Ends the level as won; a skipped level gets one star. A level ends once: the first ending holds.</summary>
    public void OverTheGame(bool skip)
    {
        // A skip's grant comes a moment after its video, time enough for the last move by hand
        // (or a ball in flight) to solve the board first: a second win would rate it again.
        if (IgnoredAsEnded(skip ? "a win by the skip" : "a solved board")) return;
        playing = false;
        CurrentState = State.Over;
        if (!surMode)
        {
            PlayClipIfCan(_winClip, ClipVolume);
            star = IsDaily ? 0 : skip ? 1 : clock.Stars();
            EndWith(skip ? LevelEnding.Skipped : LevelEnding.Solved);
        }
        // A solved survival stage is no result: the run goes on, and its end is the result. It
        // is booked all the same, as a stage of the run.
        else Book(skip ? LevelEnding.Skipped : LevelEnding.Solved);
        saveLog(2, 0);
        levelCompleted.Value?.Invoke();
    }

    /// <summary>True, with a line in the log, when the level has ended already and <paramref name="ending"/> comes too late.</summary>
    private bool IgnoredAsEnded(string ending)
    {
        if (!Ended) return false;
        Log.Warning($"{GameMode} level {Level.no} has ended already ({(CurrentState == State.Over ? "won" : "lost")}); {ending} that came after is ignored");
        return true;
    }

    /// <summary>Stops play and opens the no-move panel.</summary>
    public void NomoveGame()
    {
        PlayClipIfCan(_nomoveClip, ClipVolume);
        playing = false;
        CurrentState = State.NoMove;
        if (NoMovePanel == null) return;
        NoMovePanel.SetActive(true);
        NoMovePanel.GetComponent<INoMovePanel>()?.onShowNoMove();
    }

    /// <summary>Ends the level as lost and opens the result scene; a level that has ended already (won or lost) stays as it ended.</summary>
    public void LoseGame() => Lose(LevelEnding.Lost);

    /// <summary>The player gives the level (or the survival run) up: it ends as lost, on to its result.</summary>
    public void GiveUp() => Lose(LevelEnding.GivenUp);

    private void Lose(LevelEnding how)
    {
        if (IgnoredAsEnded("a loss")) return;
        CurrentState = State.Lose;
        playing = false;
        saveLog(3, 0);
        NoMovePanel?.SetActive(false);
        var result = EndWith(how);
        if (Context is { } game)
        {
            game.Hub.Result = result;
            game.Scenes.LoadScene(SceneNames.ResultScene, true, 5f);
        }
    }

    /// <summary>The result of the level, made when it ends (a solved survival stage makes none: its run goes on); the result scene reads it.</summary>
    public LevelResult? Result { get; private set; }

    /// <summary>
    /// Makes the level's result: the one place where a level's end becomes data, booked with the
    /// player's bests as it is made. A survival run tells the stages it cleared (its stage now,
    /// less this one) and how long it lasted; any other level its mode, type, stars, time, moves
    /// and fewest moves.
    /// </summary>
    private LevelResult EndWith(LevelEnding how)
    {
        var moves = board.Moves;
        var run = GamePlayPanel?.GetComponent<ISurvivalPlayPanel>();
        var result = surMode
            ? LevelResult.None with { SurvivalStages = Record.lvlSurMode - 1, Seconds = countTime, RunSeconds = run?.SecondsSurvived ?? 0f, Moves = moves, Ending = how, Survival = true }
            : Daily is { } day
                ? new LevelResult(GameMode, LevelType.Normal, Level, 0, countTime, moves, 0, how, false, FewestMoves) { Daily = day }
                : new LevelResult(GameMode, Context?.Hub.levelType(Level.no) ?? LevelType.Normal, Level, how is LevelEnding.Solved or LevelEnding.Skipped ? star : 0, countTime, moves, 0, how, false, FewestMoves);
        Result = result with { Booking = Book(how) };
        return Result;
    }
}

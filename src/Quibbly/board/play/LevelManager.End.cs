using lumora;
using Quibbly.Shell;

namespace Quibbly.Board;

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
            star = skip ? 1 : countTime < PERFECT_TIME ? 3 : countTime < GREAT_TIME ? 2 : 1;
        }
        saveLog(2, 0);
        LevelCompleted?.Invoke();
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
    public void LoseGame()
    {
        if (IgnoredAsEnded("a loss")) return;
        CurrentState = State.Lose;
        playing = false;
        saveLog(3, 0);
        NoMovePanel?.SetActive(false);
        var hub = SharedUIManager.Instance;
        if (hub != null)
        {
            if (surMode)
            {
                hub.surModeResult = true;
                hub.levelSur = DataManager.Instance!.PlayerData.lvlSurMode - 1;
            }
            else
            {
                hub.surModeResult = false;
                hub.levelNor = Level;
                hub.modeNor = GameMode;
            }
            hub.resultGame = false;
        }
        GameManager.LoadScene(SceneNames.ResultScene, true, 5f);
    }
}

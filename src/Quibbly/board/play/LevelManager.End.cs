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

    /// <summary>Ends the level as won; a skipped level gets one star.</summary>
    public void OverTheGame(bool skip)
    {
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

    /// <summary>Ends the level as lost and opens the result scene; a level is lost once.</summary>
    public void LoseGame()
    {
        if (CurrentState == State.Lose) return;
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

using System.Collections;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Quibbly.Shell;

namespace Quibbly.Tests.Outcome;

/// <summary>Helpers for tests of what follows play: a survival scene, the result scene opened for a given outcome, and its windows.</summary>
public static class Outcomes
{
    /// <summary>A board that a move of holder 3 onto holder 4 leaves without a useful move.</summary>
    public static List<LevelColumn> AlmostStuck() => TestGame.Columns([1, 3, 3], [2, 3, 3], [5, 6, 7, 8], [4, 9], []);

    public static void MakeStuck(TestGame game)
    {
        game.TapHolder(3);
        game.TapHolder(4);
    }

    /// <summary>A board one drop from solved: holder 1 onto holder 0.</summary>
    public static List<LevelColumn> OneMoveLeft() => TestGame.Columns([0, 0, 0], [0], [1, 1, 1, 1]);

    public static void Solve(TestGame game)
    {
        game.TapHolder(1);
        game.TapHolder(0);
    }

    /// <summary>Starts the game with the tutorial done, the given advert service and a survival scene of the shared board.</summary>
    public static TestGame Start(AdService? ads = null, Action<PlayerData>? setup = null)
    {
        var game = TestGame.Start(configure: s => { if (ads != null) s.Ads = ads; }, scenes: RegisterSurvival);
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        return game;
    }

    public static void RegisterSurvival(Engine engine) =>
        engine.Scenes.Register(SceneNames.MainSurvival, () => PlayBoardBuilder.Build((canvas, lm) =>
        {
            var go = Ui.Full("GamePlaySurPanel", canvas).gameObject;
            return go.AddComponent<StandInSurvivalScreen>();
        }));

    /// <summary>Opens a survival stage of the given board, as a run would.</summary>
    public static void OpenSurvival(TestGame game, List<LevelColumn> columns, int stage = 1, int levelNo = 3)
    {
        game.HideLoading();
        game.Record.lvlSurMode = stage;
        GameManager.LoadSurGame(new LoadGameData(GameMode.Easy, new Level(levelNo, columns)), false, 1f);
        game.Frames(2);
        game.Wait(0.6);
    }

    /// <summary>Opens the result scene for an outcome written into the hand-over, as a play scene would.</summary>
    public static void OpenResult(TestGame game, Action<SharedUIManager> handOver)
    {
        game.HideLoading();
        handOver(SharedUIManager.Instance!);
        GameManager.LoadScene(SceneNames.ResultScene, false, 1f);
        game.Frames(2);
    }

    public static void Won(SharedUIManager hub, GameMode mode, int level, int stars, LevelType type = LevelType.Normal) =>
        (hub.levelNor, hub.modeNor, hub.star, hub.typeNor, hub.surModeResult, hub.resultGame) = (new Level(level, TestGame.Columns([0, 0, 0, 0])), mode, stars, type, false, true);

    public static void SurvivalOver(SharedUIManager hub, int stages) => (hub.levelSur, hub.surModeResult, hub.resultGame) = (stages, true, false);

    public static LevelCompletePanel Win => ResultController.con!.winPanel!;
    public static LevelLose Lose => ResultController.con!.losePanel!;
    public static LevelNoMove NoMove(TestGame game) => game.Board.NoMovePanel!.GetComponent<LevelNoMove>()!;

    /// <summary>The survival scene's screen as far as the board needs it: play begins half a second in, and a solved stage is booked.</summary>
    public sealed class StandInSurvivalScreen : ShowHidable, ISurvivalPlayPanel
    {
        public int cleared;
        public float SecondsSurvived { get; set; }

        protected internal override void Start() => StartCoroutine(Begin());

        private static IEnumerator Begin()
        {
            yield return new WaitForSeconds(0.5f);
            if (LevelManager.Instance is { } lm) (lm.playing, lm.CurrentState) = (true, State.Playing);
        }

        public void clearLevel()
        {
            cleared++;
            if (LevelManager.Instance is { } lm) lm.CurrentState = State.Over;
        }
    }
}

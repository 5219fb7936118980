using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Solver;
using Quibbly.Shell;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The walkthroughs the video player can play, by their replay links: the video of a casual or
/// hard level is the shortest solution the solver finds for that level's starting board, replayed
/// on a board of its own in the equipped theme. Every level whose solution the game ships (the
/// fewest moves worked out for it) has one. It is handed to the engine's video player while its
/// scene lasts.
/// </summary>
public sealed class WalkthroughVideos : Component, IVideoLibrary
{
    // Set by the scene builder.
    /// <summary>The level being played: its own starting board is the one replayed.</summary>
    public LevelManager? levelManager;
    public ReplayLook Look = new();
    public float Lead = 1.5f;
    public float MoveTime = 0.6f;
    public float Tail = 1.5f;
    public GameContext? Context;

    protected override void Awake() => Context?.Services.Video.AddLibrary(this);

    protected override void OnDestroy() => Context?.Services.Video.RemoveLibrary(this);

    /// <summary>A casual or hard level has a walkthrough when its solution is known.</summary>
    public bool HasReplay(GameMode mode, int no)
    {
        if (mode is not (GameMode.Easy or GameMode.Hard) || no < 1 || Context == null) return false;
        var catalogue = Context.Catalogue;
        return no <= catalogue.GetLevels(mode).Count && catalogue.FewestMoves(mode, catalogue.GetLevel(mode, no)) > 0;
    }

    public VideoClip? Open(string url)
    {
        if (!WalkthroughLinks.TryReadReplay(url, out var mode, out var no)) return null;
        var lm = levelManager;
        var level = lm != null && lm.GameMode == mode && lm.Level.no == no ? lm.Level : Context?.Catalogue.GetLevel(mode, no) ?? Level.Empty;
        if (level.map == null) return null;
        var start = level.map.Select(c => (IReadOnlyList<int>)c.ToList()).ToList();
        var moves = ShortestSolution(start);
        if (moves == null)
        {
            Log.Warning($"{GameModeNames.LevelLine(mode, no)} has no walkthrough: the solver finds no way to solve it");
            return null;
        }
        var title = (mode == GameMode.Easy ? CountText.Level(no) : GameModeNames.LevelLine(mode, no)) + " walkthrough";
        var backdrop = Resources.Load<Sprite>(ThemeBackground.PlayPath(Context?.EquippedTheme ?? 0));
        return new WalkthroughVideo(title, start, moves, Look, Lead, MoveTime, Tail, backdrop);
    }

    /// <summary>
    /// The shortest solution the solver finds; a board too large for the exact search within the
    /// solver's budget gets the quick search's answer, a move or two longer at most.
    /// </summary>
    public static IReadOnlyList<SolverMove>? ShortestSolution(IReadOnlyList<IReadOnlyList<int>> start)
    {
        var best = LevelSolver.SolveShortest(start, outOfTime: null, out _);
        return best.IsSolved ? best.Moves : null;
    }
}

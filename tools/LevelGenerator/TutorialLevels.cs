using Quibbly.Board.Levels;

namespace Quibbly.Tools.LevelGenerator;

/// <summary>
/// The tutorial's levels, laid out by hand to fit its guidance script (holders counted from 0):
/// <list type="bullet">
/// <item>Level 1 asks for holder 1 onto holder 0: that drop caps the first holder, and one more
/// drop solves the board.</item>
/// <item>Level 2 asks for holder 1 onto holder 2: the group-0 ball joins its kind, the opening of
/// a shortest solution.</item>
/// <item>Level 3 has three full holders whose tops all differ: no ball can move until the extra
/// holder is added. Whatever two moves follow and whichever the undo takes back, the board stays
/// free of stuck positions and solvable without further help.</item>
/// <item>Level 4 is never handed out (the catalogue keeps the last level of a file back) and is an
/// ordinary small level.</item>
/// </list>
/// </summary>
public static class TutorialLevels
{
    public static IReadOnlyList<Level> All { get; } =
    [
        Make(1, [0, 0, 0], [1, 1, 1, 0], [1]),
        Make(2, [0, 1, 1], [2, 2, 1, 0], [0, 0], [2, 2, 1], []),
        Make(3, [0, 0, 0, 1], [1, 2, 2, 0], [2, 1, 1, 2]),
        Make(4, [0, 1, 2, 3], [3, 2, 1, 0], [1, 0, 3, 2], [2, 3, 0, 1], [], []),
    ];

    private static Level Make(int no, params int[][] columns) =>
        new(no, columns.Select(c => new LevelColumn([.. c])).ToList());
}

using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Rules;

namespace Quibbly.Tools.Reliability.Soak;

/// <summary>
/// What must hold of a board after every move, whatever was tapped: the pets of each kind are
/// the level's, none lost or doubled; and each holder's picture agrees with its list: its balls
/// are its own and nobody else's, each shows its own kind's face, rests in its own place unless
/// it is flying, and the lid is on exactly when four of a kind sit together.
/// </summary>
public static class BoardInvariants
{
    private const float Slack = 0.001f;

    /// <summary>
    /// The first thing wrong with the board, or null when all holds. A holder gives its balls
    /// their faces when it starts, the frame after it is first shown, so faces are asked only of
    /// the holders in <paramref name="shownBefore"/> (all of them when it is not given).
    /// </summary>
    public static string? Check(Level level, IReadOnlyList<Holder> holders, IReadOnlySet<Holder>? shownBefore = null)
    {
        var expected = new Dictionary<int, int>();
        foreach (var column in level.map ?? [])
            foreach (var id in column)
                expected[id] = expected.GetValueOrDefault(id) + 1;

        var seen = new HashSet<Ball>(ReferenceEqualityComparer.Instance);
        var counted = new Dictionary<int, int>();
        var pending = 0;
        for (var h = 0; h < holders.Count; h++)
        {
            var holder = holders[h];
            if (holder == null || holder.IsDestroyed) return $"holder {h} is gone from the scene but not from the board";
            var ids = holder.GroupIds();
            for (var i = 0; i < holder.Balls.Count; i++)
            {
                var ball = holder.Balls[i];
                if (ball == null || ball.IsDestroyed) return $"holder {h} keeps a ball that is gone from the scene";
                if (!seen.Add(ball)) return $"the ball {ball.gameObject.name} sits in two places";
                counted[ball.GroupId] = counted.GetValueOrDefault(ball.GroupId) + 1;
                if (ball.gameObject.activeSelf != holder.gameObject.activeSelf) return $"holder {h} is {(holder.gameObject.activeSelf ? "shown" : "hidden")} but its ball {i} is not";
                if ((shownBefore == null || shownBefore.Contains(holder)) && Face(ball, holder.IsHolderFull) is { } face) return $"holder {h}, ball {i}: {face}";
                if (!ball.IsFlying && !AtRest(holder, i)) return $"holder {h}, ball {i} rests away from its place";
            }
            if (holder.IsHolderFull != BoardRules.IsCompleted(ids)) return $"holder {h} is {(holder.IsHolderFull ? "capped" : "open")} with [{string.Join(",", ids)}]";
            if (holder.cap != null && holder.cap.activeSelf != holder.IsHolderFull) return $"holder {h} shows {(holder.cap.activeSelf ? "a lid it should not" : "no lid though it is complete")}";
            if (holder.IsPending)
            {
                pending++;
                if (!ReferenceEquals(holder.PendingBall, holder.TopBall)) return $"holder {h} has lifted a ball that is not its top one";
            }
            else if (holder.PendingBall != null) return $"holder {h} holds a lifted ball without being selected";
        }
        if (pending > 1) return $"{pending} holders are selected at once";
        foreach (var (id, n) in expected)
            if (counted.GetValueOrDefault(id) != n) return $"the board has {counted.GetValueOrDefault(id)} pets of kind {id}, the level {n}";
        foreach (var (id, n) in counted)
            if (!expected.ContainsKey(id)) return $"the board has {n} pets of kind {id}, which the level has not";
        return null;
    }

    /// <summary>A ball shows the face of its own kind: joyful in a capped holder, calm otherwise.</summary>
    private static string? Face(Ball ball, bool capped)
    {
        var shown = ball.ShownSprite;
        var faces = ball._groupSprites_Emoji;
        var index = ball.GroupId * 4 + (capped ? Holder.JoyfulFace : Holder.CalmFace);
        if (index < 0 || index >= faces.Length || faces[index] == null) return null;
        return ReferenceEquals(shown, faces[index]) ? null : $"shows '{shown?.name ?? "nothing"}', not '{faces[index]!.name}'";
    }

    private static bool AtRest(Holder holder, int index)
    {
        var ball = holder.Balls[index];
        var want = ReferenceEquals(ball, holder.PendingBall) ? holder.PendingPoint : holder.GetBallPosition(index);
        var p = ball.transform.position;
        return Math.Abs(p.X - want.X) < Slack && Math.Abs(p.Y - want.Y) < Slack;
    }
}

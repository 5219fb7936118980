using System.Collections;

namespace Quibbly.Board.Play;

/// <summary>The eased progress routine behind every ball flight, at the speed of the player's animations.</summary>
public static class Lerping
{
    /// <summary>
    /// Progress starts at <paramref name="startValue"/> and, each frame, moves toward
    /// <paramref name="targetValue"/> by the share speed x frame time (at most all the way). The
    /// routine ends when the progress reaches 1 — not the target — so aiming past 1 gives a fast
    /// start, a soft end and a duration that does not depend on the distance flown.
    /// </summary>
    public static IEnumerator LerpNormalizedEnumerator(Action<float> onFrame, Action? onFinish, float speed, float startValue, float targetValue)
    {
        var progress = startValue;
        while (true)
        {
            progress += (targetValue - progress) * Math.Clamp(speed * Motion.DeltaTime, 0f, 1f);
            if (progress >= 1f)
            {
                onFrame(1f);
                onFinish?.Invoke();
                yield break;
            }
            onFrame(progress);
            yield return null;
        }
    }
}

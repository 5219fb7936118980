using System.Collections;

namespace Quibbly.Platform;

/// <summary>
/// A running routine: a C# iterator owned by a component. Yield null to wait for the next frame,
/// a <see cref="WaitForSeconds"/> or a <see cref="WaitUntil"/>, another
/// iterator (run to its end first) or another <see cref="Routine"/> (wait for it to end).
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal double waitUntilTime;
    internal int lastStepFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    /// <summary>A routine body that waits <paramref name="seconds"/> of game time, then does <paramref name="then"/>.</summary>
    public static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}

using System.Collections;

namespace Quibbly.Platform;

/// <summary>Wait this many seconds of game time before the routine goes on.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait, checking once a frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Wait, checking once a frame, while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// A running routine: a C# iterator owned by a component. Yield null to wait for the next frame,
/// a <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/> or <see cref="WaitWhile"/>, another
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
}

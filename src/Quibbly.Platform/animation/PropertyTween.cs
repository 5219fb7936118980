namespace Quibbly.Platform;

/// <summary>A tween of any property, given how to take its start and how to apply progress.</summary>
public sealed class PropertyTween : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;

    public PropertyTween(object? target, GameObject? owner, float duration, Func<Action<float>> begin)
        : base(target, owner, duration) => this.begin = begin;

    protected override void OnStart() => apply ??= begin();
    protected override void Apply(float eased) => apply!(eased);
}

namespace Quibbly.Platform;

/// <summary>A component that needs to fix up its own copy after the saved fields were copied.</summary>
public interface ICopyAware
{
    void AfterCopy(Component copy, IReadOnlyDictionary<object, object> map);
}

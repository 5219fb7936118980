namespace Quibbly.Platform;

/// <summary>
/// Marks a non-public field as part of an object's saved look: it is copied when the object is
/// copied from a template, as public fields are. Everything else starts fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneFieldAttribute : Attribute;

namespace Quibbly.Platform;

/// <summary>
/// A textured quad: corners top left, top right, bottom right, bottom left; texture coordinates
/// (u0, v0) to (u1, v1) with v = 0 at the top of the picture. Without a sprite it is a plain colour.
/// A greyed quad is drawn in the grey of its colours (<see cref="GreyLook"/>).
/// </summary>
public sealed record QuadItem(Sprite? Sprite, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Vector4 UV, Color Color, UIRect? Clip = null, bool Greyed = false) : DrawItem(Clip);

using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Builds small UI trees the way a scene builder does: a scaled canvas, placed elements, buttons.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RectTransform Canvas(string name = "Canvas", float match = 0.5f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = match;
        return rt;
    }

    /// <summary>An element placed by one anchor point, its pivot at the centre unless told.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>().Place(anchor ?? Centre, position, size, pivot);
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = Element(name, parent, position, size);
        return rt.gameObject.AddComponent<Image>();
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var rt = Element(name, parent, position, size);
        rt.gameObject.AddComponent<Image>();
        var b = rt.gameObject.AddComponent<Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>Where the element's centre is on the screen, as of a fresh layout.</summary>
    public static Vector2 ScreenCentre(Component c)
    {
        Engine.Current.UI.Layout();
        return c.GetComponent<RectTransform>()!.ScreenCenter;
    }

    /// <summary>The element's rectangle on the screen (left, top, right, bottom in pixels, y down), as of a fresh layout.</summary>
    public static (float Left, float Top, float Right, float Bottom) ScreenBox(Component c)
    {
        Engine.Current.UI.Layout();
        var box = UIRect.FromPoints(c.GetComponent<RectTransform>()!.ScreenCorners());
        return (box.xMin, box.yMin, box.xMax, box.yMax);
    }
}

/*
 * Computes a grid from the parent's active children that have a RectTransform, then overwrites
 * their anchors, pivot, size and position. Inactive children take no cell, so later ones move up.
 */
namespace Quibbly.Platform;

/// <summary>Arranges its active children in rows of a fixed number of cells, from the top; it can grow to fit them.</summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 cellSize = new(200f, 200f);
    public Vector2 spacing = new(20f, 20f);
    public int constraintCount = 4;
    public float paddingTop, paddingBottom, paddingLeft, paddingRight;
    /// <summary>Grow or shrink this element's height to hold every row.</summary>
    public bool fitHeight = true;

    internal void Arrange(RectTransform self)
    {
        var kids = self.transform.Children.Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.GetComponent<RectTransform>()).Where(r => r != null).ToList();
        var cols = Math.Max(1, constraintCount);
        // Rounds up: 6 children in 4 columns give (6 + 3) / 4 = 2 rows, and none give 0.
        var rows = (kids.Count + cols - 1) / cols;
        if (fitHeight)
        {
            var h = paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
            // sizeDelta is added to the anchors' span, so that span is subtracted to make the
            // total height h.
            self.sizeDelta = new Vector2(self.sizeDelta.X, h - (self.anchorMax.Y - self.anchorMin.Y) * ParentHeight(self));
        }
        // The rect comes from the last layout; without a positive width yet, the cells' width
        // stands in.
        var width = self.rect.width > 0 ? self.rect.width : cols * cellSize.X;
        var gridW = cols * cellSize.X + (cols - 1) * spacing.X;
        // Centres the grid between the paddings: width 1000 with four 200 cells and 20 gaps (860)
        // starts at 70, or below zero when the grid is wider.
        var startX = paddingLeft + (width - paddingLeft - paddingRight - gridW) * 0.5f;
        for (var i = 0; i < kids.Count; i++)
        {
            var k = kids[i]!;
            int row = i / cols, col = i % cols;
            k.anchorMin = k.anchorMax = new Vector2(0f, 1f);
            k.pivot = new Vector2(0.5f, 0.5f);
            k.sizeDelta = cellSize;
            // Positions are cell centres from the parent's top left corner; y points up, so rows
            // go negative.
            k.anchoredPosition = new Vector2(startX + col * (cellSize.X + spacing.X) + cellSize.X * 0.5f,
                                             -(paddingTop + row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f));
        }
    }

    private static float ParentHeight(RectTransform rt) => rt.transform.parent?.gameObject.GetComponent<RectTransform>()?.rect.height ?? 0f;
}

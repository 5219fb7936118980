using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;

namespace Quibbly.Scenes.Board.Play;

/// <summary>The template of the celebration copied to the middle of the screen when a board is solved: a burst of light and a shower of confetti and stars.</summary>
public static class WinEffectBuilder
{
    /// <summary>How many pieces are thrown, and every how many of them is a star rather than confetti.</summary>
    public const int Pieces = 36;
    public const int StarEvery = 6;
    public const float PieceScale = 1.6f;
    /// <summary>The confetti pictures: "Effects/confetti/0" to one less than this.</summary>
    public const int ConfettiColours = 6;

    public static GameObject Template()
    {
        var go = new GameObject("WinEffect");
        var effect = go.AddComponent<WinEffect>();
        var burst = new GameObject("Burst", go.transform).AddComponent<SpriteRenderer>();
        burst.sprite = Ui.Sprite("Effects/burst");
        burst.sortingOrder = SortingOrders.Celebration;
        effect.Burst = burst;
        var pieces = new SpriteRenderer?[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            var piece = new GameObject($"Piece {i}", go.transform);
            piece.transform.localScale = new Vector3(PieceScale, PieceScale, 1f);
            var r = piece.AddComponent<SpriteRenderer>();
            r.sprite = Ui.Sprite(i % StarEvery == 0 ? "Effects/star" : $"Effects/confetti/{i % ConfettiColours}");
            r.sortingOrder = SortingOrders.Celebration + 1;
            pieces[i] = r;
        }
        effect.Pieces = pieces;
        go.MakeTemplate();
        return go;
    }
}

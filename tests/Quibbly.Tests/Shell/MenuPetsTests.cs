using Quibbly.Platform;

namespace Quibbly.Tests.Shell;

/// <summary>The menu's pets bob out of step with one another, but move together, a few times a second.</summary>
public sealed class MenuPetsTests
{
    [Fact]
    public void The_pets_bob_in_their_own_phases_and_move_only_on_their_shared_steps()
    {
        using var game = TestGame.Menu();
        var pets = Enumerable.Range(0, 5).Select(i => GameObject.Find($"Canvas/MainMenuPanel/Pet {i}")!.GetComponent<RectTransform>()!).ToArray();
        var moves = 0;
        var heights = new List<float[]>();
        var last = pets.Select(p => p.anchoredPosition.Y).ToArray();
        for (var f = 0; f < 120; f++)
        {
            game.Frames(1);
            var now = pets.Select(p => p.anchoredPosition.Y).ToArray();
            var moved = now.Select((y, i) => y != last[i]).ToArray();
            // Either every pet moved in this frame or none did.
            Assert.True(moved.All(m => m) || moved.All(m => !m), $"frame {f}: only some pets moved");
            if (moved[0]) moves++;
            heights.Add(now);
            last = now;
        }
        // Two seconds of sixty frames: twelve moves a second, not sixty.
        Assert.InRange(moves, 20, 26);
        Assert.True(heights.Max(h => h[0]) - heights.Min(h => h[0]) > 10f);
        Assert.NotEqual(heights[^1][0], heights[^1][1]);
    }
}

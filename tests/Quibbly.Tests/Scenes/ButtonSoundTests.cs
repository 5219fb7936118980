/*
 * Opens an Easy level, invokes each button that is not a template, inactive ones included, and
 * gathers the paths of those that played no click, so one failure names them all.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;

namespace Quibbly.Tests.Scenes;

public sealed class ButtonSoundTests
{
    [Fact]
    public void Every_button_of_the_play_scene_and_the_shared_panels_clicks_when_tapped()
    {
        using var game = TestGame.Start();
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1));
        var buttons = GameObject.FindObjectsOfType<Button>(includeInactive: true).Where(b => !b.gameObject.IsTemplate).ToList();
        // Without this, finding no buttons would pass as none being silent.
        Assert.True(buttons.Count > 10, $"only {buttons.Count} buttons found");
        var silent = new List<string>();
        foreach (var b in buttons)
        {
            // Otherwise an earlier button's click would count for this one.
            game.Audio.Clear();
            b.onClick.Invoke();
            if (game.Audio.CountOf("Audio/click") == 0) silent.Add(Path(b.transform));
        }
        Assert.Empty(silent);
    }

    private static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;
}

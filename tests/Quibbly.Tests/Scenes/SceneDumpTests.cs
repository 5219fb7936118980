using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Scenes;

/// <summary>
/// Every scene of the game as a player meets it, dumped object by object. The dumps tell what a
/// change did to the scenes (set QUIBBLY_SCENE_DUMPS to a folder to keep them and compare two
/// versions of the game); the test itself holds every scene to one rule: nothing a builder set,
/// and nothing a button calls, is an object that has gone with an earlier scene.
/// </summary>
public sealed class SceneDumpTests
{
    [Fact]
    public void No_scene_holds_on_to_an_object_of_a_scene_that_has_gone()
    {
        var dumps = Visit();
        Assert.Equal(["start", "tutorial", "menu", "main", "survival", "result-win", "result-lose"], dumps.Keys);
        var dangling = dumps.SelectMany(d => d.Value.Split('\n').Where(l => l.Contains("destroyed ", StringComparison.Ordinal)).Select(l => $"{d.Key}: {l.Trim()}")).ToList();
        Assert.Empty(dangling);
        if (Environment.GetEnvironmentVariable("QUIBBLY_SCENE_DUMPS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            foreach (var (scene, text) in dumps) File.WriteAllText(Path.Combine(folder, scene + ".txt"), text);
        }
    }

    /// <summary>Each scene a few frames after it opened, by the road a player takes to it.</summary>
    private static Dictionary<string, string> Visit()
    {
        var dumps = new Dictionary<string, string>();
        using var game = TestGame.Start();
        dumps["start"] = SceneDump.Of(game.Engine);

        game.HideLoading();
        GameManager.CheckLoadScene();
        game.Wait(1);
        dumps["tutorial"] = SceneDump.Of(game.Engine);

        game.Record.levelTutorial = 5;
        GameManager.LoadScene(SceneNames.MainMenu, false, 1f);
        game.Wait(1);
        dumps["menu"] = SceneDump.Of(game.Engine);

        game.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 3));
        dumps["main"] = SceneDump.Of(game.Engine);

        OpenSurvival(game, ResourceManager.GetLevel(GameMode.Easy, 2).map!, 1, 2);
        game.Wait(5);
        dumps["survival"] = SceneDump.Of(game.Engine);

        OpenResult(game, hub => Won(hub, GameMode.Easy, 4, 3));
        game.Wait(2);
        dumps["result-win"] = SceneDump.Of(game.Engine);

        OpenResult(game, hub => (hub.levelNor, hub.modeNor, hub.surModeResult, hub.resultGame) = (ResourceManager.GetLevel(GameMode.Easy, 5), GameMode.Easy, false, false));
        game.Wait(2);
        dumps["result-lose"] = SceneDump.Of(game.Engine);
        return dumps;
    }
}

namespace Quibbly;

/// <summary>What a host needs to know to run the game: its scenes, the first one, and the probe of the script driver.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens first.</summary>
    public const string StartScene = "Start";

    /// <summary>The game's content folder (level files, lists, settings) next to the program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Registers every scene builder of the game.</summary>
    public static void RegisterScenes(Engine engine)
    {
        engine.Scenes.Register(StartScene, Scenes.DemoScene.Build);
    }

    /// <summary>The script driver's view of the game.</summary>
    public static IGameProbe CreateProbe() => new Automation.GameProbe();
}

namespace Quibbly.Platform;

/// <summary>The game's random numbers, drawn from the engine's single source.</summary>
public static class GameRandom
{
    public static int Range(int min, int maxExclusive) => Engine.Current.Services.Random.Range(min, maxExclusive);
    public static float value => Engine.Current.Services.Random.Value;
}

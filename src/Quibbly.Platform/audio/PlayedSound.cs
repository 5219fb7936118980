namespace Quibbly.Platform;

/// <summary>One sound the engine asked the device to play.</summary>
public readonly record struct PlayedSound(int Frame, string Clip, float Volume, bool Loop);

namespace Quibbly.Platform;

/// <summary>What a script can hear: the sound switch, the music switch, and whether the music is playing now.</summary>
public sealed record AudioProbe(bool Sound, bool Music, bool MusicPlaying);

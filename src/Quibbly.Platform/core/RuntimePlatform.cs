namespace Quibbly.Platform;

/// <summary>The kind of device the game runs on.</summary>
public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }

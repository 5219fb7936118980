/*
 * Declared from mildest to gravest, because Log.Write compares levels with >=.
 */
namespace Quibbly.Platform;

public enum LogLevel { Debug, Warning, Error }

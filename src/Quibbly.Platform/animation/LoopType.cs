/*
 * Restart begins each loop at 0; Yoyo reverses every second loop.
 */
namespace Quibbly.Platform;

public enum LoopType { Restart, Yoyo }

/*
 * Fast takes the shorter Z turn; FastBeyond360 interpolates the given angles unchanged.
 */
namespace Quibbly.Platform;

public enum RotateMode { Fast, FastBeyond360 }

/*
 * Names the axis along which a partly filled Image fills.
 */
namespace Quibbly.Platform;

public enum FillMethod { Horizontal, Vertical }

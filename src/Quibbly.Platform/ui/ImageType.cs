/*
 * Selects how an Image draws its sprite; Image starts as Simple.
 */
namespace Quibbly.Platform;

public enum ImageType { Simple, Sliced, Filled }

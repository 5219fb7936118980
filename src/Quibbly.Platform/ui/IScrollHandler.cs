/*
 * Receives wheel movement as a bare number, without pointer data.
 */
namespace Quibbly.Platform;

public interface IScrollHandler { void OnScroll(float wheel); }

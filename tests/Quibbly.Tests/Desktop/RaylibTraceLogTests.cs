/*
 * Checks the level given to messages from the window library: the note about a tall glyph drops to
 * Debug, other warnings stay warnings, and anything flagged as an error is an Error, even with
 * that same text.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class RaylibTraceLogTests
{
    [Theory]
    [InlineData(false, "FONT: Character [0x0000007c] size is bigger than expected font size", LogLevel.Debug)]
    [InlineData(false, "FONT: Failed to load font data", LogLevel.Warning)]
    [InlineData(false, "TEXTURE: Failed to load texture", LogLevel.Warning)]
    [InlineData(true, "FONT: Character [0x0000007c] size is bigger than expected font size", LogLevel.Error)]
    [InlineData(true, "GLFW: Failed to initialize", LogLevel.Error)]
    public void Only_the_note_of_a_tall_glyph_is_kept_off_the_terminal(bool isError, string message, LogLevel expected)
    {
        Assert.Equal(expected, RaylibTraceLog.LevelOf(isError, message));
    }
}

using Quibbly.Desktop.Host;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Tests.Desktop;

public sealed class RaylibTraceLogTests
{
    [Theory]
    [InlineData(TraceLogLevel.Warning, "FONT: Character [0x0000007c] size is bigger than expected font size", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "FONT: Failed to load font data", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Warning, "TEXTURE: Failed to load texture", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "FONT: Character [0x0000007c] size is bigger than expected font size", LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, "GLFW: Failed to initialize", LogLevel.Error)]
    public void Only_the_note_of_a_tall_glyph_is_kept_off_the_terminal(TraceLogLevel level, string message, LogLevel expected)
    {
        Assert.Equal(expected, RaylibTraceLog.LevelOf(level, message));
    }
}

/*
 * Checks the tables that tie the game's keys and pad buttons to those of Raylib: they must cover
 * every name the game knows, and no two names may share a window key or button.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class RaylibKeysTests
{
    [Fact]
    public void Every_key_of_the_game_is_read_from_its_own_window_key_and_back()
    {
        var keys = KeyNames.All.ToList();
        Assert.Equal(keys.Order(), RaylibKeys.Map.Keys.Order());
        // With no shared values the table can be read backwards, which the next check does key by
        // key.
        Assert.Equal(keys.Count, RaylibKeys.Map.Values.Distinct().Count());
        Assert.All(keys, k => Assert.Equal(k, RaylibKeys.ToKeyCode(RaylibKeys.Map[k])));
        Assert.Equal(KeyCode.None, RaylibKeys.ToKeyCode(default));
    }

    [Fact]
    public void Every_pad_button_is_read_from_its_own_window_button()
    {
        Assert.Equal(PadNames.All.Order(), RaylibPad.Map.Keys.Order());
        Assert.Equal(RaylibPad.Map.Count, RaylibPad.Map.Values.Distinct().Count());
    }

    /// <summary>
    /// Two swapped entries would still pass the test of the whole table, so these rows pin single
    /// keys by name, such as Digit0 to Zero.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, "A")]
    [InlineData(KeyCode.Z, "Z")]
    [InlineData(KeyCode.Digit0, "Zero")]
    [InlineData(KeyCode.Digit9, "Nine")]
    [InlineData(KeyCode.F1, "F1")]
    [InlineData(KeyCode.F11, "F11")]
    [InlineData(KeyCode.F12, "F12")]
    [InlineData(KeyCode.PageDown, "PageDown")]
    [InlineData(KeyCode.Escape, "Escape")]
    [InlineData(KeyCode.Enter, "Enter")]
    [InlineData(KeyCode.Left, "Left")]
    [InlineData(KeyCode.Equals, "Equal")]
    [InlineData(KeyCode.Pause, "Pause")]
    public void Keys_map_to_the_window_keys_of_the_same_place(KeyCode key, string windowKey) =>
        Assert.Equal(windowKey, RaylibKeys.Map[key].ToString());
}

/*
 * Checks which data folder is chosen per platform, with environment and home folder passed in so
 * that every row runs on any machine; a relative XDG path falls back to the home folder.
 */
using System.Runtime.InteropServices;
using Quibbly.Desktop.Host;

namespace Quibbly.Tests.Desktop;

public sealed class DataFoldersTests
{
    [Theory]
    [InlineData("Linux", "/data/xdg", null, "/data/xdg/Quibbly")]
    [InlineData("Linux", null, null, "/home/ann/.local/share/Quibbly")]
    [InlineData("Linux", "relative/xdg", null, "/home/ann/.local/share/Quibbly")]
    [InlineData("OSX", "/ignored", null, "/home/ann/Library/Application Support/Quibbly")]
    [InlineData("Windows", null, "/roaming", "/roaming/Quibbly")]
    public void The_default_folder_follows_the_platform(string platform, string? xdg, string? appData, string expected)
    {
        // Names other than these two read as unset.
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdg : name == "APPDATA" ? appData : null;
        Assert.Equal(expected, DataFolders.DefaultFor(OSPlatform.Create(platform.ToUpperInvariant()), Env, "/home/ann"));
    }
}

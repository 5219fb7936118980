/*
 * Pins which folder ProgramFiles.FolderFor answers for a program folder, with a lambda standing in
 * for the check that the resources are there.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ProgramFilesTests
{
    /// <summary>
    /// The answer changes only for a folder inside a bundle whose resources exist;
    /// /home/player/MacOS/ is kept although the lambda says true.
    /// </summary>
    [Theory]
    [InlineData("/opt/Quibbly.app/Contents/MacOS/", true, "/opt/Quibbly.app/Contents/Resources")]
    [InlineData("/opt/Quibbly.app/Contents/MacOS", true, "/opt/Quibbly.app/Contents/Resources")]
    [InlineData("/opt/Quibbly.app/Contents/MacOS/", false, "/opt/Quibbly.app/Contents/MacOS/")]
    [InlineData("/home/player/Quibbly/", true, "/home/player/Quibbly/")]
    [InlineData("/home/player/MacOS/", true, "/home/player/MacOS/")]
    public void The_files_are_beside_the_program_or_in_its_bundles_resources(string programFolder, bool resourcesThere, string expected)
    {
        var folder = ProgramFiles.FolderFor(programFolder.Replace('/', Path.DirectorySeparatorChar), _ => resourcesThere);
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder);
    }
}

namespace Quibbly.Platform;

/// <summary>
/// The folder that holds the program's own files (its content, its fonts): the executable's own
/// folder, or, when the executable sits in a macOS application bundle (Name.app/Contents/MacOS),
/// the bundle's Resources folder beside it, where a bundle keeps everything that is not code.
/// </summary>
public static class ProgramFiles
{
    public static string Folder { get; } = FolderFor(AppContext.BaseDirectory, Directory.Exists);

    public static string FolderFor(string programFolder, Func<string, bool> directoryExists)
    {
        var folder = Path.TrimEndingDirectorySeparator(programFolder);
        var contents = Path.GetDirectoryName(folder);
        if (Path.GetFileName(folder) == "MacOS" && contents != null && Path.GetFileName(contents) == "Contents")
        {
            var resources = Path.Combine(contents, "Resources");
            if (directoryExists(resources)) return resources;
        }
        return programFolder;
    }
}

/*
 * Runs the resource loader against a real temporary folder, covering found, missing, broken and
 * out-of-folder paths. Each test calls OpenContent first, which writes the files and opens the
 * engine with that folder as its resources; Dispose removes them again.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ResourcesTests : EngineTest
{
    public sealed class Settings
    {
        public string mail = "none";
        public int version = 1;
    }

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quibbly-content-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lies beside the content folder, not in it, so that "../" plus its name points at a file that
    /// really exists.
    /// </summary>
    private readonly string secret = Path.Combine(Path.GetTempPath(), "quibbly-secret-" + Guid.NewGuid().ToString("N") + ".txt");

    private void OpenContent()
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "Easy.json"), "{\"levels\":[]}");
        File.WriteAllText(Path.Combine(folder, "GameSettings.json"), "{\"mail\":\"help@example.org\",\"later\":1}");
        File.WriteAllText(Path.Combine(folder, "Broken.json"), "{\"mail\":");
        File.WriteAllText(secret, "not content");
        Open(() => { }, services: new EngineServices { Resources = new ContentFolderResources(folder) });
    }

    public override void Dispose()
    {
        base.Dispose();
        // Directory.Delete throws for a folder that is not there, whereas File.Delete accepts a
        // missing file.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.Delete(secret);
    }

    [Fact]
    public void Text_resources_are_found_by_path_without_their_extension()
    {
        OpenContent();
        Assert.Equal("{\"levels\":[]}", Resources.Load<TextAsset>("levels/Easy")?.text);
        var settings = Resources.LoadRecord("GameSettings", TestRecordsJson.Records.Settings)!;
        Assert.Equal("help@example.org", settings.mail);
        // The file has no version, so the field keeps its initial 1; the unknown entry "later" is
        // passed over without a warning.
        Assert.Equal(1, settings.version);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void A_missing_or_unreadable_resource_is_null_and_logged()
    {
        OpenContent();
        Assert.Null(Resources.Load<TextAsset>("levels/Nightmare"));
        Assert.Contains(Logged.Warnings, l => l.Message.Contains("levels/Nightmare"));
        Assert.Null(Resources.LoadRecord("Broken", TestRecordsJson.Records.Settings));
        Assert.Contains(Logged.Errors, l => l.Message.Contains("'Broken'"));
        // The file exists, but a text is not handed out as a sprite.
        Assert.Null(Resources.Load<Sprite>("levels/Easy"));
    }

    [Fact]
    public void A_path_cannot_reach_outside_the_content_folder()
    {
        OpenContent();
        Assert.Null(Resources.Load<TextAsset>("../" + Path.GetFileName(secret)));
        Assert.Null(Resources.Load<TextAsset>(secret));
        // Cuts off ".txt", because resources are asked for without their extension.
        Assert.Null(Resources.Load<TextAsset>(secret[..^4]));
    }
}

/*
 * Plays a casual level with a recorder wrapped around the resource provider, then checks that each
 * sprite and audio clip path asked for is in the list of names and in its catalogue.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Desktop.Art;
using Quibbly.Desktop.Sound;
using Quibbly.Platform;

namespace Quibbly.Tests.Scenes;

public sealed class SceneResourceTests
{
    [Fact]
    public void Every_picture_and_sound_the_scenes_ask_for_is_in_the_art_list()
    {
        RecordingResources? recorder = null;
        // The recorder goes in while the services are being configured, so requests made during
        // start-up are noted too, along with those of the level and the added holder.
        using var game = TestGame.Start(configure: s => s.Resources = recorder = new RecordingResources(s.Resources));
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 150));
        game.Board.AddHolder();
        game.Frames(2);

        var listed = Quibbly.Tests.Art.RepositoryFiles.ListedNames().ToHashSet();
        var asked = recorder!.Asked.Where(a => a.Type == typeof(Sprite) || a.Type == typeof(AudioClip)).ToList();
        // Assert.All passes on an empty list, so an empty recording has to fail here.
        Assert.NotEmpty(asked);
        Assert.All(asked, a => Assert.Contains(a.Path, listed));
        Assert.All(asked.Where(a => a.Type == typeof(Sprite)), a => Assert.NotNull(ArtCatalogue.Find(a.Path)));
        Assert.All(asked.Where(a => a.Type == typeof(AudioClip)), a => Assert.NotNull(SoundCatalogue.Find(a.Path)));
        Assert.DoesNotContain(game.LogLines.Warnings, l => l.Message.StartsWith("Resource not found"));
    }
}

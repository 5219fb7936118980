using Quibbly.Board;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Shell;

/// <summary>The play screen's menu and settings buttons reach the hub's panels through their seams, and stay away while a panel is missing.</summary>
public sealed class HubPanelTests
{
    private sealed class StandInPause : ShowHidable, IPausePanel
    {
        public readonly List<bool> modes = new();
        public void checkMode(bool survivalMode)
        {
            modes.Add(survivalMode);
            Show(false);
        }
    }

    private sealed class StandInSettings : ShowHidable, ISettingPanel
    {
        public void OpenRate() { }
        public void OnCloseBtn() => Hide(false);
    }

    private static T HubPanel<T>(string name) where T : ShowHidable, new()
    {
        var go = new GameObject(name, GameObject.Find("SharedCanvas")!.transform);
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<T>();
        go.SetActive(false);
        return panel;
    }

    private static readonly int[][] Board = [[0, 0, 0], [0], []];

    [Fact]
    public void Without_pause_and_settings_panels_their_buttons_are_not_shown()
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        Assert.Null(GameObject.Find("Canvas/GamePlayPanel/TopBar/MenuButton"));
        Assert.Null(GameObject.Find("Canvas/GamePlayPanel/TopBar/SettingButton"));
    }

    [Fact]
    public void The_menu_button_opens_the_pause_panel_in_its_casual_form_and_play_pauses_until_it_closes()
    {
        using var game = Start();
        game.Record.levelTutorial = 5;
        var hub = SharedUIManager.Instance!;
        var pause = HubPanel<StandInPause>("PausePanel");
        var settings = HubPanel<StandInSettings>("SettingPanel");
        hub._pausePanel = pause;
        hub._settingPanel = settings;
        game.OpenLevel(GameMode.Easy, new Level(1, Columns(Board)));

        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Frames(1);
        Assert.Equal([false], pause.modes);
        Assert.Equal(State.Pause, game.Board.CurrentState);

        pause.Hide(false);
        game.Frames(1);
        Assert.Equal(State.Playing, game.Board.CurrentState);

        game.Press("Canvas/GamePlayPanel/TopBar/SettingButton");
        game.Frames(1);
        Assert.True(settings.Showing);
        Assert.Equal(State.Pause, game.Board.CurrentState);
    }
}

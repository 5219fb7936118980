namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// "Reset progress", asked twice over the settings card: first what goes and what stays, then
/// whether the player is sure. Only the second yes starts over, as a new player, at the tutorial;
/// Keep (the main button, Enter) closes it at either question, and the focus waits on Keep again
/// at the second, so that no double press starts over by accident.
/// </summary>
public sealed class ResetProgressPanel : ShowHidable
{
    public const string FirstQuestion = "Start again as a new player?\nYour levels, stars, coins, pets, themes, bests and daily puzzles go. Your settings stay.";
    public const string SecondQuestion = "Are you sure?\nEverything you have won is lost for good.";
    public const string FirstYes = "Go on", SecondYes = "Reset";

    // Set by the scene builder.
    public Text? message;
    public Text? yesWord;
    public Button? keepButton;
    /// <summary>The settings card it stands over, closed too when the game starts over.</summary>
    public ShowHidable? settings;
    public GameContext? Context;

    /// <summary>The question now asked: 1 or 2.</summary>
    public int Question { get; private set; } = 1;

    public override void Show(bool animate, Action? completed = null)
    {
        Ask(1);
        base.Show(animate, completed);
    }

    /// <summary>Yes: on to the second question, and at the second the game starts over.</summary>
    public void OnClickYes()
    {
        if (Question == 1)
        {
            Ask(2);
            if (keepButton != null) EventSystem.Focus.Put(keepButton);
            return;
        }
        if (Context is not { } game) return;
        ProgressReset.Run(game);
        Hide(false);
        if (settings is { Showing: true }) settings.Hide(false);
        game.Scenes.CheckLoadScene();
    }

    public void OnClickKeep() => Hide(true);

    private void Ask(int question)
    {
        Question = question;
        if (message != null) message.text = question == 1 ? FirstQuestion : SecondQuestion;
        if (yesWord != null) yesWord.text = question == 1 ? FirstYes : SecondYes;
    }
}

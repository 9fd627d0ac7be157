using Laneweave.Platform;

/// <summary>
/// The LEVELS screen's presenter: works the achievements out afresh from the run history and the
/// garage when the screen opens. The screen is built in the scene the first time it is asked for.
/// </summary>
public sealed class LevelsViewPresenter : ViewPresenterScript<LevelsViewPresenter, LevelsView>
{
    /// <summary>Shows the achievements over the scene's screens, building the screen there on first use.</summary>
    public static void Open()
    {
        if (Instance is null)
        {
            var canvas = SceneScreens.Canvas();
            if (canvas is null)
            {
                Log.Warning("Achievements: this scene has no screens to show them on");
                return;
            }

            LevelsLayout.Build(canvas);
        }

        Instance?.ShowAchievements();
    }

    public void ShowAchievements()
    {
        Fill(AchievementFacts.Of(RunHistory.InDataDir().Read().Runs, CarManager.Instance?.cars));
        ShowPanel();
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        if (ve == ViewEvent.Back)
        {
            HidePanel();
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    private void Fill(AchievementFacts facts)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        var earned = 0;
        for (var row = 0; row < Achievements.All.Length; row++)
        {
            var achievement = Achievements.All[row];
            var done = achievement.IsEarned(facts);
            earned += done ? 1 : 0;
            view.WriteText(LevelsView.Title(row), achievement.Title);
            view.WriteText(LevelsView.Description(row), achievement.Description);
            view.WriteText(LevelsView.Figure(row), FigureOf(achievement, facts));
            view.ShowRow(row, done, Fraction(achievement, facts));
        }

        view.WriteText(LevelsView.txtEarned, $"{earned} OF {Achievements.All.Length} EARNED");
    }

    /// <summary>"EARNED", or the progress and the goal ("37 / 100"; distances in km).</summary>
    public static string FigureOf(Achievement achievement, AchievementFacts facts)
    {
        if (achievement.IsEarned(facts))
        {
            return "EARNED";
        }

        var progress = achievement.Progress(facts);
        return achievement.InMetres
            ? Figures.OneDecimal(progress / 1000f) + " / " + Figures.Whole((int)(achievement.Goal / 1000)) + " km"
            : Figures.Whole((int)progress) + " / " + Figures.Whole((int)achievement.Goal);
    }

    public static float Fraction(Achievement achievement, AchievementFacts facts) =>
        achievement.Goal <= 0 ? 1f : achievement.Progress(facts) / (float)achievement.Goal;
}

namespace Brackmoor.Playtest;

/// <summary>An errand came to nothing, as happens to anyone: a miner walked under the finger, or a customer left.</summary>
internal sealed class FumbleException(string message) : Exception(message);

/// <summary>The bot's gestures: at a person's pace, and mindful of the popups that may come between any two.</summary>
internal sealed class Hands(Player player)
{
    /// <summary>What a practised player takes to find the next thing to tap.</summary>
    private const double GlanceSeconds = 0.5;
    private const double ReadingSeconds = 3;
    private const double AnswerSeconds = 5;
    private const int MostTutorialSteps = 100;
    private const int MostWheelTurns = 12;

    public Player Player => player;

    private static UIFormLogic? TopPanel => App.UI.Forms.LastOrDefault(form => form.IsLive && ExitOf(form) is not null);

    /// <summary>The reward popup and the stamina supply open by themselves.</summary>
    private static bool IsPopupUp => TopPanel is GetRewardPanel or ADEnergySupplyPanel;

    private static bool CanZoomOut => Camera.Main is PanCamera view && view.OrthographicSize < view.MaxSize;

    public static bool IsShowing<TPanel>() where TPanel : UIFormLogic => TopPanel is TPanel;

    /// <summary>Taps after putting away any popup that is in the way.</summary>
    public void Tap(Target what) => Undisturbed(() => Touch(what));

    /// <summary>Taps a control of the popup that is up.</summary>
    public void Touch(Target what)
    {
        player.Tap(what);
        player.Game.FastForward(GlanceSeconds);
    }

    public void Drag(Target from, Target to) => Undisturbed(() => player.Drag(from, to));

    public void Type(string text) => Undisturbed(() => player.Type(text));

    /// <summary>Taps where the tutorial asks until it lets go, taking the time to read each step.</summary>
    public void FollowTutorial()
    {
        for (var turn = 0; App.guideMgr.IsGuiding(); turn++)
        {
            player.Game.FastForward(turn < MostTutorialSteps ? ReadingSeconds : throw new FumbleException("The tutorial does not end"));
            player.FollowTutorialStep();
        }
    }

    /// <summary>Returns at once if none is playing.</summary>
    public void SitThroughVideo() => player.WaitUntilGone("SkipBtn");

    public void Open<TPanel>(Target what) where TPanel : UIFormLogic
    {
        Tap(what);
        Expect(() => App.UI.Forms.Any(form => form is TPanel), $"{typeof(TPanel).Name} did not open");
        player.Game.FastForward(GlanceSeconds);
    }

    public void Open<TPanel>(DataBuilding building) where TPanel : UIFormLogic =>
        Open<TPanel>(Town.ControllerOf(building).GetEntityBuilding() ?? throw new FumbleException("The building is not shown"));

    public void Expect(Func<bool> outcome, string otherwise)
    {
        if (!player.Game.RunUntil(outcome, AnswerSeconds))
        {
            throw new FumbleException(otherwise);
        }
    }

    /// <summary>Scrolls the list of the open panel until the cell turns up, for a list makes only the cells in view.</summary>
    public TCell Seek<TCell>(Predicate<TCell> isWanted) where TCell : Node
    {
        for (var turn = 0; turn < 2 * MostWheelTurns; turn++)
        {
            PutPopupsAway();
            if (TopPanel?.GetAll<TCell>().Find(cell => cell.IsLive && isWanted(cell)) is { } found)
            {
                return found;
            }

            if (TopPanel?.GetAll<RecyclingList>() is [var list, ..])
            {
                Undisturbed(() => player.Wheel(list, turn < MostWheelTurns ? -2 : 2));
            }
        }

        throw new FumbleException($"No such {typeof(TCell).Name} is listed");
    }

    /// <summary>Gets back to the bare town, seen from as far as the camera goes.</summary>
    public void Tidy()
    {
        for (var turn = 0; TopPanel is { } panel && !App.guideMgr.IsGuiding(); turn++)
        {
            Close(turn < MostWheelTurns ? panel : throw new FumbleException($"{panel.Name} does not close"));
        }

        for (var turn = 0; turn < MostWheelTurns && !App.guideMgr.IsGuiding() && CanZoomOut; turn++)
        {
            player.Wheel(Screen.Bounds.Center, -5);
        }
    }

    /// <summary>The name of the button that closes a panel; null for what is not to be closed.</summary>
    private static string? ExitOf(UIFormLogic form) => form switch
    {
        MainPanel or GuidePanel or TipsPanel or LoadingPanel or FightSuccessPanel or FightFailedPanel => null,
        GetRewardPanel or ChangeProfessionSuccessPanel => "ContinueBtn",
        BuildingPanel => "BackBtn",
        OrderPanel => "ClosedBtn",
        _ => "CloseBtn",
    };

    private void Close(UIFormLogic panel)
    {
        var exit = panel.GetAll<Button>().Find(button => button.IsLive && button.Name == ExitOf(panel));
        if (exit is not null && player.CanTap(exit))
        {
            Touch(Aim.At(exit) ?? default);
        }
        else
        {
            player.Game.FastForward(GlanceSeconds);
        }
    }

    private void PutPopupsAway()
    {
        for (var turn = 0; turn < MostWheelTurns && IsPopupUp && !App.guideMgr.IsGuiding() && TopPanel is { } popup; turn++)
        {
            Close(popup);
        }
    }

    private void Undisturbed(Action gesture)
    {
        PutPopupsAway();
        if (App.guideMgr.IsGuiding() || IsPopupUp)
        {
            throw new FumbleException("The tutorial broke in, or a popup stays");
        }

        try
        {
            gesture();
        }
        catch (PlaytestException) when (IsPopupUp)
        {
            Undisturbed(gesture);
        }
        catch (PlaytestException miss)
        {
            throw new FumbleException(miss.Message);
        }
    }
}

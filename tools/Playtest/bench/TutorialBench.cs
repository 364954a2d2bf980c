namespace Brackmoor.Playtest;

/// <summary>What a forced tap of the tutorial adds to a frame of a new town, and a toast to a frame of the busy one.</summary>
internal static class TutorialBench
{
    /// <summary>The tap that places the first lobby, on a button in the town.</summary>
    private const int TownStep = 105;

    private const int Glides = 6;
    private const float GlideReach = 6;
    private const float GlideSpeed = 4;
    private const double RestSeconds = 20;
    private const float ToastRestSeconds = 20;

    public static void Run(GameOptions options, Figures figures)
    {
        var (moving, resting) = Tutorial(options with { Config = GameOptions.WithTutorial });
        var (toast, dialog) = Toast(options);

        // The mean is the worse of the two, each over its own frames; the worst is of them all.
        Tutorial(figures, "ms", moving, resting, cost => cost.Milliseconds);
        Tutorial(figures, "bytes", moving, resting, cost => cost.Bytes);
        figures.AddMeanAndWorst("toast_frame", "bytes", [.. toast.Select(cost => cost.Bytes)]);
        figures.Explain("frames that allocate", toast.Count(cost => cost.Bytes > 0));
        figures.Explain("mean of the busy town under the same dialog without a toast", dialog.Average(cost => cost.Bytes));
    }

    private static void Tutorial(Figures figures, string unit, List<FrameMeter.Cost> moving, List<FrameMeter.Cost> resting, Func<FrameMeter.Cost, double> figure)
    {
        var (whileMoving, whileResting) = (moving.Average(figure), resting.Average(figure));
        figures.Add($"tutorial_frame_mean_{unit}", Math.Max(whileMoving, whileResting));
        figures.Explain("mean while the camera moves to the target", whileMoving);
        figures.Explain("mean while it rests", whileResting);
        figures.Add($"tutorial_frame_worst_{unit}", moving.Concat(resting).Max(figure));
    }

    /// <summary>The camera is sent off and glides back to the target again and again, then rests on it.</summary>
    private static (List<FrameMeter.Cost> Moving, List<FrameMeter.Cost> Resting) Tutorial(GameOptions options)
    {
        using var game = new HeadlessGame(options);
        var meter = new FrameMeter(game);
        var player = new Player(game);
        game.Launch();
        player.Start();
        while (App.guideMgr.CurrentStep?.guideSmallStepID != TownStep)
        {
            player.FollowTutorialStep();
        }

        player.Wait(1);
        var home = App.cameraGroup!.Camera3D.Position;
        List<FrameMeter.Cost> moving = [];
        for (var glide = 0; glide < Glides; glide++)
        {
            var isBack = false;
            game.Host.Run(() => App.cameraGroup.MoveCameraToTargetPosImmediately(home + new Vector2(glide % 2 == 0 ? GlideReach : -GlideReach, 0)));
            player.Wait(0.1);
            game.Host.Run(() => App.cameraGroup.MoveCameraToTargetPos(home, () => isBack = true, GlideSpeed));
            moving.AddRange(meter.During(() => player.WaitUntil(() => isBack)));
        }

        var resting = meter.During(() => player.Wait(RestSeconds));
        if (App.guideMgr.CurrentStep?.guideSmallStepID != TownStep)
        {
            throw new PlaytestException($"Step {TownStep} ended while it was measured.");
        }

        game.ThrowIfErrors();
        return (moving, resting);
    }

    /// <summary>The frames while a toast rests over the warehouse's dialog, and as many before it over the dialog alone.</summary>
    private static (List<FrameMeter.Cost> Toast, List<FrameMeter.Cost> Dialog) Toast(GameOptions options)
    {
        using var game = new HeadlessGame(options);
        var meter = new FrameMeter(game);
        var player = BusyTown.Enter(game);
        player.Tap("InventoryBtn");
        player.Wait(1);
        var dialog = meter.During(() => player.Wait(ToastRestSeconds - 2));
        game.Host.Run(() => ShowTipsArgs.Create("仓库已满", ToastRestSeconds).Fire(App.saveSystem));
        player.Wait(1);
        var toast = meter.During(() => player.Wait(ToastRestSeconds - 2));
        game.ThrowIfErrors();
        return (toast, dialog);
    }
}
